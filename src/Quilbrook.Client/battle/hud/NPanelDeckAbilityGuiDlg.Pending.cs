/*
 * Reaches the current panel through sm_Instance, which may be null; OnNotify_Damage takes a hit's
 * details and changes nothing.
 */
namespace Quilbrook.Battle;

public partial class NPanelDeckAbilityGuiDlg : NGuiBase
{
    public static NPanelDeckAbilityGuiDlg? sm_Instance => Current<NPanelDeckAbilityGuiDlg>.Instance;

    public void OnNotify_Damage(
        NPlayer? attPlayer,
        NVitalDealType vitalDealType,
        NPlayer nPlayer,
        int dealValue,
        NSkillInstance? skillInst
    ) { }
}
