/*
 * Finds the current instance of the ranking dialog and adds no behaviour.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildRankDlg : NGuiBase
{
    public static NPanelGuildRankDlg? sm_Instance => Current<NPanelGuildRankDlg>.Instance;
}
