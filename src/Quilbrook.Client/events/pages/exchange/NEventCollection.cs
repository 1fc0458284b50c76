using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The exchange event's page: the event tokens held, a row for each reward they buy with its price and limit, and the places
/// where tokens are found, each with a way there.
/// </summary>
public partial class NEventCollection : NEventPage
{
    private const int Rows = 6;
    private const int Places = 5;

    public required Sprite m_SpEventItem;
    public required Label m_TxEventItemCount;
    public required Label m_TxEventItemName;
    public required Template m_CollectionItemPrefab;
    public required Template m_CollectionPlacePrefab;
    public required Grid m_GridItem;
    public required Grid m_GridPlace;
    public required Label m_TxEventTime;
    public List<NEventCollectionItem> m_ItemList = [];
    public List<NEventCollectionPlace> m_PlaceList = [];

    protected override void OnStart()
    {
        if ((m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.ExchangeObject)) is { } info)
            m_TxEventTime.Text = EventPeriod.DatesAndHours(info, "\n ");
        Init();
    }

    public void Init()
    {
        if (NDataManager.sm_Instance?.FindItemData((int)NConstantsCS.EventGame.EVENT_EXCHANGEOBJECT_ITEM_INDEX) is { } token)
            (m_SpEventItem.SpriteName, m_TxEventItemName.Text) = (token.GetItemSpriteName(), token.GetItemNameNS());
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.ExchangeObject) is not { } info)
            return;
        m_EventInfo = info;
        m_TxEventItemCount.Text = NUtil.Grouped(info.UserData1);
        for (var n = 0; n < Rows; n++)
            CreateItem(n, info, EventExchanges.ExchangePrice(info, n + 1), info.Data(4 * n + 8));
        for (var n = 0; n < Places; n++)
            CreatePlace(n, info, info.Data(n + 1));
        m_GridItem.Reposition();
        m_GridPlace.Reposition();
    }

    public void CreateItem(int index, NetEventInfo info, int needCount, int rewardItem)
    {
        if (needCount < 1 || rewardItem < 1)
            return;
        var row = NGuiBase.AddChild(m_GridItem.Node, m_CollectionItemPrefab).Get<NEventCollectionItem>()!;
        row.Node.Active = true;
        row.Init(index, info, needCount, rewardItem);
        m_ItemList.Add(row);
    }

    public void CreatePlace(int index, NetEventInfo info, int rewardCount)
    {
        if (rewardCount < 1)
            return;
        var place = NGuiBase.AddChild(m_GridPlace.Node, m_CollectionPlacePrefab).Get<NEventCollectionPlace>()!;
        place.Node.Active = true;
        place.Init(index, info, rewardCount);
        m_PlaceList.Add(place);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_EventInfo is not { } info)
            return;
        foreach (var row in m_ItemList)
        {
            row.SetCount();
            row.SetLimit(info);
        }
    }

    /// <summary>
    /// Redraws from the store's record, which the page then keeps: the rows' per-frame limits read it, and a status poll
    /// replaces the store's records, so the one taken at the start would show exchanges that have been made since.
    /// </summary>
    public override void UpdateGui()
    {
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.ExchangeObject) is not { } info)
            return;
        m_EventInfo = info;
        m_TxEventItemCount.Text = NUtil.Grouped(info.UserData1);
        foreach (var row in m_ItemList)
            row.UpdateGui(info);
        foreach (var place in m_PlaceList)
            place.UpdateGui();
    }
}
