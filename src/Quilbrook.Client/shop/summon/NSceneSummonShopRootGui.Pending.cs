namespace Quilbrook.Shop;

public partial class NSceneSummonShopRootGui : NSceneRootGuiBase
{
    public static int sm_SelectSalePage = -1;
}
