/*
 * Manages one gate, which NGuildCastleGateGui.OnClick_Gate assigns only after pushing the dialog,
 * and not while an instance exists.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildGateManagementDlg : NGuiBase
{
    public static NPanelGuildGateManagementDlg? sm_Instance => Current<NPanelGuildGateManagementDlg>.Instance;

    public NGuildGate m_GuildGate;

    public void ClearGuildTroopIn() { }

    public void UpdateGuildGateManagementDlg() { }
}
