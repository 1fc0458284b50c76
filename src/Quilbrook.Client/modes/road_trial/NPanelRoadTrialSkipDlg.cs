using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;
using static Quilbrook.Heroes.NRewardData;

namespace Quilbrook.Modes;

/// <summary>
/// Right after a reset, a tap on a gate further on offers to skip ahead to it, with the rewards of the gates passed over.
/// Skipping is free and asks nothing of the server: the road stays as the server holds it.
/// </summary>
public partial class NPanelRoadTrialSkipDlg : NGuiBase
{
    public required Label m_TxRubyPrice;
    public required Label m_TxRoundCnt;

    private static int Gate => NSceneRoadTrialRootGui.sm_Instance?.Gate ?? 0;

    /// <summary>Shows the offer for the gate last tapped.</summary>
    public void Show()
    {
        Node.Active = true;
        Fill();
    }

    public void OnClick_Clear()
    {
        if (NRoadTrialInven.sm_Instance is not null)
            NRoadTrialManager.sm_Instance?.PushDialog(NConstants.NPanelRoadTrialSkipConfirmDlg_Path);
    }

    public void OnClick_Reward()
    {
        if (NRoadTrialInven.sm_Instance is not null)
            NRoadTrialManager.sm_Instance?.PushDialog(NConstants.NPanelRoadTrialSkipRewardDlg_Path);
    }

    /// <summary>Asks first while the road has just been reset and nothing has been skipped.</summary>
    public override void OnClick_Close()
    {
        if (NRoadTrialInven.sm_Instance is { RoadTrialInit: true, RoadTrialInfo: { stageClearIndex: 0, initCount: not 0 } })
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_RoadTrial_Reset_First"), onYes: _RoadTrialSkip);
        else
            _RoadTrialSkip();
    }

    /// <summary>The offer is part of the road's screen, so it goes out of sight rather than away.</summary>
    public void _RoadTrialSkip() => Node.Active = false;

    protected override void OnStart()
    {
        base.OnStart();
        Fill();
    }

    private void Fill()
    {
        m_TxRubyPrice.Text = $"{NSceneRoadTrialRootGui.sm_Instance?.GetSkipRuby(Gate) ?? 0}";
        m_TxRoundCnt.Text = $"{Gate}";
    }
}

/// <summary>Asks once more before skipping ahead.</summary>
public partial class NPanelRoadTrialSkipConfirmDlg : NGuiBase
{
    public required Label m_TxHelpTag;
    public required Label m_TxRubyPrice;

    private static int Gate => NSceneRoadTrialRootGui.sm_Instance?.Gate ?? 0;

    private static int Price => NSceneRoadTrialRootGui.sm_Instance?.GetSkipRuby(Gate) ?? 0;

    public void OnClick_Skip()
    {
        if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, Price, NUserInstance.PoupType.Notice))
            return;
        var gate = Gate;
        NSession.Request(session => session.Process_RoadTrialSkip(gate));
        OnClick_Close();
        NRoadTrialInven.sm_Instance?.RoadTrialInit = false;
        NSceneRoadTrialRootGui.sm_Instance?.m_RoadTrialSkipDlg?.OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_TxHelpTag.Text = NUtil.Localize("Label_RoadTrial_ClearStart", Gate);
        m_TxRubyPrice.Text = $"{Price}";
    }
}

/// <summary>The rewards of the gates that a skip would pass: from the next gate up to the gate tapped, that one included.</summary>
public partial class NPanelRoadTrialSkipRewardDlg : NAddScrollViewItem
{
    public required Template m_ItemInfoPrefab;
    public NRewardWay[] m_RewardWayTags = [];
    public NRewardReposit[] m_RewardRepositTags = [];

    /// <summary>Says why the list is empty.</summary>
    public Node? m_Empty;

    protected override void OnStart()
    {
        base.OnStart();
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is null)
            return;
        StopRoutine(nameof(UpdateRoadTrialItemCo));
        StartRoutine(UpdateRoadTrialItemCo());
    }

    private IEnumerator UpdateRoadTrialItemCo()
    {
        ClearScrollView();
        List<RewardInfo> rewards = [];
        if (Rewards(rewards) && mGrid is { } grid)
        {
            var heroes = rewards.Select(StageRewards.HeroOf).OfType<NCardData>();
            var items = rewards.Select(StageRewards.ItemOf).OfType<NItemInstance>();
            StageRewards.List(grid, mChildPrefab, heroes, m_ItemInfoPrefab, items);
        }
        m_Empty?.Active = GetActiveChildCnt() == 0;
        ResetPosition();
        yield break;
    }

    /// <summary>The stage rows of the gates from the one after the last cleared up to a gate, that gate included.</summary>
    public static IEnumerable<int> PassedStages(int cleared, int gate) =>
        Enumerable.Range(START_STAGE_INDEX + cleared, Math.Max(gate - cleared, 0));

    /// <summary>False when there is nothing to list: no gate passed over, or one whose rewards none of the tags take.</summary>
    private bool Rewards(List<RewardInfo> rewards)
    {
        var gate = NSceneRoadTrialRootGui.sm_Instance?.Gate ?? 0;
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is not { } record || NDataManager.sm_Instance is not { } data)
            return false;
        foreach (var index in PassedStages(record.stageClearIndex, gate))
        {
            if (data.FindStageData(index)?.m_RewardData is not { } reward)
                continue;
            var entries = reward.GetRewards(m_RewardWayTags, m_RewardRepositTags is [] ? null : m_RewardRepositTags);
            if (entries is null or [])
                return false;
            foreach (var entry in entries)
                NPanelRoadTrialRewardDlg.Merge(rewards, entry);
        }
        return rewards is not [];
    }
}
