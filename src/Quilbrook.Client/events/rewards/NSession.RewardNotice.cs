using Quilbrook.Events;

namespace Quilbrook.Net;

// The rewards' part of the session: a reward's notice that outlives the screen that asked for it.
public partial class NSession
{
    public IEnumerator OpenRewardNoticeCo(string txNotice, float waitTime) => After(waitTime, () => NRewardNotice.OpenNotice(txNotice));
}
