using Quilbrook.Guild;

namespace Quilbrook.Shop;

// The guild's page of the shop is the guild's screen; the shop reaches it only through its interface.
internal sealed partial class LiveShopTargets
{
    public partial IGuildShopPage? GuildShop => NPanelGuildShopDlg.sm_Instance;
}
