namespace Quilbrook.Events;

/// <summary>
/// The events that the server runs for the player, as its display notice and its replies last told them, and the
/// lookups that say which are open now.
/// </summary>
public partial class NEventInven : IAccountStore
{
    /// <summary>The events whose products must be on sale in the player's country to count.</summary>
    private static readonly NEventType[] ProductEvents =
    [
        NEventType.LimitCard,
        NEventType.CardShop1,
        NEventType.CardShop2,
        NEventType.CardShop3,
    ];

    public List<NetEventInfo> m_EventInfoList = [];

    public static NEventInven? sm_Instance => Current<NEventInven>.Instance;

    private static DateTime Now => NSession.sm_Session is not null ? NSession.TimeNow : Clock.Now;

    public void Clear() => m_EventInfoList.Clear();

    /// <summary>Open within its dates, both ends included; active as well within its hours of the day.</summary>
    public static bool IsEnable(NetEventInfo? info, bool bCheckActive)
    {
        if (info is null || Now < info.beginDate || Now > info.endDate)
            return false;
        return !bCheckActive || (Now.Hour >= info.beginHour && Now.Hour < info.endHour);
    }

    public static bool IsEnableDate(NetEventInfo info) =>
        Now >= info.beginDate.Date.AddHours(info.beginHour) && Now <= info.endDate.Date.AddHours(info.endHour);

    public bool IsEnableHour(NetEventInfo info) => Now >= Now.Date.AddHours(info.beginHour) && Now <= Now.Date.AddHours(info.endHour);

    /// <summary>The first open event of each type, in the server's order.</summary>
    public List<NetEventInfo> GetEnableEventListByType(bool bCheckActive)
    {
        List<NetEventInfo> open = [];
        foreach (var info in m_EventInfoList)
            if (
                CheckEventProductCountryCode(info)
                && !open.Exists(taken => taken.eventType == info.eventType)
                && IsEnable(info, bCheckActive)
            )
                open.Add(info);
        return open;
    }

    /// <summary>The open and active event of a type.</summary>
    public NetEventInfo? GetEnableEvent(NEventType type) => GetEnableEventListByType(true).Find(info => info.eventType == type);

    /// <summary>Every event once for its type and number, whatever its dates.</summary>
    public List<NetEventInfo> GetEnableEventList()
    {
        List<NetEventInfo> all = [];
        foreach (var info in m_EventInfoList)
            if (
                all.Find(taken => (taken.eventType, taken.eventNum) == (info.eventType, info.eventNum)) is not { } held
                || !CheckEventProductCountryCode(held)
            )
                all.Add(info);
        return all;
    }

    public List<NetEventInfo> GetEnableEventList(NEventType type) =>
        GetEnableEventList().FindAll(info => info.eventType == type && CheckEventProductCountryCode(info));

    public NetEventInfo? GetEnableEvent(NEventType type, int eventNum) =>
        GetEnableEventList().Find(info => info.eventType == type && info.eventNum == eventNum && CheckEventProductCountryCode(info));

    /// <summary>The time left of a repurchase discount, which runs for its minutes from its reset; none for other events.</summary>
    public static TimeSpan GetRemainDateEvent(NetEventInfo? info)
    {
        if (info is not { eventType: NEventType.ShopRepurchaseDiscount })
            return TimeSpan.Zero;
        var end = info.resetDate.AddMinutes(info.Data4);
        return Now < end ? end - Now : TimeSpan.Zero;
    }

    public bool IsRemainTimeEvent(NEventType type) => GetRemainDateEvent(GetEnableEvent(type)).TotalSeconds > 0;

    public bool IsRemainTimeEvent(NEventType type, int eventNum) => GetRemainDateEvent(GetEnableEvent(type, eventNum)).TotalSeconds > 0;

    /// <summary>Takes the server's news of an event that is known; a new event comes only with the next full list.</summary>
    public void SetEventInfo(NetEventInfo? info)
    {
        if (info is null || info.eventType == 0)
            return;
        var fields = typeof(NetEventInfo).GetFields();
        foreach (var held in m_EventInfoList.Where(held => (held.eventType, held.eventNum) == (info.eventType, info.eventNum)))
        foreach (var field in fields)
            field.SetValue(held, field.GetValue(info));
    }

    public void SetEventInfo(List<NetEventInfo>? events)
    {
        foreach (var info in events ?? [])
            SetEventInfo(info);
    }

    /// <summary>A hero or card shop event counts only while its product is sold in the player's country.</summary>
    public static bool CheckEventProductCountryCode(NetEventInfo info) =>
        !ProductEvents.Contains(info.eventType)
        || NDataManager.sm_Instance?.FindProductData((int)info.eventNum) is { } row && row.CheckCountryCode("");
}
