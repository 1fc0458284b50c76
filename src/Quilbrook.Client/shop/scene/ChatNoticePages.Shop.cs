using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Social;

// The shop's part of the notices' pages: the tab that the shop or the summoning shop opens on.
internal static partial class ChatNoticePages
{
    internal static partial void ChooseSummonPage(int page) => NSceneSummonShopRootGui.sm_SelectSalePage = page;

    internal static partial void ChooseShopTab(int tab) => NShopInven.TryShopPage = (NShopPage)tab;
}
