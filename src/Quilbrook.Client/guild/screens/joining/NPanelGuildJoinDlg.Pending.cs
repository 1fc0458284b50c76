/*
 * Finds the current instance of the join dialog and adds no behaviour.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildJoinDlg : NGuiBase
{
    public static NPanelGuildJoinDlg? sm_Instance => Current<NPanelGuildJoinDlg>.Instance;
}
