/*
 * Remembers the defence troop selected in the tool dialog; its two update methods do nothing when
 * called.
 */
namespace Quilbrook.Modes;

public partial class NPanelInvadeDefenceToolDlg : NGuiBase
{
    public static NPanelInvadeDefenceToolDlg? sm_Instance => Current<NPanelInvadeDefenceToolDlg>.Instance;

    public NTroopsNo m_SelectTroopsNo;

    public void SetSelectDefenceTool(NDefenceToolInstance tool) { }

    public void UpdateWeaponEnchant(int lv, int enchant, int evolve) { }
}
