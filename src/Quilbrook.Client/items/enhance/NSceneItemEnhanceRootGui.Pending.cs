namespace Quilbrook.Items;

public partial class NSceneItemEnhanceRootGui : NSceneRootGuiBase
{
    public static NSceneItemEnhanceRootGui? sm_Instance => Current<NSceneItemEnhanceRootGui>.Instance;

    public bool m_EnhanceProcess;

    public bool ExistItemInfo(NUpdateItemInfo slot) => false;

    public bool AddItemInfo(NUpdateItemInfo slot) => false;

    public void RemoveItemInfo(NUpdateItemInfo slot) { }
}
