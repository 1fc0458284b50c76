/*
 * Reaches the current storage list, whose redraw here does nothing.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildStorageInvenGui : NGuiBase
{
    public static NPanelGuildStorageInvenGui? sm_Instance => Current<NPanelGuildStorageInvenGui>.Instance;

    public void UpdateGui() { }
}
