using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.App;

// The shop's part of the shell: any scene's way to the diamonds' page, and the box that stands above the packages' dialog.
public partial class NManagerBase
{
    public void ChangeToShopDiamond()
    {
        NShopInven.TryShopPage = NShopPage.ShopPage_BuyDiamond;
        LoadToSceneStage(SceneStage_Shop);
    }
}

public partial class NOkMessageBox
{
    private static partial bool PackageDlgOpen() => NPackageDlg.sm_Instance is not null;
}
