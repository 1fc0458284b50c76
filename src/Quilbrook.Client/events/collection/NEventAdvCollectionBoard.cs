using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstants;

namespace Quilbrook.Events;

/// <summary>
/// What the collection event's page and dialog both show: the item held, the featured heroes, the exchange rows, the time
/// left to collect and the rank reward's marker, with the buttons to fight, to see the ranking and to take the rank reward.
/// </summary>
public partial class NEventAdvCollectionBoard : NGuiBase
{
    public const int RewardRows = 5;

    public required Label m_lbRemaindCollectTimer;
    public required NUpdateItemInfo m_EventItem;
    public required Grid m_HeroGrid;
    public required ScrollView m_HeroScrollView;
    public required Template m_HeroPrefab;
    public required Grid m_RewardGrid;
    public required ScrollView m_RewardScrollView;
    public required Template m_RewardPrefab;
    public required Node m_ExistReward;

    public NItemData? m_EventItemData;
    public readonly List<NEventAdvCollectionRewardGui> m_ItemList = [];

    /// <summary>The record the board was built from, which later merges update in place.</summary>
    public NetEventInfo? m_EventInfo;

    public NItemData? EventItemData =>
        m_EventItemData ??= NDataManager.sm_Instance?.FindItemData((int)NConstantsCS.EventGame.EVENT_COLLECTION_ITEM_INDEX);

    private static DateTime Now => NSession.TimeNow;

    public void Init(NetEventInfo? info)
    {
        if (info is null)
            return;
        m_EventInfo = info;
        m_EventItem.ClearItemInfo();
        if (EventItemData is { } item)
            m_EventItem.Item_Inst = new NItemInstance(item) { m_ItemCount = info.UserData1 };
        for (var n = 2; n <= 6; n++)
            CreateHero(n - 2, info.Data(n));
        m_HeroGrid.Reposition();
        m_HeroScrollView.ResetPosition();
        for (var n = 0; n < RewardRows; n++)
            CreateItem(n, info.Data(7 + 4 * n), info.Data(8 + 4 * n));
        m_RewardGrid.Reposition();
        m_RewardScrollView.ResetPosition();
    }

    /// <summary>Features the group's hero of the highest grade, the first one on a tie.</summary>
    public void CreateHero(int index, int hero_index)
    {
        if (hero_index < 1 || NDataManager.sm_Instance?.FindCardGroupList(hero_index, includePromote: true) is not [var first, .. var rest])
            return;
        var featured = rest.Aggregate(first, (best, row) => row.m_InitGrade > best.m_InitGrade ? row : best);
        AddChild(m_HeroGrid.Node, m_HeroPrefab).Get<NUpdateCardInstInfo>()?.Card_Data = featured;
    }

    /// <summary>A row is made only for a price and a reward; each keeps its place, so its counters stay its own.</summary>
    public void CreateItem(int index, int needCount, int reward)
    {
        if (needCount < 1 || reward < 1 || m_EventInfo is null)
            return;
        var row = TakeChild<NEventAdvCollectionRewardGui>(m_RewardGrid.Node, m_RewardPrefab);
        row.Init(index, m_EventInfo, needCount, reward);
        m_ItemList.Add(row);
    }

    public void UpdateGui()
    {
        foreach (var row in m_ItemList)
            row.UpdateGui();
        if (m_EventItem.Item_Inst is null)
            m_EventItem.ClearItemInfo();
        else if (m_EventInfo is not null)
            m_EventItem.SetItemCount(m_EventInfo.UserData1);
    }

    /// <summary>The time left to collect, and the rank reward's marker.</summary>
    public void UpdateTime()
    {
        if (m_EventInfo is { } info)
            m_lbRemaindCollectTimer.Text = Remaining(info.eventResetDate);
        m_ExistReward.Active = NEventInven.sm_Instance?.IsCollectionRankRewardTake() == true;
    }

    public static string Remaining(DateTime end) =>
        Now >= end ? NUtil.Localize("Event_ExpireTime") : NUtil.Localize("Format_Remaind", NEncoder.TimeToString(end - Now));

    public void OnClick_OpenReady()
    {
        if (!IsCollecting())
            return;
        if (NDataManager.sm_Instance?.FindStageData(m_EventInfo!.Data27) is not { } stage || NStageInstance.sm_Instance is null)
        {
            NOkMessageBox.Notify("Event_WrongStageData");
            return;
        }
        NStartAdventureGameDlg.Open(stage);
    }

    /// <summary>Battles can be started until the collecting period is over.</summary>
    public bool IsCollecting()
    {
        if (m_EventInfo is { } info && Now < info.eventResetDate)
            return true;
        NOkMessageBox.Notify("Event_Collect_TimeEnd");
        return false;
    }

    public void OnClick_RankView() => Dialogs.OpenOnce<NPanelEventAdvCollectionRankDlg>(NPanelEventAdvCollectionRankDlg_Path);

    public void OnClick_RankRewardView()
    {
        if (NPanelEventAdvCollectionRankDlg.sm_Instance is not null)
            return;
        Dialogs.Open<NPanelEventRankRewardViewDlg>(NPanelEventAdvCollectionRankRewardDlg_Path)?.TagetEventType = NEventType.Collection;
    }

    public void OnClick_RankRewardTake()
    {
        if (m_EventInfo is not { } info)
            return;
        if (Now <= info.eventResetDate)
            NOkMessageBox.Notify("Event_Collection_RankRewardTakeYet");
        else if (info is { UserData14: < 1, UserData15: > 0 })
            NSession.Request(session => session.Process_EventCollectionReward());
        else
            NOkMessageBox.Notify("Event_NotExistReward");
    }
}
