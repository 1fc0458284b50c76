/*
 * Gives callers a static handle on the current top menu, null when there is none.
 */
namespace Quilbrook.Lobby;

public partial class NPanelTopMenu : NGuiBase
{
    public static void OpenTopMenu(NManagerBase.NTopMenu topMenu) { }

    public static NPanelTopMenu? sm_Instance => Current<NPanelTopMenu>.Instance;

    public void UpdatePanelTopMenu() { }

    public virtual void UpdateWealtInfo() { }
}
