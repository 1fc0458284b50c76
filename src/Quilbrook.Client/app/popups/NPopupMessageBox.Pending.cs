/*
 * Accepts calls to open and close the wait box, without effect.
 */
namespace Quilbrook.App;

public partial class NPopupMessageBox
{
    public static void OpenPopupMessageBox(string strDesc, bool showSpiral = false, bool bUnlimitWait = false) { }

    public static void ClosePopupMessageBox() { }
}
