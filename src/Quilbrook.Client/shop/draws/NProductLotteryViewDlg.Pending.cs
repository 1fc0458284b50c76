/*
 * Answers a request to view a reward's heroes with the coming-soon message.
 */
namespace Quilbrook.Shop;

public partial class NProductLotteryViewDlg : NGuiBase
{
    public static void Open(NRewardData? reward) => ComingSoon.Show();
}
