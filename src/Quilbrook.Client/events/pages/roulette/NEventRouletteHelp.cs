/*
 * Passes the ticket figures of the running wheel event to the inherited Fill, which takes them by
 * position, so their order here must be kept.
 */
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>How the wheel of fortune's tickets are earned.</summary>
public partial class NEventRouletteHelp : NEventGameHelp
{
    public static NEventRouletteHelp? sm_Instance => Current<NEventRouletteHelp>.Instance;

    public override void UpdateGui()
    {
        // With no running event, Fill is not called and the help stays as it was.
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.RouletteGame) is { } info)
            Fill(
                info.Data1,
                info.Data15,
                info.UserData5,
                info.Data16,
                info.Data17,
                info.Data18,
                info.Data19,
                info.Data20,
                info.Data21,
                info.Data22
            );
    }
}
