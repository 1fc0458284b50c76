/*
 * Holds the event that a page shows, null until one is assigned, with a redraw that derived pages
 * may override.
 */
namespace Quilbrook.Events;

public partial class NEventPage : Component
{
    public NetEventInfo? m_EventInfo;

    public virtual void UpdateGui() { }
}
