/*
 * Offers the making screen's calls without effect: each method returns at once and ignores its
 * arguments, while m_SendDirty just holds what callers write.
 */
namespace Quilbrook.Items;

public partial class NSceneItemMakeRootGuiV3 : NSceneRootGuiBase
{
    public static NSceneItemMakeRootGuiV3? sm_Instance => Current<NSceneItemMakeRootGuiV3>.Instance;

    public void UpdatePossibleCombineCategory() { }

    public bool m_SendDirty;

    public void UpdateCombineDataSort(bool refresh) { }

    public void RefreshLastCombineData() { }

    public void OnStart_Direct(List<NetRewardData> rewards) { }

    public void ClearNetUserMat() { }
}
