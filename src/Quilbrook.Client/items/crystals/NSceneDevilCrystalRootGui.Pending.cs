/*
 * Hands out the crystal screen's instance, reports no successor mode and plays no presentation.
 */
namespace Quilbrook.Items;

public partial class NSceneDevilCrystalRootGui : NSceneRootGuiBase
{
    public static NSceneDevilCrystalRootGui? sm_Instance => Current<NSceneDevilCrystalRootGui>.Instance;

    public bool IsDevilSuccessor => false;

    public void StartPresent(bool isEquip) { }
}
