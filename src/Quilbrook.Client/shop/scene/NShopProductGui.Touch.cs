/*
 * OnClick_Purchase is a chain of early exits, and the first that applies decides what opens. A
 * reached limit ends in a message or in the box shop, then come the daily subscription's box shop
 * and the two costume screens, and last the purchase dialog. OnClick_PurchaseByWelth only stores
 * the chosen currency before entering the same chain. OnClick_ShowList stands apart and opens the
 * product's table.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

// What a touch on a tile does: the limit box, the box shop, a costume screen, or the purchase dialog.
public partial class NShopProductGui
{
    public void OnClick_PurchaseByWelth(int currency)
    {
        // A number outside 0 to 25 becomes None instead of an undefined enum value: 25 is cast, 26
        // and -1 are not.
        var wealth = currency is >= 0 and <= 25 ? (WealthType)currency : WealthType.None;
        Log.Info($"[Shop] Purchase by: {wealth}");
        purchasingWealth = wealth;
        OnClick_Purchase();
    }

    public void OnClick_Purchase()
    {
        if (m_ProductData is not { } row)
        {
            Log.Error("OnClick_Purchase::m_ProductData is null.");
            return;
        }
        var inShop = NSession.sm_Session?.m_SceneStage == SceneStage_Shop;
        var boxShop = NShopPackageInven.IsShowProductInBoxShop(row);
        // A box shop product at its limit is sent to the box shop only from the shop scene.
        // Elsewhere it falls through to the checks below.
        if (Shop?.IsLimitReached(row) == true)
        {
            if (!boxShop)
            {
                NOkMessageBox.Notify("ERROR_SHOP_MAX_BUY_COUNT");
                return;
            }
            if (inShop)
            {
                GoToBoxShop(row);
                return;
            }
        }
        if (Shop?.FindCashProductInfo(row.m_ProductIndex) is not null && row.m_ShopPage == NShopPage.ShopPage_DailySub && boxShop && inShop)
        {
            GoToBoxShop(row);
            return;
        }
        // The list pattern needs at least one element, so a null or empty costume set goes on to
        // the next check.
        if (NManagerBase.sm_BaseInstance is not null && row.m_CostumeSet is [_, ..])
        {
            NSceneCostumeSetRootGui.Open(row.m_ProductIndex);
            return;
        }
        if (NManagerBase.sm_BaseInstance is not null && row.m_CostumeSeries is [_, ..])
        {
            NSceneCostumeSeriesRootGui.Open(row.m_ProductIndex);
            return;
        }
        // The instance on the tile is preferred; a tile filled from a bare row gets a new one for
        // the dialog.
        var product = m_ProductInst ?? new NProductInstance(row);
        var template = NSession.sm_Session?.m_SceneStage switch
        {
            SceneStage_Shop => NShopManager.sm_Instance?.m_PurchaseGuiPreFab,
            SceneStage_SummonShop => NSummonShopManager.sm_Instance?.m_PurchaseGuiPreFab,
            _ => null,
        };
        // The two shop scenes push their own template; without one the dialog is opened by its
        // key.
        var dialog = template is null
            ? Dialogs.Open<NPanelProductPurchaseGui>(NPanelProductPurchaseGui.TemplateKey)
            : NManagerBase.sm_BaseInstance?.PushDialog(template)?.Get<NPanelProductPurchaseGui>();
        if (NSession.sm_Session is null || dialog is null)
            return;
        dialog.InitProductPurchaseGui(product, true, purchasingWealth, SpendingPosition(NShopInven.TryShopPage));
    }

    public void OnClick_ShowList()
    {
        if (m_ProductData is not { } row)
            return;
        var contents = Dialogs.OpenOnce<NProductTableGui>(NProductTableGui.Key, CachingType.Mortality_LoadStep);
        contents?.StartRoutine(contents.UpdateGui(row));
    }

    /// <summary>Where a purchase was made, for the spending log.</summary>
    public static string SpendingPosition(NShopPage page) =>
        page switch
        {
            NShopPage.ShopPage_Costume => "Costume",
            NShopPage.ShopPage_Jewel => "Nes",
            NShopPage.ShopPage_Ticket => "Stamina",
            _ => $"{page}",
        };

    private static void GoToBoxShop(NProductData row)
    {
        // The tab is stored before the scene changes, so that it is in place when the box shop
        // starts.
        NShopPackageInven.sm_Instance?.m_LastTabIndex = row.m_ProductIndex;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_ShopPackage);
    }
}
