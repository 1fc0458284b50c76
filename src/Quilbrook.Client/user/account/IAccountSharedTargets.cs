using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>
/// What every reply about the account and what it owns may change: the account, which lives as long as the session, so
/// that a missing one is a fault; the top menu, null while it is closed; and the notices and boxes that tell the player
/// what happened. The replies about the heroes and the items build on it.
/// </summary>
public interface IAccountSharedTargets
{
    NUserInstance User { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>A notice over whatever is open, its text that of the key with the arguments.</summary>
    void Notice(string textKey, params ReadOnlySpan<object?> arguments);

    /// <summary>A box with one button, its text that of the key with the arguments.</summary>
    void Notify(string textKey, params ReadOnlySpan<object?> arguments);

    /// <summary>Queues a toast of the kind with the text, unless the player has turned that kind off.</summary>
    void Toast(NNotifyType kind, string text);

    /// <summary>Closes the waiting box that the caller opened.</summary>
    void CloseWaitingBox();
}
