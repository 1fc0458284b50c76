/*
 * Answers Open with the ComingSoon notice, whatever the product index; refreshing the screen or
 * selecting a costume changes nothing.
 */
namespace Quilbrook.Items;

public partial class NSceneCostumeSeriesRootGui : NSceneRootGuiBase
{
    public static NSceneCostumeSeriesRootGui? sm_Instance => Current<NSceneCostumeSeriesRootGui>.Instance;

    public void UpdateGui() { }

    public void SetSelectCostumData(NCostumeData? costume) { }

    public static void Open(int productIndex) => ComingSoon.Show();
}
