using Quilbrook.Events;

namespace Quilbrook.Net;

// The dice board's throw: the server moves the token and answers with the event's record, whose redraw rolls the die.
public partial class NSession
{
    public IEnumerator Process_EventThrowDice(NEventDiceGui page) =>
        Send(
            new WebPacket.EventThrowDice(),
            reply =>
            {
                var targets = IEventTargets.Now;
                targets.Events.SetEventInfo(reply.netEventInfo);
                targets.EventWindow?.UpdateGui();
            },
            () => page.WaitForServer = false
        );
}
