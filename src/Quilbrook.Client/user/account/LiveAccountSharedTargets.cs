using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>
/// What every reply about the account and what it owns reaches in the client: the account, the top menu while it is open,
/// and the boxes that tell the player what happened. The live targets of the account, the heroes and the items build on it.
/// </summary>
internal abstract partial class LiveAccountSharedTargets : IAccountSharedTargets
{
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public partial ITopMenu? TopMenu { get; }

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => NNotice.Show(textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => NOkMessageBox.Notify(textKey, arguments);

    public partial void Toast(NNotifyType kind, string text);

    public void CloseWaitingBox() => NPopupMessageBoxScreenCover.ClosePopupMessageBox();
}
