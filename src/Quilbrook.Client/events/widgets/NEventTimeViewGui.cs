using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>How long an event that raises drops and experience lasts today; its tooltip lists the event's bonuses.</summary>
public partial class NEventTimeViewGui : NTimeViewGui
{
    /// <summary>The bonuses of the record's first five values, in order, by the text of each line.</summary>
    private static readonly string[] BonusLines =
    [
        "Event_Bf_HeroDropRate",
        "Event_Bf_ItemDropRate",
        "Event_Bf_GoldDropRate",
        "Event_Bf_AccountExpRate",
        "Event_Bf_HeroExpRate",
    ];

    public NEventType m_EventType;
    public NetEventInfo? m_EventInfo;

    public override bool IsAlive => m_EventInfo is { } info && NEventInven.IsEnable(info, bCheckActive: true);

    /// <summary>To the end of the event's window of today.</summary>
    public override TimeSpan Remaind
    {
        get
        {
            if (m_EventType == 0 || m_EventInfo is not { } info)
                return TimeSpan.MinValue;
            var (now, end) = (NSession.TimeNow, NEventInven.GetEndDateTime(info));
            return end > now ? end - now : TimeSpan.MinValue;
        }
    }

    public override string DetailMessage => m_EventInfo is { } info ? Bonuses(info) : "";

    /// <summary>One line for each bonus above 0: "Item drops +50%".</summary>
    public static string Bonuses(NetEventInfo info) =>
        string.Join(
            "\n",
            BonusLines
                .Select((key, at) => (key, value: info.Data(at + 1)))
                .Where(line => line.value > 0)
                .Select(line => $"{NUtil.Localize(line.key)} +{line.value}%")
        );

    public override void SetTimeData()
    {
        if (NEventInven.sm_Instance is { } events && m_EventType != 0)
            m_EventInfo = events.GetEnableEvent(m_EventType);
    }
}
