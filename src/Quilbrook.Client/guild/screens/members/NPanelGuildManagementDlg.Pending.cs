/*
 * Gives the current instance, a flag for member changes and an update of the rights that does
 * nothing.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildManagementDlg : NGuiBase
{
    public static NPanelGuildManagementDlg? sm_Instance => Current<NPanelGuildManagementDlg>.Instance;

    public bool m_UpdateDirty_MemberNotify;

    public void UpdateGuildSubMasterPermission() { }
}
