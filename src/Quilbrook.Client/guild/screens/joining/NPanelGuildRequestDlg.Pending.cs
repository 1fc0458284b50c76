/*
 * Finds the current instance of the requests dialog and adds no behaviour.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildRequestDlg : NGuiBase
{
    public static NPanelGuildRequestDlg? sm_Instance => Current<NPanelGuildRequestDlg>.Instance;
}
