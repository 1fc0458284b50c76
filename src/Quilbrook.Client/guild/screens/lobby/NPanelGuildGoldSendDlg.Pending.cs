/*
 * Exposes the current gold gift dialog and an update with an empty body.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildGoldSendDlg : NGuiBase
{
    public static NPanelGuildGoldSendDlg? sm_Instance => Current<NPanelGuildGoldSendDlg>.Instance;

    public void UpdateGuildGoldSendDlg() { }
}
