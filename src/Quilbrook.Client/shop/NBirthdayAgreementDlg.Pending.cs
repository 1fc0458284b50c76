/*
 * Answers Open with the ComingSoon notice, and carries the product and serial-sale flag set on it.
 */
namespace Quilbrook.Shop;

public partial class NBirthdayAgreementDlg : NGuiBase
{
    public static NBirthdayAgreementDlg? sm_Instance => Current<NBirthdayAgreementDlg>.Instance;

    public static void Open() => ComingSoon.Show();

    public NProductInstance? ProdectInst { get; set; }

    public bool SerialSale { get; set; }
}
