/*
 * Answers a request for the shop choice with the ComingSoon notice.
 */
namespace Quilbrook.Shop;

public partial class NShopChoiceDlg : NGuiBase
{
    public static void OpenShopChoice() => ComingSoon.Show();
}
