/*
 * Gives access to the current instance; UpdateItemSelect does nothing with its slot.
 */
namespace Quilbrook.Items;

public partial class NSceneItemBookRootGui : NSceneRootGuiBase
{
    public static NSceneItemBookRootGui? sm_Instance => Current<NSceneItemBookRootGui>.Instance;

    public void UpdateItemSelect(NUpdateItemInfo slot) { }
}
