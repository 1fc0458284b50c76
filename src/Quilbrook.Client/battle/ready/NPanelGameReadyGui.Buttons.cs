/*
 * Handles the panel's buttons: starting the battle, paying for an enhanced entry, going to the
 * deck screen and opening the repeat dialogs. OnClick_GameStart asks StartOf for the action that
 * fits GameMode and runs it, while the enhanced entry and the arena's repeated run send their
 * starts themselves. DeckScreenOf and StartOf answer null where a stage or mode has no entry, and
 * the click then goes no further. Requests go through Attempt, and without a stage instance they
 * are dropped.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

// Starting the battle, and the dialogs and screens that prepare it.
public partial class NPanelGameReadyGui
{
    private static NStageInstance? Attempt => NStageInstance.sm_Instance;

    public void OnClick_GameStart()
    {
        // Clears the grade that TryEnhanceEnter may have set, so that a plain start does not carry
        // it.
        Attempt?.TryDoping = default;
        // The action depends on whether a battle exists: a raid after a battle is sent directly,
        // but from the raid screen it goes through StartRaidOnItsScreen. A mode without an action,
        // such as GuildWar, starts nothing.
        StartOf(GameMode, afterBattle: BattleStatus.Exists)?.Invoke();
    }

    public void TrySendStartPvpGame() => Attempt?.SendStartPvpGame(check_stamina: true);

    public void TrySendStartPvpManualGame()
    {
        // The panel closes right after the request, without waiting for a reply.
        Attempt?.SendStartPvpManulGame();
        OnClick_Close();
    }

    public void OnClick_EnhanceStart()
    {
        // The box is given the method's name and not a delegate, so TryEnhanceEnter is reached
        // through this string; nameof keeps the two together when it is renamed.
        if (GameMode == NGameMode.DeathTemple)
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Enhanced_Enter"),
                NUtil.Localize("Detail_Enhanced_Enter_Deathtemple", EnhancedEntryPrice),
                this,
                nameof(TryEnhanceEnter)
            );
    }

    public void TryEnhanceEnter()
    {
        // GameMode is worked out anew at each read, so it is tested again after the question in
        // the box.
        if (GameMode != NGameMode.DeathTemple)
            return;
        // The grade is set before the start is sent. Going through OnClick_GameStart instead would
        // reset it.
        Attempt?.TryDoping = NDopingGrade.Doping_1;
        Attempt?.SendStartSurvivalGame();
    }

    /// <summary>The lobby's list of what opens again on coming back to a scene takes the panel.</summary>
    private static partial void ReopenOnReturn(string key, NSceneStage stage);

    /// <summary>Goes to the mode's deck screen. The panel opens again when the player comes back.</summary>
    public void OnClick_ChangeHero()
    {
        // The arena's panel has a path of its own. Key and stage are taken before the scene
        // changes, since SceneStage follows the session.
        var key = SceneStage == SceneStage_Arena ? NConstants.NPanelArenaGameReadyGui_Path : NConstants.NPanelGameReadyGui_Path;
        ReopenOnReturn(key, SceneStage);
        if (DeckScreenOf(SceneStage) is { } deckScreen)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(deckScreen);
    }

    public void OnClick_SkillMacro() => NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelSkillMacroDlg_Path);

    public void OnClick_Mecenary()
    {
        if (!NUserInstance.IsLockContent(NPolicyLockContent.Mercenary, openMessageBox: true))
            Dialogs.OpenOnce<NMercenaryDlg>(NConstants.NPanelMercenaryDlg_Path);
    }

    public void OnClick_ArenaContinueDlg()
    {
        if (NRepeatGameInven.sm_Instance is not { } run)
            return;
        // The repeat mode and its limit are in place before the first game is sent. Without a
        // repeat inventory no game is sent at all.
        run.SetRepeatGame(NGameMode.Arena);
        run.AddStopOption(NRepeatGameInven.StopOption.RepeatCount, NConstants.ARENA_REPEAT_COUNT_MAX);
        Attempt?.SendStartArenaGame();
    }

    public void OnClick_BabelContinueDlg()
    {
        // An empty babel deck leads to the deck screen through the message box. Null does not
        // match the empty pattern, so without a troop inventory the dialog opens.
        if (Troops?.m_TroopDic.GetDeckCardArray(TroopType.Troop_Babel, NTroopsNo.TroopsNo_1) is [])
            NOkMessageBox.Show(NUtil.Localize("Label_InfiDungeon_Arrange"), OnNotifyNoDeckBabelGame);
        else
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NBabelContinueDlg_Path);
    }

    public void OnNotifyNoDeckBabelGame() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(SceneStage_BabelDeck);

    /// <summary>
    /// Several stages can share one deck screen: a visit, a friend's match and a challenge all edit
    /// the challenge deck.
    /// </summary>
    private static NSceneStage? DeckScreenOf(NSceneStage stage) =>
        stage switch
        {
            SceneStage_LobbyVisit or SceneStage_Friend or SceneStage_Challenge => SceneStage_ChallengeDeck,
            SceneStage_Guild => SceneStage_GuildDeck,
            SceneStage_InfiniteSelect => SceneStage_InfinityDeck,
            SceneStage_Survival => SceneStage_SurvivalDeck,
            SceneStage_Story => SceneStage_StoryDeck,
            SceneStage_Raid => SceneStage_RaidDeck,
            SceneStage_RoadTrial => SceneStage_RoadTrialDeck,
            SceneStage_Arena => SceneStage_ArenaDeck,
            SceneStage_Babel => SceneStage_BabelDeck,
            SceneStage_ChallengeManual => SceneStage_ChallengeManualDeck,
            _ => null,
        };

    /// <summary>Some modes start through their own screen, and directly only when they follow a battle.</summary>
    private Action? StartOf(NGameMode mode, bool afterBattle) =>
        mode switch
        {
            NGameMode.Challenge => () => WarnAtTrophyCap(TrySendStartPvpGame),
            NGameMode.PvPManual => () => WarnAtTrophyCap(TrySendStartPvpManualGame),
            NGameMode.PvPFriend when afterBattle => () => Attempt?.SendStartPvpGameWithFriend(),
            NGameMode.PvPFriend when SceneStage == SceneStage_Friend => () => BattleSocial.StartFriendlyMatch(true),
            NGameMode.PvPFriend => () => BattleSocial.StartFriendlyMatch(false),
            NGameMode.Raid or NGameMode.Event_Raid when afterBattle => () => Attempt?.SendStartRaidGame(),
            NGameMode.Raid => StartRaidOnItsScreen,
            NGameMode.Story when afterBattle => () => Attempt?.StartStoryGame(),
            NGameMode.Story => () => Attempt?.SetStoryGame(),
            NGameMode.DeathTemple => () => Attempt?.SendStartSurvivalGame(),
            NGameMode.RoadTrial => () => Attempt?.SendStartRoadTrialGame(),
            NGameMode.Arena => () => Attempt?.SendStartArenaGame(),
            NGameMode.Babel => () => Attempt?.SendStartBabelGame(),
            _ => null,
        };

    private static void WarnAtTrophyCap(Action start)
    {
        // At the cap the start is handed to the question box instead of being run here. Without a
        // user the comparison is false, and the battle starts unasked.
        if (NUserInstance.sm_Instance?.Trophy >= NConstantsCS.WealthDefine.TROPHY_CNT_MAX)
            NYNMessageBox.Ask(NUtil.Localize("Message_Challange_MaxTrophy"), start);
        else
            start();
    }

    /// <summary>Starts the raid that its screen has chosen.</summary>
    private static partial void StartRaidOnItsScreen();
}
