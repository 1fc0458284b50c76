using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The base of every event page: the event it shows, and its period and remaining time.</summary>
public partial class NEventPage : Component
{
    public Label? m_lbEventTimeType;
    public Label? m_lbRemaindTimer;

    /// <summary>Set by the window when it builds the page.</summary>
    public NEventType m_EventType;

    /// <summary>Set by the page itself, as a rule from the open event of its type when it starts.</summary>
    public NetEventInfo? m_EventInfo;

    public virtual void UpdateGui() { }

    /// <summary>A named message from the window; pages that answer one override this.</summary>
    public virtual void OnMessage(string method) { }

    protected override void OnFrame() => UpdateTime(m_EventInfo);

    /// <summary>Shows the time left; once the event is over its tab goes.</summary>
    public virtual void UpdateTime(NetEventInfo? eventInfo)
    {
        if (eventInfo is null)
            return;
        if (!NEventInven.IsEnable(eventInfo, false))
            NEventDlg.sm_Instance?.ActiveTab(eventInfo, false);
        m_lbEventTimeType?.Text = NUtil.Localize("Tag_Event_Period_Time_Global");
        var now = NSession.TimeNow;
        m_lbRemaindTimer?.Text =
            now >= eventInfo.endDate
                ? NUtil.Localize("Event_ExpireTime")
                : NUtil.Localize("Format_Remaind", NEncoder.TimeToString(eventInfo.endDate - now));
    }
}
