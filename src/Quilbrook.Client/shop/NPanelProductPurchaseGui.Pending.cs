/*
 * Answers a purchase with the ComingSoon notice, using none of its arguments.
 */
namespace Quilbrook.Shop;

public partial class NPanelProductPurchaseGui : NGuiBase
{
    public static void GlobalShopPurchanse(NProductInstance product, bool serialSale, NGuiBase? dialog, string position) =>
        ComingSoon.Show();
}
