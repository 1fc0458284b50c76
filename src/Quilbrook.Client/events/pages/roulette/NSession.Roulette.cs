using Quilbrook.Events;

namespace Quilbrook.Net;

// The wheel of fortune's spin: the server decides it and answers with the event's record, whose redraw turns the wheel.
public partial class NSession
{
    public IEnumerator Process_EventRoulette(NEventRouletteGui page) =>
        Send(
            new WebPacket.EventRoulette(),
            reply =>
            {
                var targets = IEventTargets.Now;
                targets.Events.SetEventInfo(reply.netEventInfo);
                targets.EventWindow?.UpdateGui();
            }
        );
}
