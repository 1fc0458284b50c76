using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The shop's part of the heroes' screens: the offers that the account's skills call for, and the way from a collection's
// message to the shop's rubies' page.
public partial class NPanelAccountSkillListGui
{
    private static partial void OfferAccountSkillPackages() =>
        NShopPackageInven.sm_Instance?.Show_CRM(NCRMProductData.CONDITION_TYPE.OpenAccountSkill);
}

public partial class NCollectMessageManager
{
    /// <summary>The shop turns a page that it does not offer into its diamond page.</summary>
    public void GoToShop()
    {
        NShopInven.TryShopPage = NShopPage.ShopPage_Ruby;
        GoTo(SceneStage_Shop);
    }
}
