/*
 * Lets other code reach the current war page, or null.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildWarDlg : NGuiBase
{
    public static NPanelGuildWarDlg? sm_Instance => Current<NPanelGuildWarDlg>.Instance;
}
