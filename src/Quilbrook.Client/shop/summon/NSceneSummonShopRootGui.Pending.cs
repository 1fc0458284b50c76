/*
 * Finds the current summon shop screen and holds the chosen page index, -1 for none; its update
 * methods change nothing.
 */
namespace Quilbrook.Shop;

public partial class NSceneSummonShopRootGui : NSceneRootGuiBase
{
    public static int sm_SelectSalePage = -1;

    public static NSceneSummonShopRootGui? m_Instance => Current<NSceneSummonShopRootGui>.Instance;

    public void UpdateSceneShopRootGui() { }

    public void UpdateMileage() { }

    public void UpdateSelectSummonHero() { }
}
