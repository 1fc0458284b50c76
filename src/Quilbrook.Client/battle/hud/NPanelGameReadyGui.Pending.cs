/*
 * Reaches the current panel through sm_Instance, which may be null; its update calls change
 * nothing.
 */
namespace Quilbrook.Battle;

public partial class NPanelGameReadyGui : NGuiBase
{
    public static NPanelGameReadyGui? sm_Instance => Current<NPanelGameReadyGui>.Instance;

    public void UpdateGui(NFormationType formation) { }

    public void UpdateChangeTroopNo() { }

    public void UpdateTroop() { }
}
