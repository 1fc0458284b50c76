/*
 * Exposes the dialog's current instance and two listing methods whose bodies do nothing.
 */
namespace Quilbrook.Items;

public partial class NTradeItemChoiceDlg : NGuiBase
{
    public static NTradeItemChoiceDlg? sm_Instance => Current<NTradeItemChoiceDlg>.Instance;

    public void Try_RegistItem(int count) { }

    public void Select_RegistItem(NItemInstance item) { }
}
