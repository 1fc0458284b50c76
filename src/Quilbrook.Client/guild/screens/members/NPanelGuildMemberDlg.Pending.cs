/*
 * Gives the member tab's current instance, or null without one.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildMemberDlg : NGuiBase
{
    public static NPanelGuildMemberDlg? sm_Instance => Current<NPanelGuildMemberDlg>.Instance;
}
