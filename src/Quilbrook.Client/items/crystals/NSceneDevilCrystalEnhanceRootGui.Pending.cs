/*
 * Hands out the growth screen's instance, with material and result calls that do nothing here.
 */
namespace Quilbrook.Items;

public partial class NSceneDevilCrystalEnhanceRootGui : NSceneRootGuiBase
{
    public static NSceneDevilCrystalEnhanceRootGui? sm_Instance => Current<NSceneDevilCrystalEnhanceRootGui>.Instance;

    public void ClearMat() { }

    public void UpdateResult() { }
}
