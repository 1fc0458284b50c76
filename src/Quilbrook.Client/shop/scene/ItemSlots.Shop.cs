using Quilbrook.App;
using Quilbrook.Shop;

namespace Quilbrook.Heroes;

// The shop's part of the item slot: the package offers that an item may show, and the shop's scene in which an item's
// information opens.
public partial class NUpdateItemInfo
{
    private partial void OfferForItem() => NShopPackageInven.sm_Instance?.Show_CRM_Touch_Item(mItemInst, mItemData);

    private static partial NManagerBase? ShopScene() => NShopManager.sm_Instance;
}
