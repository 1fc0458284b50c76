using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.User;

// The notices' part of the replies about the account and what it owns: the toasts that they queue.
internal abstract partial class LiveAccountSharedTargets
{
    public partial void Toast(NNotifyType kind, string text) => ReplyTargets.Required(NNotifyInven.sm_Instance).AddNotify(kind, text);
}
