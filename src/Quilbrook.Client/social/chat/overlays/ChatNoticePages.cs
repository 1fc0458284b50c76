namespace Quilbrook.Social;

/// <summary>
/// The pages that an operator's notice may lead to and that belong to other features: the shop's and the summoning shop's
/// tabs, chosen before the scene opens. The shop answers it in a part of its own.
/// </summary>
internal static partial class ChatNoticePages
{
    /// <summary>The summoning shop opens on the page of that number.</summary>
    internal static partial void ChooseSummonPage(int page);

    /// <summary>The shop opens on the tab of that number.</summary>
    internal static partial void ChooseShopTab(int tab);
}
