/*
 * Exposes the current dialog; UpdateGui_ByCrmStack ignores its argument.
 */
namespace Quilbrook.Shop;

public partial class NPackageDlg : NGuiBase
{
    public static NPackageDlg? sm_Instance => Current<NPackageDlg>.Instance;

    public void UpdateGui_ByCrmStack(bool refresh) { }
}
