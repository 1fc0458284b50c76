/*
 * Exposes the current shop scene, whose two update methods change nothing.
 */
namespace Quilbrook.Shop;

public partial class NSceneShopRootGui : NSceneRootGuiBase
{
    public static NSceneShopRootGui? sm_Instance => Current<NSceneShopRootGui>.Instance;

    public void UpdateTabPage() { }

    public void UpdateSceneShopRootGui() { }
}
