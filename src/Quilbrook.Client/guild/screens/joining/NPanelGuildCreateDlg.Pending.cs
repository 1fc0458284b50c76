/*
 * Finds the current dialog instance; its RecvOverlapCheck ignores the answer.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildCreateDlg : NGuiBase
{
    public static NPanelGuildCreateDlg? sm_Instance => Current<NPanelGuildCreateDlg>.Instance;

    public void RecvOverlapCheck(bool free) { }
}
