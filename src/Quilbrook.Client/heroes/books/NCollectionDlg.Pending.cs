/*
 * Accepts the collection dialog's refresh calls and leaves the screen as it is.
 */
namespace Quilbrook.Heroes;

public partial class NCollectionDlg : NGuiBase
{
    public static NCollectionDlg? sm_Instance => Current<NCollectionDlg>.Instance;

    public void UpdateGui(bool resetPosition) { }

    public void UpdateGui_Datakey(int key) { }
}
