/*
 * Gives access to the current screen, with an Update_Fixed that does nothing.
 */
namespace Quilbrook.Shop;

public partial class NSceneLottery10RootGui : NSceneRootGuiBase
{
    public static NSceneLottery10RootGui? sm_Instance => Current<NSceneLottery10RootGui>.Instance;

    public void Update_Fixed() { }
}
