/*
 * Runs the lobby for the league and the live duel. OnStart asks for the season record, selects the
 * last ranking page and reopens the panel that Restore names. UpdateGuiByPvpInfo draws the record,
 * joins a running season and starts the countdown, which asks for the record again after the
 * season's end. The static fields outlive the scene and carry the page, the visited player and the
 * panel over to the next visit.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Modes;

/// <summary>The league's lobby: the season record, the ranking pages, the countdown, and the ways into a battle.</summary>
public partial class NSceneChallengeRootGui : NSceneRootGuiBase, ILeagueScreen
{
    /// <summary>Which panel to reopen when the player comes back to this screen.</summary>
    public enum RestoreGui
    {
        None,
        SelectMatch,
        /// <summary>
        /// Reopens the match list first and then the detail panel.
        /// </summary>
        SelectMatchDetail,
        /// <summary>
        /// Set when a visit or a user's detail is requested while the hall of fame panel is open.
        /// </summary>
        HofDetail,
    }

    private const int HelpIndex = 18;

    public Sprite? m_spIconTavro;
    public Sprite? m_spCostIconPvp;
    public TokenPriceCtrl? selectMatchTavroPrice;
    public Label? lbSelectMatchDiamondPrice;
    public Template? m_PanelChallengeReward;
    public required NChallengeInfoGui m_NChallengeInfoGui;
    public Toggle[] m_RankToggles = [];
    public NChallengeRankerListGui[] m_RankerListGuis = [];
    public Template? m_StartChallengeDlgPrefab;
    public Button? m_btnSelectMatch;
    public float m_WaitTierEffectTime = 0.5f;

    /// <summary>
    /// Raised with the first reward request, so that further clicks only get a notice.
    /// </summary>
    private bool m_ReqChallengeReward;
    /// <summary>
    /// The running countdown, kept so that repeated redraws do not start a second one.
    /// </summary>
    private Routine? m_RemainderCoroutine;

    public static NSceneChallengeRootGui? sm_Instance => Current<NSceneChallengeRootGui>.Instance;
    /// <summary>
    /// Counts from 0 and indexes m_RankToggles.
    /// </summary>
    public static int m_SelectRankIndex;
    /// <summary>
    /// The player last visited, or 0 for none; the ranking page clears it once it has used it.
    /// </summary>
    public static ulong m_SelectUserSeq;
    public static RestoreGui Restore;

    /// <summary>The record of the current mode.</summary>
    public NPvpInfo? PvpInfo => NChallengeInven.sm_Instance?.CurrentInfo;

    private static bool IsManual => NChallengeInven.IsManualMode;

    protected override void OnCreate()
    {
        // Pages start inactive, because enabling one is what makes it request its ranks.
        foreach (var list in m_RankerListGuis)
            list.Node.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        selectMatchTavroPrice?.SetUsdPrice(NConstantsCS.Pvp.PVP_SELECTMATCH_PRICE_USD_TAVRO);
        lbSelectMatchDiamondPrice?.Text = NUtil.Grouped(NConstantsCS.Pvp.PVP_SELECTMATCH_PRICE_DIAMOND);
        // A false return means the lobby is drawn now from the record already held.
        if (NChallengeInven.sm_Instance is { } league && !league.Request_PvpInfo(true))
            UpdateGuiByPvpInfo();
        ShowRankPage();
        ReopenPanel();
    }

    protected override void OnDestroy()
    {
        // Only leaving for the main lobby with no session action pending forgets the page and the
        // visited player. Other ways out, such as the deck scene, keep them for the return.
        if (NSession.sm_Session is { m_ToSceneStage: NSceneStage.SceneStage_Lobby, m_SessionAction: NSessionAction.SessionAction_None })
            (m_SelectRankIndex, m_SelectUserSeq) = (0, 0);
    }

    public void UpdateGuiByPvpInfo()
    {
        var info = PvpInfo;
        // The notice shows once per season: the season's number is stored first, so the next
        // redraw finds it equal. The live duel skips it.
        if (!IsManual && info is { IsSeason: true } && NConfigManager.LastPvpSeason != NEncoder.ULongToStr(info.m_SeasonID))
        {
            NConfigManager.LastPvpSeason = NEncoder.ULongToStr(info.m_SeasonID);
            NOkMessageBox.OpenMessageBox(NUtil.Localize("TagNewSeasonStart"), NUtil.Localize("Msg_Challenge_StartSeason"));
        }
        // Entering the league's lobby while a season runs joins it.
        if (info is { IsSeason: true, m_SeasonJoin: false })
            NChallengeInven.sm_Instance?.Request_PvpRegister();
        m_NChallengeInfoGui.UpdateGui();
        ShowRankPage();
        // Started only when none is held; the routine clears the field after its request, so the
        // next record can start a new countdown.
        m_RemainderCoroutine ??= StartRoutine(UpdateNextPvpInfoCo());
        PlayDailyTierEffect();
        // Stays off without a record or before joining, so after a registration it takes another
        // redraw to turn it on.
        m_btnSelectMatch?.Enabled = info?.m_SeasonJoin == true;
    }

    public void UpdateGuiByPvpRankingLists()
    {
        // Inactive pages are skipped, as they request their ranks when enabled.
        foreach (var list in m_RankerListGuis.Where(list => list.Node.ActiveInHierarchy))
            list.UpdateGuiByPvpRankingLists();
    }

    /// <summary>Asks again once the season has ended; the settling that follows refuses earlier requests.</summary>
    public IEnumerator UpdateNextPvpInfoCo()
    {
        var now = NSession.TimeNow;
        var end = PvpInfo?.m_SeasonEndTime ?? DateTime.MinValue;
        // With no end time, or one already past, there is nothing to count down to.
        if (end == DateTime.MinValue || end < now)
        {
            NChallengeInven.sm_Instance?.ClearDirtyFlag(NChallengeFlag.PvpInfo);
            yield break;
        }
        // Counts whole seconds and rounds up: 2.5 left takes three waits, at 2.5, 1.5 and 0.5. The
        // sync wait is added so that the request comes some time after the end. Real seconds keep
        // it independent of the game's time scale.
        for (var remaining = (end - now).TotalSeconds + NConstants.SERVER_SYNC_WAIT_TIME; remaining > 0; remaining--)
            yield return Wait.RealSeconds(1);
        NChallengeInven.sm_Instance?.Request_PvpInfo(true);
        m_RemainderCoroutine = null;
    }

    public void ShowPriceTavroIcon(bool showTavro, int price)
    {
        m_spIconTavro?.Node.Active = showTavro;
        m_spCostIconPvp?.Node.Active = !showTavro;
    }

    /// <summary>The out-of-season text: empty while the season runs, else when it ended and when its settling ends.</summary>
    public string CalculateMessage() => OutOfSeason(NChallengeInven.sm_Instance?.m_PvpInfo);

    public string CalculateManualMessage() => OutOfSeason(NChallengeInven.sm_Instance?.m_ManualPvpInfo);

    /// <summary>
    /// A missing record also gives the empty text, so an empty result alone does not prove that a
    /// season runs.
    /// </summary>
    public static string OutOfSeason(NPvpInfo? info) =>
        info is null || info.IsSeason
            ? ""
            : NUtil.Localize("Message_Challenge_SeasonChkTime", ClockTime(info.m_SeasonEndTime), ClockTime(info.m_CalculateEndTime));

    /// <summary>
    /// Pads both parts to two digits, so five past nine reads 09:05.
    /// </summary>
    private static string ClockTime(DateTime time) => $"{time.Hour:00}:{time.Minute:00}";

    public void OnToggle_RankPage(int menuNo)
    {
        // Menu numbers count from 1: number 3 gives index 2, and number 0 is held at index 0.
        var index = Maths.Clamp(menuNo - 1, 0, menuNo);
        // Only a toggle that is on may set the page, so one being switched off does not overwrite
        // the choice.
        if (index < m_RankToggles.Length && m_RankToggles[index].Value)
            m_SelectRankIndex = index;
    }

    /// <summary>Back from the league's lobby, or from the live duel's, which has a manager of its own.</summary>
    public void OnClick_PreStage() =>
        ((LeagueSceneManager?)NChallengeManager.sm_Instance ?? NChallengeManualManager.sm_Instance)?.ChangeToPreStage();

    public void OnClick_ChangeChallengeDeck()
    {
        if (NChallengeManager.sm_Instance is { } league)
            league.ChangeToChallengeDeck();
        else
            NChallengeManualManager.sm_Instance?.ChangeToChallengeManualDeck();
    }

    public void OnClick_StartChallenge()
    {
        // The season is checked before the troop, so out of season the player gets the times and
        // is not sent to build a deck. This uses the league's own record, whatever the current
        // mode.
        if (NChallengeInven.sm_Instance?.m_PvpInfo is not { } info)
            return;
        if (!info.IsSeason)
            NOkMessageBox.Show(CalculateMessage());
        else if (IsTroopEmpty(TroopType.Troop_Pvp))
            NOkMessageBox.Show(NUtil.Localize("NeedToSetPvpDeck"), OnNotifyNoDeckPvpGame);
        else
            NPanelGameReadyGui.Open("Label_Challenge_Ready", "Label_Challenge_Mode");
    }

    /// <summary>
    /// The same checks in the same order, on the live duel's record and troop.
    /// </summary>
    public void OnClick_StartChallengeManual()
    {
        if (NChallengeInven.sm_Instance?.m_ManualPvpInfo is not { } info)
            return;
        if (!info.IsSeason)
            NOkMessageBox.Show(CalculateManualMessage());
        else if (IsTroopEmpty(TroopType.Troop_PvpManual))
            NOkMessageBox.Show(NUtil.Localize("NeedToSetPvpDeck"), OnNotifyNoDeckPvpManualGame);
        else
            NPanelGameReadyGui.Open("Label_Challenge_Ready", "Label_Challenge_Mode");
    }

    public void OnNotifyNoDeckPvpGame() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_ChallengeDeck);

    public void OnNotifyNoDeckPvpManualGame() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_ChallengeManualDeck);

    /// <summary>
    /// The dialog's titles are static, and are set before it is pushed so that they are there when
    /// it opens.
    /// </summary>
    public void StartChallengeDlg()
    {
        (NPanelGameReadyGui.sm_titleName, NPanelGameReadyGui.sm_troopName) = (
            NUtil.Localize("Label_Challenge_Ready"),
            NUtil.Localize("Label_Challenge_Mode")
        );
        if (m_StartChallengeDlgPrefab is not null)
            NManagerBase.sm_BaseInstance?.PushDialog(m_StartChallengeDlgPrefab);
    }

    /// <summary>
    /// Names no opponent and passes true; a start against a chosen opponent passes false.
    /// </summary>
    public void StartChallengeGame() => NStageInstance.sm_Instance?.SendStartPvpGame(true);

    public void OnClick_OpenChallengeReward()
    {
        if (NChallengeManager.sm_Instance is { } league && m_PanelChallengeReward is not null)
            league.PushDialog(m_PanelChallengeReward);
    }

    public void OnClick_PvpSeasonReward()
    {
        if (m_ReqChallengeReward)
        {
            NOkMessageBox.Notify("Message_Challenge_0001");
            return;
        }
        // Without a record these checks are skipped and the request goes out.
        if (PvpInfo is { } info)
        {
            if (!info.IsSeason)
            {
                NOkMessageBox.Show(CalculateMessage());
                return;
            }
            // Ids 0 and 1 end here: 1 gives the same notice as a repeated request, 0 the one for
            // absence. Any other id goes on to the request.
            if (info.m_SeasonRewardId is 0 or 1)
            {
                NOkMessageBox.Notify(info.m_SeasonRewardId == 1 ? "Message_Challenge_0001" : "Message_Challenge_AbsentErr");
                return;
            }
        }
        // Raised before the request, so a quick second click is already turned away.
        m_ReqChallengeReward = true;
        NChallengeManager.sm_Instance?.ReqPvpSeasonReward();
    }

    public void OnClick_ContinueDlg() => NChallengeManager.sm_Instance?.PushDialog(NConstants.NChallengeContinueDlg_Path);

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    public void OnClick_PvpSeasonJoin() { }

    public void OnClick_RealTime() { }

    /// <summary>
    /// A missing inventory, a null list and an empty list all count as empty, since the pattern
    /// needs at least one card. Only the first troop is looked at.
    /// </summary>
    private static bool IsTroopEmpty(TroopType troopType) =>
        NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(troopType, NTroopsNo.TroopsNo_1) is not [_, ..];

    private void ShowRankPage()
    {
        // The index is static and may come from an earlier scene, so it is checked against this
        // scene's toggles.
        if (m_SelectRankIndex >= 0 && m_SelectRankIndex < m_RankToggles.Length)
            m_RankToggles[m_SelectRankIndex].Value = true;
    }

    /// <summary>The tier's emblem, at the first redraw of each calendar day.</summary>
    private void PlayDailyTierEffect()
    {
        var today = Clock.Now.Date;
        var stored = NConfigManager.PvpEnterTime;
        var readable = Invariant.TryParse(stored, out DateTime shown);
        // Already shown today, so nothing is played or stored.
        if (stored != "" && readable && shown.Date == today)
            return;
        // Stored before the effect starts, so a second redraw on the same day returns above.
        NConfigManager.PvpEnterTime = today.ToString("s", Invariant.Culture);
        // An empty value means it was never shown, and an earlier day means it is due again: both
        // play. An unreadable value is only replaced by today, and the effect waits for the next
        // day.
        if ((stored == "" || readable) && NChallengeInven.sm_Instance is { } league)
            StartRoutine(league.PlayTierEffect(m_WaitTierEffectTime, false));
    }

    private static void ReopenPanel()
    {
        // Copied and reset at once, so each request to restore is honoured a single time.
        var restore = Restore;
        Restore = RestoreGui.None;
        if (restore == RestoreGui.HofDetail)
            Dialogs.OpenOnce<NPanelChallengeSeasonRankGui>(NConstants.NPanelChallengeSeasonRankGui_Path);
        // Opened without Init, so the list panel shows the opponents already held and buys
        // nothing.
        if (restore is RestoreGui.SelectMatch or RestoreGui.SelectMatchDetail)
            Dialogs.OpenOnce<NPanelChallengeSelectMatchGui>(NConstants.NPanelChallengeSelectMatchGui_Path);
        // Comes after the list, so that closing the detail leads back to it.
        if (restore == RestoreGui.SelectMatchDetail)
            Dialogs.OpenOnce<NPanelChallengeSelectMatchDetailGui>(NConstants.NPanelChallengeSelectMatchDetailGui_Path);
    }
}
