/*
 * Shows the ComingSoon notice from Open and ignores the product index; the refresh and the costume
 * selection have empty bodies.
 */
namespace Quilbrook.Items;

public partial class NSceneCostumeSetRootGui : NSceneRootGuiBase
{
    public static NSceneCostumeSetRootGui? sm_Instance => Current<NSceneCostumeSetRootGui>.Instance;

    public void UpdateGui() { }

    public void SetSelectCostumData(NCostumeData? costume) { }

    public static void Open(int productIndex) => ComingSoon.Show();
}
