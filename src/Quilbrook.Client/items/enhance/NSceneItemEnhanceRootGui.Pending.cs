/*
 * Gives the enhance screen its current instance, the points before and after an enhancement and
 * m_EnhanceProcess, with refresh and material methods that do nothing or return false.
 */
namespace Quilbrook.Items;

public partial class NSceneItemEnhanceRootGui : NSceneRootGuiBase
{
    public static NSceneItemEnhanceRootGui? sm_Instance => Current<NSceneItemEnhanceRootGui>.Instance;

    public static uint BeforEnhancePoint;
    public static uint AfterEnhancePoint;

    public bool m_EnhanceProcess;

    public void RefreshGui() { }

    public void OnStart_Direct() { }

    public bool ExistItemInfo(NUpdateItemInfo slot) => false;

    public bool AddItemInfo(NUpdateItemInfo slot) => false;

    public void RemoveItemInfo(NUpdateItemInfo slot) { }
}
