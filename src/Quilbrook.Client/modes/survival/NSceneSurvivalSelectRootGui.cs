/*
 * Runs the death temple's lobby screen and the notice of a season reward. OnStart hides both run
 * buttons and asks the store for the season. NSession's replies then reach UpdateGuiBySurvivalInfo
 * through ISurvivalTargets, and it redraws the panels and shows either the start or the claim
 * button. Taps are passed to the managers or sent as requests. The standing is read from
 * NSurvivalInven's record each time and never copied here, so a reply has to change the record
 * before it calls for a redraw.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The death temple's screen: the player's standing, the rankings, and the start, or the claim of a run that was left.</summary>
public partial class NSceneSurvivalSelectRootGui : NSceneRootGuiBase, ISurvivalScreen
{
    private const int HelpPage = 23;

    public required NSurvivalInfoGui m_SurvivalInfoGui;
    public NSurvivalRankerListGui[] m_SurvivalRankListGui = [];
    public required Node m_BtnSurvivalGameObj;
    public required Node m_BtnSurvivalRewardObj;
    public required Label m_TxSurvivalScore;
    public Template? m_PanelSurvivalReward;

    /// <summary>The season's reward has been asked for on this visit.</summary>
    public bool m_SurvivalReward;

    public static NSceneSurvivalSelectRootGui? sm_Instance => Current<NSceneSurvivalSelectRootGui>.Instance;

    private static NDeathTempleInfo? Record => NSurvivalInven.sm_Instance?.m_DeathTempleInfo;

    public void UpdateGuiBySurvivalInfo()
    {
        m_SurvivalInfoGui.UpdateGui();
        // The info panel and the ranking lists are refreshed even without a record; only the
        // buttons need one.
        foreach (var list in m_SurvivalRankListGui)
            list.SurvivalInfoSet();
        if (Record is not { } record)
            return;
        // Points of 1 or more mean a left run is unclaimed, and the claim button then takes the
        // place of the start button, so a new run can't be started from here until it is claimed.
        var claims = record.m_CurrentScore >= 1;
        (m_BtnSurvivalGameObj.Active, m_BtnSurvivalRewardObj.Active) = (!claims, claims);
        if (claims)
            m_TxSurvivalScore.Text = $"{record.m_CurrentScore}";
    }

    public void OnClick_PreStage() => NSurvivalManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_StartSurvival()
    {
        if (NSurvivalInven.sm_Instance is null)
            return;
        // A missing troop inventory counts as an empty troop. The message box gets the name of the
        // method that leads on to the deck screen.
        if (NCardTroopInven.sm_Instance?.m_TroopDic.EmptyTroop(TroopType.Troop_DeathTemple) != false)
        {
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("NeedToSetDeathTempleDeck"),
                this,
                nameof(OnNotifyNoDeckSuvivalGame)
            );
            return;
        }
        (NPanelGameReadyGui.sm_titleName, NPanelGameReadyGui.sm_troopName) = (
            NUtil.Localize("Label_Survival_Ready"),
            NUtil.Localize("Label_Survival_Mode")
        );
        // Comes after the two static titles are set, as the path is all that is passed to the
        // dialog.
        NManagerBase.sm_BaseInstance?.PushDialog("bundle/gui/raid/NPanelGameReadyGuiPreFab");
    }

    public void OnNotifyNoDeckSuvivalGame() => NSurvivalManager.sm_Instance?.ChangeToSurvivalDeck();

    public void StartSurvivalGame() => NStageInstance.sm_Instance?.SendStartSurvivalGame();

    public void OnClick_ChangeSurvivalDeck() => NSurvivalManager.sm_Instance?.ChangeToSurvivalDeck();

    public void OnClick_SurvivalReward()
    {
        // The points can be gone by the time of the tap; the redraw then brings back the start
        // button.
        if (Record is { m_CurrentScore: > 0 })
            NSession.Request(session => session.Process_DeathTempleReward());
        else
            UpdateGuiBySurvivalInfo();
    }

    public void OnClick_RewardInfo()
    {
        if (NSurvivalManager.sm_Instance is { } manager && m_PanelSurvivalReward is not null)
            manager.PushDialog(m_PanelSurvivalReward);
    }

    public void OnClick_SeasonReward()
    {
        if (m_SurvivalReward)
            return;
        // This also matches when there is no record, so both cases end in the notice and send
        // nothing.
        if (Record is not { m_seasonReward: not 0 })
        {
            NOkMessageBox.Notify("Message_Challenge_0001");
            return;
        }
        // Set before the request goes out, so a second tap while the answer is pending sends no
        // other.
        m_SurvivalReward = true;
        NSurvivalManager.sm_Instance?.SurvivalSeasonReward();
    }

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpPage))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    protected override void OnStart()
    {
        base.OnStart();
        RedrawWealth();
        (m_BtnSurvivalGameObj.Active, m_BtnSurvivalRewardObj.Active) = (false, false);
        // Only a result of true leaves the drawing to the reply. Anything else, a missing store
        // included, draws at once from what is there, or both buttons would stay hidden.
        if (NSurvivalInven.sm_Instance?.Request_SurvivalInfo(true) != true)
            UpdateGuiBySurvivalInfo();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Asked every frame without force; how often a request really goes out is not decided
        // here.
        NSurvivalInven.sm_Instance?.Request_SurvivalInfo(false);
    }

    /// <summary>Redraws the balances of the top menu, the survival's tickets among them.</summary>
    private static partial void RedrawWealth();
}

/// <summary>What a season's reward was, when it has gone to the post box.</summary>
public partial class NSurvivalRewardNoticeGui : NGuiBase
{
    public const string Path = "bundle/gui/survival/NSurvivalRewardNoticeGuiPreFab";

    public required Label m_Message;

    public void Show(NRewardDeathTempleData row) => UpdateGui(row);

    public void UpdateGui(NRewardDeathTempleData? row)
    {
        // A row without a bundle leaves the message as it was.
        if (row?.m_RewardData is not { } bundle)
            return;
        // The notice counts rubies alone, from the first ruby entry, and 0 if there is none.
        var ruby = bundle.m_Rewards.Find(entry => entry.Reposit == NRewardReposit.RubyInven)?.GetCount() ?? 0;
        // Type 4 names just its upper bound. Type 1 with places 3 to 3 names one place, with 4 to
        // 10 a range. Any other type leaves the place empty.
        var rank = row.m_RewardType switch
        {
            4 => NUtil.Localize("Format_RankingsRange_DeathTemple", row.m_RankMax),
            1 when row.m_RankMin == row.m_RankMax => NUtil.Localize("Format_Rankings", row.m_RankMin),
            1 => NUtil.Localize("Format_RankingsRange", row.m_RankMin, row.m_RankMax),
            _ => "",
        };
        m_Message.Text = NUtil.Localize("Message_DeathTower_RewardNotice", rank, NUtil.Localize("Item_NS_Ruby"), ruby);
    }
}
