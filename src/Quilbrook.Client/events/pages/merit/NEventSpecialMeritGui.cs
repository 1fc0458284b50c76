/*
 * Builds the merit page once from the event record and later refreshes its counts. OnStart takes
 * the record and calls Init, which shows the points held, adds a card for each hero group and a
 * row for each exchange, and lays out both grids. UpdateGui then redraws the rows and the points
 * without creating anything. The stage list is separate: it is gathered from the event's stage ids
 * when its button is clicked.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The special merit event's page: the merit points held, the event's heroes, and up to three exchanges of points for
/// rewards, each with its limit; a button lists the stages where points are found.
/// </summary>
public partial class NEventSpecialMeritGui : NEventPage
{
    private const int Heroes = 5;

    public required Label m_TxEventTime;
    public required NUpdateItemInfo m_EventItem;
    public required Grid m_HeroGrid;
    public ScrollView? m_HeroScrollView;
    public required Template m_HeroPrefab;
    public required Grid m_Grid;
    public ScrollView? m_ScrollView;
    public required Template m_Prefab;
    /// <summary>
    /// A lookup that finds nothing is not kept, so EventItemData tries again the next time it is
    /// read.
    /// </summary>
    public NItemData? m_EventItemData;
    public List<NEventSpecialMeritRewardGui> m_ItemList = [];

    /// <summary>The merit points' item row, looked up once.</summary>
    public NItemData? EventItemData =>
        m_EventItemData ??= NDataManager.sm_Instance?.FindItemData((int)NConstantsCS.EventGame.EVENT_SPECIALMERIT_ITEM_INDEX);

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.SpecialMerit)) is { } info)
            m_TxEventTime.Text = EventPeriod.DatesAndHours(info, "\n ");
        Init();
    }

    public void Init()
    {
        // Init adds children and clears none, so a second call would double the cards and rows.
        if (m_EventInfo is not { } info)
            return;
        if (EventItemData is { } merit)
            m_EventItem.Item_Inst = new NItemInstance(merit) { m_ItemCount = info.UserData1 };
        else
            m_EventItem.ClearItemInfo();
        for (var n = 1; n <= Heroes; n++)
            CreateHero(n, info.Data(n));
        m_HeroGrid.Reposition();
        // Prices and rewards lie three slots apart after the five hero groups: row 0 reads 6 and
        // 7, row 2 reads 12 and 13.
        for (var row = 0; row < 3; row++)
            CreateItem(row, info.Data(6 + 3 * row), info.Data(7 + 3 * row));
        m_Grid.Reposition();
    }

    /// <summary>The hero of a group with the highest first grade, promoted forms included; the first of the table among equals.</summary>
    public void CreateHero(int index, int cardGroup)
    {
        // The list pattern also turns away an empty group, on which Aggregate would throw.
        if (cardGroup < 1 || NDataManager.sm_Instance?.FindCardGroupList(cardGroup, true) is not [_, ..] group)
            return;
        // The strict comparison keeps the earlier card on a tie: grades 3, 5, 5 choose the second.
        var best = group.Aggregate((chosen, next) => next.m_InitGrade > chosen.m_InitGrade ? next : chosen);
        var card = NGuiBase.AddChild(m_HeroGrid.Node, m_HeroPrefab).Get<NUpdateCardInstInfo>()!;
        card.Node.Active = true;
        card.Card_Data = best;
    }

    public void CreateItem(int index, int needCount, int rewardId)
    {
        // A slot without a price or reward gets no row, and the rows after it keep their own
        // index, so they still match their slots in the record.
        if (needCount < 1 || rewardId < 1 || m_EventInfo is not { } info)
            return;
        var row = NGuiBase.AddChild(m_Grid.Node, m_Prefab).Get<NEventSpecialMeritRewardGui>()!;
        row.Node.Active = true;
        row.Init(index, info, needCount, rewardId);
        m_ItemList.Add(row);
    }

    public override void UpdateGui()
    {
        foreach (var row in m_ItemList)
        {
            row.SetCount();
            if (row.m_EventInfo is { } held)
                row.SetLimit(held);
        }
        // There are no points to update if Init found no merit item or no event; the slot is then
        // cleared.
        if (m_EventItem.Item_Inst is not { } points)
        {
            m_EventItem.ClearItemInfo();
            return;
        }
        if (m_EventInfo is { } info)
            points.m_ItemCount = info.UserData1;
        // The count was changed inside the item instance already shown, so the display has to be
        // redrawn explicitly.
        m_EventItem.ReflashItem();
    }

    public void OnClick_OpenCollect()
    {
        if (m_EventInfo is null || NEventInven.sm_Instance?.GetEvent_StageDataIndex(NEventType.SpecialMerit) is not { } ids)
            return;
        // Ids with no stage row are dropped, and if none remain the dialog does not open.
        List<NStageData> stages = [.. ids.Select(id => NDataManager.sm_Instance?.FindStageData(id)).OfType<NStageData>()];
        if (stages.Count > 0)
            NCollectDlg.OpenColletDlg(stages, NUtil.Localize("Event_SpecialMerit"));
    }
}
