using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// The server's running events: which are open now, which get a tab in the event window, and which have a reward waiting.
/// It holds no authority: the list is replaced by the lobby's status poll and single records are refreshed by event replies.
/// </summary>
public partial class NEventInven : Component, IAccountStore, IShopEvents, IModeEvents
{
    public static NEventInven? sm_Instance => Current<NEventInven>.Instance;

    /// <summary>In the server's order. Records keep their identity across merges, so a page that holds one sees later updates.</summary>
    public List<NetEventInfo> m_EventInfoList = [];

    /// <summary>The event of the tab that was opened last in the event window.</summary>
    public NEventType m_LastEventType;

    public int m_EventItemCount;

    public List<NetEventInfo> EventInfoList
    {
        set => m_EventInfoList = value;
    }

    public NEventType LastEventType
    {
        get => m_LastEventType;
        set => m_LastEventType = value;
    }

    public int EventItemCount
    {
        get => m_EventItemCount;
        set => m_EventItemCount = value;
    }

    private static DateTime Now => NSession.TimeNow;

    /// <summary>Open between its first and last moment, both included; with the daily window also from its first hour to before its end hour.</summary>
    public static bool IsEnable(NetEventInfo? eventInfo, bool bCheckActive)
    {
        if (eventInfo is null || !IsAlive(eventInfo))
            return false;
        return !bCheckActive || (eventInfo.beginHour <= Now.Hour && Now.Hour < eventInfo.endHour);
    }

    public static bool IsAlive(NetEventInfo eventInfo) => eventInfo.beginDate <= Now && Now <= eventInfo.endDate;

    public static bool IsEnableDate(NetEventInfo eventInfo) =>
        eventInfo.beginDate.Date.AddHours(eventInfo.beginHour) <= Now && Now <= eventInfo.endDate.Date.AddHours(eventInfo.endHour);

    /// <summary>Within today's hours, the end hour included.</summary>
    public bool IsEnableHour(NetEventInfo eventInfo) =>
        Now.Date.AddHours(eventInfo.beginHour) <= Now && Now <= Now.Date.AddHours(eventInfo.endHour);

    /// <summary>When the current active window ends; the minimum date-time outside it.</summary>
    public static DateTime GetEndDateTime(NetEventInfo info)
    {
        if (!IsAlive(info))
            return DateTime.MinValue;
        if (info is { beginHour: 0, endHour: 24 })
            return info.endDate;
        return info.beginHour <= Now.Hour && Now.Hour < info.endHour ? Now.Date.AddHours(info.endHour) : DateTime.MinValue;
    }

    /// <summary>Whether the event gets a tab in the event window.</summary>
    public static bool IsEventTab(NetEventInfo? netEventInfo) =>
        netEventInfo switch
        {
            null => false,
            { eventType: NEventType.ShopFirstRubyPurchase } => netEventInfo.UserData2 < netEventInfo.Data1,
            { eventType: NEventType.StageClearAttendence or NEventType.PurchaseTime or NEventType.Eldorado } => false,
            { eventType: NEventType.ExpeditionReturnUser } => NAchieveInven.sm_Instance?.FindAchieveInstances(IndexOf(netEventInfo))
                is not null,
            { eventType: NEventType.Attendence } => NUserInstance.sm_Instance?.FindAttendenceByIndex(IndexOf(netEventInfo)) is not null,
            _ => true,
        };

    /// <summary>The attendance or achievement index of an event: its number, or Data1 when the number is 0.</summary>
    private static uint IndexOf(NetEventInfo info) => info.eventNum > 0 ? info.eventNum : (uint)info.Data1;

    /// <summary>The product events are seen only while their product row exists.</summary>
    public static bool CheckEventProductCountryCode(NetEventInfo info) =>
        info.eventType is not (NEventType.LimitCard or NEventType.CardShop1 or NEventType.CardShop2 or NEventType.CardShop3)
        || NDataManager.sm_Instance?.FindProductData((int)info.eventNum)?.CheckCountryCode("") == true;

    /// <summary>The first open event of each type, in the server's order.</summary>
    public List<NetEventInfo> GetEnableEventListByType(bool bCheckActive)
    {
        List<NetEventInfo> open = [];
        foreach (var info in m_EventInfoList)
        {
            if (info is null || !CheckEventProductCountryCode(info) || open.Exists(taken => taken.eventType == info.eventType))
                continue;
            if (IsEnable(info, bCheckActive))
                open.Add(info);
        }
        return open;
    }

    /// <summary>
    /// The open event of a type within its daily hours, the one that <see cref="GetEnableEventListByType"/> holds, found without
    /// making that list: a battle's timers of the events ask for it in every frame.
    /// </summary>
    public NetEventInfo? GetEnableEvent(NEventType eventType)
    {
        foreach (var info in m_EventInfoList)
            if (info is not null && info.eventType == eventType && CheckEventProductCountryCode(info) && IsEnable(info, true))
                return info;
        return null;
    }

    /// <summary>Every record, whatever its dates, the first of each type and number.</summary>
    public List<NetEventInfo> GetEnableEventList()
    {
        List<NetEventInfo> all = [];
        foreach (var info in m_EventInfoList)
        {
            if (info is null)
                continue;
            var taken = all.Find(each => each.eventType == info.eventType && each.eventNum == info.eventNum);
            if (taken is null || !CheckEventProductCountryCode(taken))
                all.Add(info);
        }
        return all;
    }

    public List<NetEventInfo> GetEnableEventList(NEventType eventType) =>
        GetEnableEventList().FindAll(info => info.eventType == eventType && CheckEventProductCountryCode(info));

    public NetEventInfo? GetEnableEvent(NEventType eventType, int eventNum) =>
        GetEnableEventList()
            .Find(info => info.eventType == eventType && info.eventNum == (uint)eventNum && CheckEventProductCountryCode(info));

    /// <summary>The open, active events that get a tab: the lobby shows its event button while there are any.</summary>
    public int GetEnableEventListByTabCount() => GetEnableEventListByType(true).Count(IsEventTab);

    /// <summary>What is left of a repurchase discount: <c>Data4</c> minutes from its reset.</summary>
    public static TimeSpan GetRemainDateEvent(NetEventInfo? eventInfo)
    {
        if (eventInfo is not { eventType: NEventType.ShopRepurchaseDiscount })
            return TimeSpan.Zero;
        var end = eventInfo.resetDate.AddMinutes(eventInfo.Data4);
        return Now < end ? end - Now : TimeSpan.Zero;
    }

    public bool IsRemainTimeEvent(NEventType eventType) => GetRemainDateEvent(GetEnableEvent(eventType)).TotalSeconds > 0;

    public bool IsRemainTimeEvent(NEventType eventType, int eventNum) =>
        GetRemainDateEvent(GetEnableEvent(eventType, eventNum)).TotalSeconds > 0;

    /// <summary>Merges a reply's record into every stored record of its type and number. New events come only with the next full list.</summary>
    public void SetEventInfo(NetEventInfo? eventInfo)
    {
        if (eventInfo is null || eventInfo.eventType == NEventType.None)
            return;
        foreach (var stored in m_EventInfoList)
            if (stored is not null && stored.eventType == eventInfo.eventType && stored.eventNum == eventInfo.eventNum)
                NetEventInfo_DeepCopy(stored, eventInfo);
    }

    public void SetEventInfo(List<NetEventInfo>? eventInfoList) => eventInfoList?.ForEach(SetEventInfo);

    public static void NetEventInfo_DeepCopy(NetEventInfo? target, NetEventInfo? origin)
    {
        if (target is not null && origin is not null)
            EventValues.CopyInto(target, origin);
    }

    public void Clear()
    {
        m_EventInfoList = [];
        ClearRooms();
        Clear_EventCollectionRank();
    }

    protected override void OnDestroy()
    {
        SaveTodayJoinTime();
        base.OnDestroy();
    }
}
