using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// The pages that an operator's notice may lead to and that belong to other features: the shop's and the summoning shop's
/// tabs, chosen before the scene opens, and the window of a running event. The shop and the events answer it in parts of
/// their own.
/// </summary>
internal static partial class ChatNoticePages
{
    /// <summary>The summoning shop opens on the page of that number.</summary>
    internal static partial void ChooseSummonPage(int page);

    /// <summary>The shop opens on the tab of that number.</summary>
    internal static partial void ChooseShopTab(int tab);

    /// <summary>Whether the events' store is there to say which events run.</summary>
    internal static partial bool HasEvents();

    /// <summary>Whether the event of that kind runs.</summary>
    internal static partial bool IsOn(NEventType type);

    /// <summary>Opens the event's window on that event, unless the window is open already.</summary>
    internal static partial void OpenEvent(NEventType type);
}
