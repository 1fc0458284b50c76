/*
 * Carries the product and serial-sale flag of a purchase between dialogs.
 */
namespace Quilbrook.Shop;

public partial class NBirthdaySetDlg : NGuiBase
{
    public static NBirthdaySetDlg? sm_Instance => Current<NBirthdaySetDlg>.Instance;

    public NProductInstance? m_ProdectInst;

    public bool m_SerialSale;
}
