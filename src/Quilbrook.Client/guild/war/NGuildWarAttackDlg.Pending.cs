/*
 * Gives the attack dialog its current instance, its gate and refresh methods with empty bodies.
 */
namespace Quilbrook.Guild;

public partial class NGuildWarAttackDlg : NGuiBase
{
    public static NGuildWarAttackDlg? sm_Instance => Current<NGuildWarAttackDlg>.Instance;

    public NGuildGate m_GuildGate;

    public void UpdateChangeTroopNo() { }

    public void UpdateGuildWarAttackDlg() { }

    public void UpdateCombatLog() { }
}
