using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Shop;

// The lobby's part of the shop: its screen and top menu, which the shop's replies redraw, the top menu turned to the shop's,
// and the keeper's figure at ease.
internal sealed partial class LiveShopTargets
{
    public partial ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

public partial class NSceneShopRootGui
{
    private static partial void ShowShopMenu()
    {
        if (NPanelTopMenu.sm_Instance is not { } menu)
            return;
        menu.MenuType = NManagerBase.NTopMenu.TopMenu_Shop;
        menu.UpdatePanelTopMenu();
    }
}

public partial class NSummonShopManager
{
    private static partial void PutAtEase(Node figure) => figure.Add<AtEase>();
}
