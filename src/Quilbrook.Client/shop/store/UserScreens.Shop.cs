/*
 * Connects the account code to the shop's dialogs and stores through partial methods; where the
 * dialog, store or manager is null, that step is skipped.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.User;

// The shop's part of the account: the birthday's dialogs, the offer that a shortage brings up, the shop that a shortage
// leads to, and the new day's offers.
internal sealed partial class LiveUserTargets
{
    public partial IBirthdayDialog? Birthday => NBirthdaySetDlg.sm_Instance;

    public partial void ShowBirthdayRewards(List<NetRewardData> packages) =>
        Dialogs.Open<NBirthdayRewardDlg>("bundle/gui/shop/NBirthdayRewardDlg")?.m_Packages = packages;
}

public partial class NGameOptionGui
{
    private static partial void OpenBirthdayAgreement() => NBirthdayAgreementDlg.Open();
}

public partial class NUserInstance
{
    private static partial void OfferForShortage(WealthType wealthType) =>
        NShopPackageInven.sm_Instance?.Show_CRM_ShortOfWealth(wealthType);

    public partial void GoShop()
    {
        // Set before the scene opens or refreshes. ShopPage_None keeps the page chosen last, and
        // the setter turns a page outside its openable list into the diamond page.
        if (m_NSopPage != NShopPage.ShopPage_None)
            NShopInven.TryShopPage = m_NSopPage;

        // Already in the shop, so the tabs are updated without loading the scene.
        if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Shop)
            NSceneShopRootGui.sm_Instance?.UpdateTabPage();
        else
            NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_Shop);
    }

    private static partial void RestartShopDay()
    {
        if (NShopPackageInven.sm_Instance is { } packages)
            packages.m_DirtyDay_7DayEvent = packages.m_DirtyDay_7DayRuby = packages.m_DirtyDay = true;
        // Sends nothing itself: DirtyFlag lets the next Request_ShopInfo go out, which otherwise
        // does nothing.
        if (NShopInven.sm_Instance is { } shop)
            shop.DirtyFlag = shop.m_DirtyDay = true;
    }
}
