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
                NEventInven.sm_Instance?.SetEventInfo(reply.netEventInfo);
                NEventDlg.sm_Instance?.UpdateGui();
            },
            () => page.WaitForServer = false
        );
}
