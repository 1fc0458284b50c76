/*
 * Reaches the current dialog through Current; its three update and check methods have empty bodies
 * and leave their arguments alone.
 */
namespace Quilbrook.Items;

public partial class NItemCombineUseMaterialGui : NGuiBase
{
    public static NItemCombineUseMaterialGui? sm_Instance => Current<NItemCombineUseMaterialGui>.Instance;

    public void UpdateCombineObjectGui() { }

    public void CheckMatIteminfo(NUpdateItemInfo slot) { }

    public void UpdateItemInfo(NItemInstance item) { }
}
