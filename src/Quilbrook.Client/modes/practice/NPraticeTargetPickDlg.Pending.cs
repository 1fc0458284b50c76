/*
 * Gives access to the current dialog; SetEnemyTroops does nothing here.
 */
namespace Quilbrook.Modes;

public partial class NPraticeTargetPickDlg : NGuiBase
{
    public static NPraticeTargetPickDlg? sm_Instance => Current<NPraticeTargetPickDlg>.Instance;

    public void SetEnemyTroops(NCardData row) { }
}
