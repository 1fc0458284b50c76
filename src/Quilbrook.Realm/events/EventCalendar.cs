using System.Globalization;
using System.Xml.Linq;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The realm's running events, the same for every account. An event is opened from its row in the realm's event list, which
/// gives its parameters; the control orders open, move and close them.
/// </summary>
public sealed class EventCalendar
{
    public List<NetEventInfo> Running = [];

    /// <summary>The events that have not ended, the first of each type and number.</summary>
    public IEnumerable<NetEventInfo> Open(DateTime now) => Running.Where(info => info.endDate >= now);

    /// <summary>The open events that have begun, whatever their daily hours.</summary>
    public IEnumerable<NetEventInfo> Begun(DateTime now) => Open(now).Where(info => info.beginDate <= now);

    /// <summary>The first event of a type that has begun and not ended, whatever its daily hours; refused with the code when there is none.</summary>
    public NetEventInfo RequireBegun(NEventType type, DateTime now, WebResultCode refusal) =>
        Require(Begun(now).FirstOrDefault(info => info.eventType == type), refusal);

    public NetEventInfo? Find(NEventType type, uint number) => Running.Find(info => info.eventType == type && info.eventNum == number);

    /// <summary>The first event of a type that is open now, within its dates and daily hours; refused when there is none.</summary>
    public NetEventInfo RequireOpen(NEventType type, DateTime now) =>
        Require(Running.Find(info => info.eventType == type && IsOpen(info, now)), ERROR_EVENT_CLEAR_TIME);

    /// <summary>Within its dates and, on the day, from its first hour to before its end hour.</summary>
    public static bool IsOpen(NetEventInfo info, DateTime now) =>
        info.beginDate <= now && now <= info.endDate && info.beginHour <= now.Hour && now.Hour < info.endHour;

    /// <summary>Opens an event from its row, from now for so many days; one already running starts afresh.</summary>
    public NetEventInfo Start(NEventType type, uint number, DateTime now, double days)
    {
        var row = Require(Rows().FirstOrDefault(row => Is(row, type, number)), ERROR_EVENT_INFO);
        Running.RemoveAll(info => info.eventType == type && info.eventNum == number);
        var begin = WholeSeconds(now);
        var info = new NetEventInfo
        {
            eventType = type,
            eventNum = number,
            eventOrder = (uint?)row.Attribute("order") ?? 1,
            beginDate = begin,
            endDate = begin.AddDays(days),
            eventResetDate = begin.AddDays((double?)row.Attribute("settleDays") ?? days),
            beginHour = (byte?)(int?)row.Attribute("beginHour") ?? 0,
            endHour = (byte?)(int?)row.Attribute("endHour") ?? 24,
            rewardId = (uint?)row.Attribute("rewardId") ?? 0,
        };
        foreach (var value in row.Attributes().Where(attribute => attribute.Name.LocalName.StartsWith("Data", StringComparison.Ordinal)))
            info.SetData(
                int.Parse(value.Name.LocalName[4..], CultureInfo.InvariantCulture),
                int.Parse(value.Value, CultureInfo.InvariantCulture)
            );
        Running.Add(info);
        return info;
    }

    /// <summary>Dates travel in whole seconds: the client compares some of them with their text form.</summary>
    public static DateTime WholeSeconds(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    private static bool Is(XElement row, NEventType type, uint number) =>
        Enum.TryParse<NEventType>((string?)row.Attribute("type"), out var kind)
        && kind == type
        && ((uint?)row.Attribute("number") ?? 1) == number;

    private static IEnumerable<XElement> Rows() =>
        AssetLibrary.Find<TextAsset>("bundle/realm/events.xml") is { } file ? XElement.Parse(file.Text).Elements("event") : [];
}
