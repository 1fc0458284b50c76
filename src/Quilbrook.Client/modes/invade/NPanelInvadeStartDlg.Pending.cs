/*
 * Gives access to the current start dialog, whose two methods do nothing.
 */
namespace Quilbrook.Modes;

public partial class NPanelInvadeStartDlg : NGuiBase
{
    public static NPanelInvadeStartDlg? sm_Instance => Current<NPanelInvadeStartDlg>.Instance;

    public void ResetAutoCancleTime() { }

    public void UpdateInvadeStartDlg() { }
}
