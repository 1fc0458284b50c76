using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Social;

// The live duel's part of the chat's input: a line goes to the opponent through the duel's room.
public partial class NChatInput
{
    public void OnSubmitDual()
    {
        if (mInput is not { Value.Length: > 0 } input)
            return;
        if (Censored() is { Length: > 0 } text && NetPvpManager.sm_Instance is { } duel)
        {
            var (nickname, leader) = Sender();
            duel.Send_DuelChat(
                NSession.sm_Session?.SessionSeq ?? 0,
                text,
                nickname,
                NSession.TimeNow.ToString("t", Invariant.Culture),
                (uint)leader
            );
        }
        input.Value = "";
    }
}
