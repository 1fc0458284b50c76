using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>A day's element of the element of the day event, for today on its page or for each day in its table.</summary>
public partial class NEventWeekAttributeDayGui : Component
{
    public Widget? m_Table;
    public required Sprite m_spAttribute;
    public required Label m_lbAttribute;

    /// <summary>Shows today's element by the server's clock; none without the event.</summary>
    public void SetToDay()
    {
        var today = NEventInven.sm_Instance?.GetEnableEvent(NEventType.WeekAttribute) is { } info
            ? NEventWeekAttribute.AttributeOf(info, NSession.TimeNow.DayOfWeek)
            : NAttribute.None;
        UpdateGui(today);
    }

    public void UpdateGui(NAttribute attribute)
    {
        var named = attribute != NAttribute.None;
        m_lbAttribute.Text = named
            ? NUtil.Localize(
                "Event_WeekAttribute_Today",
                NUtil.Localize($"Color_Attribute_{attribute.ToString()}") + NUtil.Localize($"Label_Attribute_{attribute.ToString()}")
            )
            : "-";
        m_spAttribute.SpriteName = named ? $"elemental_{attribute.ToString()}" : "";
        m_spAttribute.Node.Active = named;
        m_Table?.Reposition();
    }

    public void OnClick_OpenTable() => Dialogs.Open<NEventWeekAttributeTableGui>("bundle/gui/event/NEventWeekAttributeTableGui");
}
