/*
 * Redraws the guild's shop page if one is current.
 */
using Quilbrook.Guild;

namespace Quilbrook.Shop;

internal static partial class ShopInfoRefresh
{
    static partial void RedrawGuildShop() => NPanelGuildShopDlg.sm_Instance?.UpdateGuildShopDlg();
}
