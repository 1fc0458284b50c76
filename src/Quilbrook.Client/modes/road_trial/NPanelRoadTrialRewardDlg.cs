using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;
using static Quilbrook.Heroes.NRewardData;

namespace Quilbrook.Modes;

/// <summary>
/// The rewards of the road: of every gate cleared so far, as its own dialog, or of the gate shown, inside another screen.
/// The rewards themselves come with each won gate, so claiming them closes the list.
/// </summary>
public partial class NPanelRoadTrialRewardDlg : NAddScrollViewItem
{
    /// <summary>Part of another screen, which leaves the dialog's instance alone.</summary>
    public bool m_ForGui;
    public Node? m_SpBtnReward;
    public Node? m_BtnClose;
    public Node? m_BtnLobby;
    public Label? m_TxHelp;

    /// <summary>Says why the list is empty.</summary>
    public Node? m_Empty;
    public required Template m_ItemInfoPrefab;
    public NRewardWay[] m_RewardWayTags = [];
    public NRewardReposit[] m_RewardRepositTags = [];

    /// <summary>All the gates cleared so far, or else the gate of the opponent shown.</summary>
    public bool m_Accumulate = true;
    public bool m_IsReward;
    public readonly List<RewardInfo> m_RewardList = [];

    public static NPanelRoadTrialRewardDlg? sm_Instance => Current<NPanelRoadTrialRewardDlg>.Instance;

    public bool Accumulate
    {
        get => m_Accumulate;
        set => m_Accumulate = value;
    }

    public bool IsReward
    {
        set => m_IsReward = value;
    }

    private static NRoadTrialInven? Trial => NRoadTrialInven.sm_Instance;

    public void UpdateRoadTrialRewardDlg()
    {
        StopRoutine(nameof(UpdateRoadTrialItemCo));
        StartRoutine(UpdateRoadTrialItemCo());
    }

    /// <summary>Shows nothing, as after the run's reward has been taken.</summary>
    public void Empty()
    {
        ClearScrollView();
        m_Empty?.Active = true;
    }

    public bool GetRewardAble() => Trial?.RoadTrialInfo is { isReward: false, stageClearIndex: > 0 };

    /// <summary>Offers the claim while the post box has room for the rewards, else only the way back to the lobby.</summary>
    public void UpdateReward()
    {
        var posts = ModeEvents.PostCount();
        var room = posts + m_RewardList.Count < NConstantsCS.Restriction.PostMaxCnt;
        m_SpBtnReward?.Active = room;
        m_BtnClose?.Active = room && !m_IsReward;
        m_BtnLobby?.Active = !room;
        m_TxHelp?.Text = NUtil.Localize(room ? "Label_RoadTrial_Reward_Help_Get" : "Label_RoadTrial_Reward_Help_FullInven");
    }

    public void OnClick_GetReward()
    {
        if (Trial is null || Refuses())
            return;
        NSession.Request(session => session.Process_RoadTrialReward());
        base.OnClick_Close();
    }

    public override void OnClick_Close()
    {
        if (Trial is null)
            return;
        if (m_BtnClose is { Active: false })
        {
            if (Refuses())
                return;
            NSession.Request(session => session.Process_RoadTrialReward());
        }
        base.OnClick_Close();
    }

    public void OnClick_Lobby()
    {
        OnNotify_Close();
        NRoadTrialManager.sm_Instance?.ChangeToPreStage();
    }

    /// <summary>The gates of the list, as stage rows: every cleared gate, or the one shown.</summary>
    private (int First, int End) Range(NRoadTrialInven trial, NetRoadTrialInfo record)
    {
        if (m_Accumulate)
            return (START_STAGE_INDEX, START_STAGE_INDEX + record.stageClearIndex);
        var first = START_STAGE_INDEX + Maths.Clamp(trial.RoadTrialMatchInfo.m_Gate - 1, 0, MAX_STAGE_INDEX - 1);
        return (first, first + 1);
    }

    private IEnumerator UpdateRoadTrialItemCo()
    {
        ClearScrollView();
        if (Trial is not { RoadTrialInfo: { } record } trial || NDataManager.sm_Instance is not { } data)
            yield break;
        m_SpBtnReward?.Get<Widget>()?.Alpha = GetRewardAble() ? 1 : 0.5f;
        UpdateReward();
        var (first, end) = Range(trial, record);
        m_RewardList.Clear();
        for (var index = first; index < end; index++)
        {
            var entries =
                data.FindStageData(index)?.m_RewardData?.GetRewards(m_RewardWayTags, m_RewardRepositTags is [] ? null : m_RewardRepositTags)
                ?? [];
            foreach (var entry in entries)
                Merge(m_RewardList, entry);
        }
        if (mGrid is { } grid)
        {
            var heroes = m_RewardList.Select(StageRewards.HeroOf).OfType<NCardData>();
            var items = m_RewardList.Select(StageRewards.ItemOf).OfType<NItemInstance>();
            StageRewards.List(grid, mChildPrefab, heroes, m_ItemInfoPrefab, items);
        }
        m_Empty?.Active = m_RewardList is [];
        ResetPosition();
    }

    /// <summary>Heroes are listed one by one, before the rest; the same item from several gates is listed once with their sum.</summary>
    internal static void Merge(List<RewardInfo> list, RewardInfo entry)
    {
        if (entry.reposit == NRewardReposit.CardInven)
        {
            list.Insert(list.Count(held => held.reposit == NRewardReposit.CardInven), entry);
            return;
        }
        if (list.Find(held => held.reposit == entry.reposit && held.index == entry.index) is { } same)
            same.min += entry.min;
        else
            list.Add(
                new()
                {
                    obtain = entry.obtain,
                    reposit = entry.reposit,
                    index = entry.index,
                    min = entry.min,
                    max = entry.max,
                }
            );
    }

    private static bool Refuses()
    {
        if (Trial?.RoadTrialInfo is { isReward: true })
            NOkMessageBox.Notify("Label_RoadTrial_Already_Reward");
        else if (Trial?.RoadTrialInfo is { stageClearIndex: 0 })
            NOkMessageBox.Notify("Label_RoadTrial_NotContinue");
        else
            return false;
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Trial?.RoadTrialInfo is not { isReward: false })
            return;
        UpdateRoadTrialRewardDlg();
        if (m_IsReward)
            ModeEvents.RequestPosts();
    }
}
