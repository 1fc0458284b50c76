/*
 * Finds the current dialog instance; its UpdateMyGuildRankDlg has an empty body.
 */
namespace Quilbrook.Guild;

public partial class NPanelMyGuildRankDlg : NGuiBase
{
    public static NPanelMyGuildRankDlg? sm_Instance => Current<NPanelMyGuildRankDlg>.Instance;

    public void UpdateMyGuildRankDlg() { }
}
