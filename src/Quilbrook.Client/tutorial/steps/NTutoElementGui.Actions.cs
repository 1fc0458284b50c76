using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

// What the lessons' scripts do in common: keep the Next button on a control, move on or jump, clear the tutorial, start a stage.
public partial class NTutoElementGui
{
    protected static NTutorialManagerGui? Player => NTutorialManagerGui.sm_Instance;

    protected static NSceneLobbyRootGui? Lobby => NSceneLobbyRootGui.sm_Instance;

    /// <summary>The school's offer among the lobby's events while it shows, else its entry in the right-hand menu.</summary>
    protected static Node? SchoolButton =>
        Lobby?.m_BtnSchool is { ActiveInHierarchy: true } offer ? offer : Lobby?.Node.FindDescendant("School");

    protected static NTroopDic? Troops => NCardTroopInven.sm_Instance?.m_TroopDic;

    protected int ElementIndex => GetTutorElementIndex();

    /// <summary>The page stands for a control of the game's screen: its Next button sits on the control's middle.</summary>
    protected void KeepNextOn(Component? control) => KeepOn(m_BtnNextObj, control);

    protected void KeepNextOn(Node? control) => KeepOn(m_BtnNextObj, control);

    /// <summary>Puts a node of the page on the middle of a control, wherever the control lies among the screens.</summary>
    protected static void KeepOn(Node? mark, Component? control)
    {
        if (mark.Live is { } node && control.Live is { } target)
            node.Position = MiddleOf(target) with { Z = node.Position.Z };
    }

    protected static void KeepOn(Node? mark, Node? control)
    {
        if (mark.Live is { } node && control.Live is { } target)
            node.Position = MiddleOf(target) with { Z = node.Position.Z };
    }

    /// <summary>The middle of a widget's rectangle, or the node's own place for anything else.</summary>
    public static Vector3 MiddleOf(Component target) => MiddleOf(target.Node);

    public static Vector3 MiddleOf(Node target) =>
        target.Get<Widget>() is { } widget && widget.WorldArea is var area
            ? new Vector3((area.Left + area.Right) / 2, (area.Bottom + area.Top) / 2, target.Position.Z)
            : target.Position;

    /// <summary>A component of the page's Next button, such as the copy of a card or an item that it shows.</summary>
    protected T? OnNextButton<T>()
        where T : Component => m_BtnNextObj.Live?.GetInChildren<T>(includeInactive: true);

    protected void ShowNext(bool show) => m_BtnNextObj.Live?.Active = show;

    protected bool NextShown => m_BtnNextObj.Live is { Active: true };

    /// <summary>Moves on as the page's own Next would, which the step screen's half second lock keeps to one page.</summary>
    protected void Advance() => OnClick_NextTutoElement();

    /// <summary>Begins another page of the step; inside a Next, answer false so that the step does not move again.</summary>
    protected void JumpTo(int index) => TutoStepGui?.SetTutoElement(index);

    protected void JumpToLast() => JumpTo((TutoStepGui?.m_TutoElementList.Length ?? 1) - 1);

    /// <summary>Asks the player to end the tutorial here, as when what the lesson is about cannot be done.</summary>
    protected static void FinishNow() => Player?.TryFinishTutorial();

    /// <summary>A tutorial with a reward opens its dialog, whose OK sends the clear; one without sends it now.</summary>
    protected static void ClearTutorial()
    {
        if (Player?.TutoData is not { } tutorial)
            return;
        if (tutorial.m_TutoReward is not null)
            Player.PushTutoRewardDlg();
        else if (tutorial.m_TutoIndex != 0 && NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_TutorialClear(tutorial.m_TutoIndex));
    }

    /// <summary>Starts a stage of the event or adventure mode with the first deck; any other mode starts nothing.</summary>
    protected static void StartStage(int stageIndex)
    {
        if (NDataManager.sm_Instance?.FindStageData(stageIndex) is not { } stage || NStageInstance.sm_Instance is not { } attempts)
            return;
        NConfigManager.LastDeck = 1;
        NSession.sm_Session?.m_ToSceneStage = NSceneStage.SceneStage_GameLoading;
        var attempt = attempts.TryGameData;
        (attempt.TryStageData, attempt.m_TryGameState) = (stage, NTryGameState.TryGameState_Game);
        attempt.m_ShowStory = HasWaveCutScene(stage);
        if (stage.m_GameMode == NGameMode.Event)
            attempts.SendStartEventGame();
        else if (stage.m_GameMode == NGameMode.Adventure)
            attempts.SendStartAdventureGame();
    }

    protected static bool HasWaveCutScene(NStageData stage) => stage.m_SpawnWaveTroopList.Exists(wave => wave.m_WaveCutSceneDataId >= 1);

    /// <summary>The first owned hero of a card group.</summary>
    protected static NCardInstance? HeroOfGroup(int cardGroup) => Troops?.FindCardInstByGroup(cardGroup);

    /// <summary>A hero of the group stands in the first deck of the base troops.</summary>
    protected static bool InFirstDeck(int cardGroup) =>
        Troops?.GetDeckCardArray(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Any(hero => hero.GetCardGroup() == cardGroup) == true;

    /// <summary>A hero of the group stands in any deck of the base troops.</summary>
    protected static bool InAnyBaseDeck(int cardGroup) =>
        Troops?.GetDeckCardArray(TroopType.Troop_Base).Any(hero => hero.GetCardGroup() == cardGroup) == true;
}
