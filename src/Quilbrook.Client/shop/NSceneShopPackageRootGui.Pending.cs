/*
 * Exposes the current package shop scene, whose three update methods return without changing
 * anything.
 */
namespace Quilbrook.Shop;

public partial class NSceneShopPackageRootGui : NSceneRootGuiBase
{
    public static NSceneShopPackageRootGui? sm_Instance => Current<NSceneShopPackageRootGui>.Instance;

    public void UpdatePage() { }

    public void UpdateNewMark() { }

    public void UpdateSubscriptionGui() { }
}
