/*
 * Gives static access to the current dialog; both of its update methods do nothing.
 */
namespace Quilbrook.Items;

public partial class NPanelItemInfoComparisonDlgGui : NGuiBase
{
    public static NPanelItemInfoComparisonDlgGui? sm_Instance => Current<NPanelItemInfoComparisonDlgGui>.Instance;

    public void RefreshPriodTime() { }

    public void UpdateGui(NItemInstance item) { }
}
