namespace Quilbrook.Items;

public partial class NSceneItemMakeRootGuiV3 : NSceneRootGuiBase
{
    public static NSceneItemMakeRootGuiV3? sm_Instance => Current<NSceneItemMakeRootGuiV3>.Instance;

    public void UpdatePossibleCombineCategory() { }

    public void UpdateCombineDataSort(int sort) { }
}
