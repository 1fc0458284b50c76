/*
 * Hands the role of the clicked button to the open deck builder for the slot set through
 * SelectSlot, then closes. The opener must set that slot after opening, since the field starts at
 * 0, which SetAutoRolTypeList ignores.
 */
using Quilbrook.App;
using static Quilbrook.Heroes.NPanelAutoDeckDlg;

namespace Quilbrook.Heroes;

/// <summary>Picks the role of one slot for the automatic deck builder.</summary>
public partial class NPanelAutoRolDlg : NGuiBase
{
    private int m_SelectSlot;

    /// <summary>Counted from 1.</summary>
    public ref int SelectSlot => ref m_SelectSlot;

    public void OnClick_Rolo_Ad() => Pick(NAutoRolType.rol_ad);

    public void OnClick_Rolo_Ap() => Pick(NAutoRolType.rol_ap);

    public void OnClick_Rolo_Support() => Pick(NAutoRolType.rol_support);

    public void OnClick_Rolo_Tanker() => Pick(NAutoRolType.rol_tanker);

    public void OnClick_Rolo_Melee() => Pick(NAutoRolType.rol_melee);

    private void Pick(NAutoRolType role)
    {
        NPanelAutoDeckDlg.sm_Instance?.SetAutoRolTypeList(m_SelectSlot, role);
        OnClick_Close();
    }
}
