/*
 * Gives the session's live duel requests as coroutines that finish at once. Each body is a lone
 * yield break, so running one sends nothing, changes no state and leaves its arguments unread.
 */
namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_PvpManualInfo(bool isForce)
    {
        // Makes the method an iterator, so the caller gets an empty sequence and not null.
        yield break;
    }

    public IEnumerator Process_PvpManualTierRank(TierGroup tierGroup, int offsetRank)
    {
        yield break;
    }

    public IEnumerator Process_PvpManualThisWeeklyRank()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualMyRank()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualFriendRank()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualHallOfFameRank()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualMatching()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualMatchingCancle()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualGameAccept()
    {
        yield break;
    }

    public IEnumerator Process_PvpManualState()
    {
        yield break;
    }
}
