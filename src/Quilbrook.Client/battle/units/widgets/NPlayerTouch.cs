/*
 * Turns gestures on a shown hero into a greeting, a change of screen, a spin or a hold on the
 * camera. While enabled, the component listens to the shared Gestures events, so it also hears
 * gestures aimed at other nodes and compares the picked node with its own where the target
 * matters. A tap goes through AnswerTap, which chooses the reaction by the session's stage and
 * tells whether the hero greets. Spins and camera holds depend on GetStagePermission instead.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

/// <summary>Lets the player tap and spin a hero that stands on show.</summary>
public sealed partial class NPlayerTouch : Component
{
    private const float DegreesPerUnit = -0.5f;

    public NPlayer? m_Player;

    /// <summary>Tags of GUI objects that let a touch through to the unit.</summary>
    public string[] m_ThroughGuiTagList = [];
    public float m_DragMoveAcc = 1;
    public bool m_LockSimpleTouch;

    /// <summary>The number of coming taps to swallow.</summary>
    public int m_LockSimpleTouchCount;

    private bool HasHero => m_Player.Live?.m_CardInstance != null;

    /// <summary>Opens a hero's detail in the hero scene. False when that scene already shows one, or is not there.</summary>
    public static bool OpenDetail(NCardInstance hero)
    {
        // The two causes of false are told apart by AnswerTap, which looks again at whether the
        // hero scene is there.
        if (NSceneHeroRootGui.sm_Instance is not { } screen || screen.m_HeroDetailMode == NHeroDetailMode.Detail)
            return false;
        NSession.sm_Session?.m_SelectCardGuid = hero.CardGuid;
        NHeroManager.sm_Instance?.ChangeToDetail();
        return true;
    }

    /// <summary>Whether touches may spin units and hold the camera on the current screen.</summary>
    public bool GetStagePermission() =>
        NSession.sm_Session?.m_SceneStage switch
        {
            SceneStage_PromotePresent or SceneStage_ComposeDirection or SceneStage_TranscendPresent => NManagerBase.sm_BaseInstance
                is not { IsScenePresentation: true },
            null or SceneStage_SurvivalDeck => false,
            { } stage => ShowsHeroes(stage)
                && (NHeroManager.sm_Instance is not { } scene || scene.m_DetailMode == (int)NHeroDetailMode.Detail),
        };

    public void On_SimpleTap(Gesture gesture)
    {
        if (gesture.Picked != Node || m_LockSimpleTouch)
            return;
        // Counts down only for taps on this node while the lock is open, and before the GUI check,
        // so a tap on a covered hero uses one up too. With a count of 2, two taps are swallowed
        // and the third is answered.
        if (m_LockSimpleTouchCount > 0)
        {
            m_LockSimpleTouchCount--;
            return;
        }
        if (IsBlockedByGui(gesture) || m_Player.Live is not { m_CardInstance: { } hero } unit || NSession.sm_Session is not { } session)
            return;
        // AnswerTap stands first because it carries out the tap's effect, which must happen even
        // when there are no constants to supply the greeting.
        if (AnswerTap(session, unit, hero) && NConstants.sm_Instance is { } constants)
            unit.m_Ai.AniState_Social(constants.Social_Intro);
    }

    public void On_TouchDown(Gesture gesture) => HoldCameraIf(gesture.Picked == Node && HasHero && !IsBlockedByGui(gesture), held: true);

    /// <summary>
    /// Unlike the touch down, this asks neither for the picked node nor for the GUI, so a finger
    /// that has slid off the hero still releases the camera.
    /// </summary>
    public void On_TouchUp(Gesture gesture) => HoldCameraIf(HasHero, held: false);

    public void On_TouchStart2Fingers(Gesture gesture) => HoldCameraIf(HasHero, held: false);

    public void On_DragStart(Gesture gesture) => HoldCameraIf(gesture.Picked == Node, held: true);

    public void On_DragEnd(Gesture gesture) => HoldCameraIf(gesture.Picked == Node, held: false);

    public void On_Drag(Gesture gesture)
    {
        if (gesture.Picked != Node || NManagerBase.sm_BaseInstance?.ExistDialogGui() == true || !GetStagePermission())
            return;
        // Scales the gesture's delta by the unit's own factor and the UI root's pixel adjustment,
        // or by 1 where there is no root.
        var movement = gesture.Delta * (m_DragMoveAcc * (NSceneRootGuiBase.sm_BaseInstance?.UiRoot?.PixelSizeAdjustment ?? 1));
        // Only the sideways part turns the hero: a movement of 20 gives 20 * -0.5, a turn of -10
        // degrees. The new turn is multiplied in from the left, so it goes around the parent's
        // vertical axis even if the hero is tilted.
        if (!NUtil.IsVecZero(movement, 0.1f))
            Node.LocalRotation = Quaternion.Euler(0, movement.X * DegreesPerUnit, 0) * Node.LocalRotation;
    }

    protected override void OnEnable()
    {
        Gestures.Tap += On_SimpleTap;
        Gestures.Down += On_TouchDown;
        Gestures.Up += On_TouchUp;
        Gestures.Pinch += On_TouchStart2Fingers;
        Gestures.DragStart += On_DragStart;
        Gestures.Drag += On_Drag;
        Gestures.DragEnd += On_DragEnd;
    }

    /// <summary>
    /// Must mirror OnEnable: a handler left subscribed would go on answering gestures while
    /// disabled, and would run twice after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        Gestures.Tap -= On_SimpleTap;
        Gestures.Down -= On_TouchDown;
        Gestures.Up -= On_TouchUp;
        Gestures.Pinch -= On_TouchStart2Fingers;
        Gestures.DragStart -= On_DragStart;
        Gestures.Drag -= On_Drag;
        Gestures.DragEnd -= On_DragEnd;
    }

    private static bool IsLobby(NSceneStage stage) => stage is SceneStage_Lobby or SceneStage_LobbyVisit;

    private static bool IsCloseUp(NSceneStage stage) =>
        stage is SceneStage_Detail or SceneStage_BooksDetail or SceneStage_Costume or SceneStage_CostumeSet or SceneStage_CostumeSeries;

    private static bool IsPortrait(NSceneStage stage) => stage is SceneStage_VisitHero or SceneStage_HeroDetail;

    private static bool ShowsHeroes(NSceneStage stage) =>
        IsLobby(stage) || NSession.DeckStages.Contains(stage) || IsCloseUp(stage) || IsPortrait(stage);

    /// <summary>The lobby answers a tap on one of its heroes.</summary>
    private static partial void TapInLobby(NPlayer unit);

    /// <summary>Does what a tap on a hero means on the current screen. True when the hero should greet.</summary>
    private static bool AnswerTap(NSession session, NPlayer unit, NCardInstance hero)
    {
        var stage = session.m_SceneStage;
        if (IsLobby(stage))
            TapInLobby(unit);
        else if (IsCloseUp(stage) && NManagerBase.sm_BaseInstance is IHeroCloseUp closeUp and Component manager)
            manager.StartRoutine(closeUp.WaitForPlayerChestLookCo());
        // Off the deck stages the greeting belongs to the close-up and portrait screens; a
        // close-up has also started its camera routine by now.
        if (!NSession.DeckStages.Contains(stage))
            return IsCloseUp(stage) || IsPortrait(stage);

        // On the hero stage the selection is left to OpenDetail, which changes it only when it
        // really opens the detail.
        if (stage != SceneStage_Hero)
            session.m_SelectCardGuid = hero.CardGuid;
        // Greets only when the hero scene is there and already shows a detail; a tap that has just
        // opened the detail does not greet.
        return !OpenDetail(hero) && NSceneHeroRootGui.sm_Instance != null;
    }

    /// <summary>
    /// With an empty tag list, whatever GUI object lies under the touch blocks it.
    /// </summary>
    private bool IsBlockedByGui(Gesture gesture) => Gui.TouchedAt(gesture.Position) is { } hit && !m_ThroughGuiTagList.Contains(hit.Tag);

    private void HoldCameraIf(bool condition, bool held)
    {
        if (condition && GetStagePermission())
            NCameraDragGui.sm_Instance?.m_Lock = held;
    }
}
