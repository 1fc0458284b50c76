/*
 * Exposes the current dialog, on which UpdatePage has no effect.
 */
namespace Quilbrook.Shop;

public partial class NPackage7DayRubyDlg : NGuiBase
{
    public static NPackage7DayRubyDlg? sm_Instance => Current<NPackage7DayRubyDlg>.Instance;

    public void UpdatePage() { }
}
