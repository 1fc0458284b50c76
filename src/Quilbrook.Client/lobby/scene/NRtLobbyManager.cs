/*
 * Starts the lobby and keeps it running. InitLobby reads the session's pending action and stands
 * up another player's deck, for an invasion or a visit, or else the player's own lobby with its
 * data requests, popups, tutorial and chat. OnStart has to pick the visit's GUI before the base
 * class starts, whereas InitLobby swaps in the invasion's GUI itself. After that OnFrame drives
 * the camera's return, the chat's timers and the check for a new day. InitLobby can run more than
 * once, because the forced tutorial leaves it early until its lists have arrived.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Lobby;

/// <summary>The manager that the lobby scenes carry: the start-up sequence, the popups on arrival, the chat and the camera.</summary>
public partial class NRtLobbyManager : NLobbyManager, ILobbyArrival
{
    public string m_LobbyInvadeRootGuiPath = "";
    public string m_LobbyVisitRootGuiPath = "";

    public static NRtLobbyManager? sm_RtInstance => Current<NRtLobbyManager>.Instance;

    /// <summary>Whether the server's day has rolled over, and surely so, since the badges were last asked for.</summary>
    public static bool IsNewDay(DateTime lastPoll, DateTime now) =>
        lastPoll != default && lastPoll.Date != now.Date && now.TimeOfDay.TotalSeconds > NConstants.SERVER_SYNC_WAIT_TIME;

    public override void InitLobby()
    {
        // The tutorial check stands last because it needs the user and may send a request. When it
        // sends one, nothing below has run yet, so the later start begins from the same session
        // action.
        if (NSession.sm_Session is not { } session || NUserInstance.sm_Instance is not { } user || WaitsForTutorialData(user))
            return;
        switch (session.m_SessionAction)
        {
            case SessionAction_Invade:
                EnterAway(session, SceneStage_LobbyInvade);
                // The GUI that already stands is destroyed first, so that m_MainGui never loses
                // its only reference to a live one.
                m_MainGui.Live?.Destroy();
                m_MainGui = CreateGui(m_LobbyInvadeRootGuiPath);
                SetTopMenuGui(NTopMenu.TopMenu_None);
                SpawnMainDeckForInvade(1);
                break;
            case SessionAction_Visit:
                EnterAway(session, SceneStage_LobbyVisit);
                SetTopMenuGui(NTopMenu.TopMenu_None);
                SpawnMainDeckForVisit(1);
                break;
            default:
                EnterOwnLobby(session, user);
                break;
        }
    }

    public override void OnProcess_ItemListAll()
    {
        base.OnProcess_ItemListAll();
        if (IsTutorialPlaying)
            return;
        // The new item list may be what a tutorial step was waiting for, so the tutorial is
        // processed again. The popups close only if this call started it; one that was already
        // playing has left the method above.
        IItemTargets.Now.User.ProcessTutorial();
        if (IsTutorialPlaying)
            CloseArrivalPopups();
    }

    /// <summary>
    /// Follows the action as it stands at the moment of the call. A missing session falls to
    /// BaseDeck, as does an action that EnterAway has already cleared.
    /// </summary>
    protected override StoodDeck? DeckToStand =>
        NSession.sm_Session?.m_SessionAction switch
        {
            SessionAction_Invade => InvadeDeck(1),
            SessionAction_Visit => VisitDeck(1),
            _ => BaseDeck,
        };

    protected override void OnStart()
    {
        // Set ahead of base.OnStart, so that the base start finds the visit's path and top menu.
        // The prefab becomes null to leave the path as the only source.
        if (NSession.sm_Session?.m_SessionAction == SessionAction_Visit)
            (m_MainGuiPrefab, m_MainGuiPath, m_TopMenu) = (null, m_LobbyVisitRootGuiPath, NTopMenu.TopMenu_AS_G_R_D);
        base.OnStart();
        // Also arms the camera's return with no wait, so the view goes to the whole deck on the
        // first frame after the cut scene ends.
        PlayStartUpCutScene();
        NRepeatGameInven.sm_Instance?.Clear();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // This and UpdateChat add up Clock.Delta, so a second call in the same frame would make
        // their timers run twice as fast.
        UpdateCameraReturn();
        UpdateChat();
        NUserInstance.sm_Instance?.Check_UpdateAttendence();
        if (NSession.sm_Session is { } session && IsNewDay(session.LastDisplayTime, session.GetServerTimeNow()))
            session.SendNotifyDisplay(bForce: true);
    }

    /// <summary>The forced tutorial needs two lists, fetched one after the other. Each answer starts the lobby again.</summary>
    private static bool WaitsForTutorialData(NUserInstance user) =>
        user.IsForceTutorial() && (user.Request_AdventureCrystalInfo(1, NLevelOfDifficulty.Easy) || RequestAchievements(forTutorial: true));

    private static void EnterAway(NSession session, NSceneStage stage)
    {
        // The action is used up here: unless it is set again, the next InitLobby takes the default
        // branch.
        session.m_SessionAction = SessionAction_None;
        EnterStage(session, stage);
    }

    /// <summary>The answers refresh the screens by themselves; nothing waits for them.</summary>
    private static void RequestStaleData(NSession session, NUserInstance user)
    {
        // The card and item lists are fetched only when their inventories are marked as changed;
        // the requests from SendNotifyDisplay on are made on every entry.
        if (NCardTroopInven.sm_Instance is { DirtyFlag: true })
            session.StartRoutine(session.Process_CardInvenInfo());
        if (NItemInven.sm_Instance is { m_Dirty: true })
            session.StartRoutine(session.Process_ItemListAll());
        session.SendNotifyDisplay(bForce: true);
        RequestAchievements(forTutorial: false);
        user.RequestExistedCardList();
        user.Request_CardSelectionLotteryInfo();
        NCollectionInven.sm_Instance?.RequestCollectInfo(false);
        NShopInven.sm_Instance?.Request_ShopInfo();
        NCardTroopInven.sm_Instance?.Request_TroopsDetailInfo(TroopType.Troop_Base);
        RequestStaleGuildData();
    }

    /// <summary>The guild's war and skills, when the player has a guild.</summary>
    private static partial void RequestStaleGuildData();

    private static void CheckSubscriptionsOnce(NSession session)
    {
        if (NInAppBillingManager.sm_Instance is not { DirtySubscriptionStatusCheck: false } billing)
            return;
        // True means already asked. It is set before the routine starts, so entering the lobby
        // again while the answer is under way starts no second check.
        billing.DirtySubscriptionStatusCheck = true;
        session.StartRoutine(session.Process_SubscriptionStatusCheck());
    }

    private void EnterOwnLobby(NSession session, NUserInstance user)
    {
        EnterStage(session, SceneStage_Lobby);
        RequestStaleData(session, user);
        SpawnMainTroops();
        RegistPopup();
        user.ProcessTutorial();
        if (user.DirtySkillMacro)
            session.StartRoutine(session.Process_SkillMacroInfo());
        // Asked only after ProcessTutorial, which may have just started one, and after
        // RegistPopup, so that the arrival popups are registered before they are closed.
        if (IsTutorialPlaying)
            CloseArrivalPopups();
        else
            SetInvadeNotifyPopup();
        // Connects at once and sets the timer to zero, so UpdateChat tries again 5 seconds later.
        TryConnectChatServer();
        NConfigManager.Review_Possible = false;
        CheckSubscriptionsOnce(session);
    }

    /// <summary>Asks for the achievements when they are stale; false when nothing was asked.</summary>
    private static partial bool RequestAchievements(bool forTutorial);
}
