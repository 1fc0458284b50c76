/*
 * Exposes the current material grid and an UpdateItemInven that does nothing.
 */
namespace Quilbrook.Items;

public partial class NPanelMatInvenGui : NGuiBase
{
    public static NPanelMatInvenGui? sm_Instance => Current<NPanelMatInvenGui>.Instance;

    public void UpdateItemInven() { }
}
