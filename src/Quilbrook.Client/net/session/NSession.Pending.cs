/*
 * Holds two friend routines that end at once, yielding nothing and queuing no request.
 */
namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_FriendInviteSend(string userSeq, string nickname)
    {
        yield break;
    }

    public IEnumerator Process_FriendCardDetailInfo(string? userSeq, ulong cardSeq)
    {
        yield break;
    }
}
