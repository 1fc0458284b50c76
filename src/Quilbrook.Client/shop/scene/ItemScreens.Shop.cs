using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Items;

// The shop's part of the items' screens and replies: the draw that presents the heroes made, the package offers that the
// awakening may show, whether the shop sells an item, and the ways from the awakening and the devil crystals to the
// shop's pages.
internal sealed partial class LiveItemTargets
{
    public partial IMadeHeroes Shop => ReplyTargets.Required(NShopInven.sm_Instance);
}

public partial class NpanelAwakenItemGui
{
    private static partial void OfferAwakening() => NShopPackageInven.sm_Instance?.Show_CRM(NCRMProductData.CONDITION_TYPE.OpenItemAwaken);
}

public partial class NPanelItemInfoDlgGui
{
    private static partial bool IsSoldInShop(NItemData row) => NShopInven.sm_Instance?.IsShopProduct(row) == true;
}

public partial class NUpdateAwakenItemInfo
{
    /// <summary>Opens the shop on its tickets' page.</summary>
    public void Onclick_GoShop()
    {
        NShopInven.TryShopPage = NShopPage.ShopPage_Ticket;
        if (NSceneShopRootGui.sm_Instance is { } shop)
            shop.UpdateTabPage();
        else
            NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_Shop);
    }
}

public partial class NSceneDevilCrystalRootGui
{
    /// <summary>Opens the summoning shop on the devil crystals' draws.</summary>
    public void OnClick_GoToShop()
    {
        NShopInven.TryShopPage = NShopPage.ShopPage_DevilLottery;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_SummonShop);
    }
}
