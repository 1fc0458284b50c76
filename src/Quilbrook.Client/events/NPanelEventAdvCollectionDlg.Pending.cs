/*
 * Hands out the current collection dialog as a nullable handle that callers must check.
 */
namespace Quilbrook.Events;

public partial class NPanelEventAdvCollectionDlg : NGuiBase
{
    public static NPanelEventAdvCollectionDlg? sm_Instance => Current<NPanelEventAdvCollectionDlg>.Instance;

    public void UpdateGui() { }
}
