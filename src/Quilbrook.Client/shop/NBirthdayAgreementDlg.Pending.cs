namespace Quilbrook.Shop;

public partial class NBirthdayAgreementDlg : NGuiBase
{
    public static void Open() => ComingSoon.Show();
}
