/*
 * Finds the current dialog instance; its Open and UpdateGui have empty bodies.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildDetailDlg : NGuiBase
{
    public static NPanelGuildDetailDlg? sm_Instance => Current<NPanelGuildDetailDlg>.Instance;

    public static void Open(NetGuildInfo info) { }

    public void UpdateGui() { }
}
