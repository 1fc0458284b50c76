/*
 * Treats every request to exchange wealth as cancelled, after showing the ComingSoon notice.
 */
namespace Quilbrook.Shop;

public partial class NWealthChargeMsgBoxGui : NGuiBase
{
    public static bool Open(
        string caption,
        string message_format,
        WealthType charge,
        int charge_cnt,
        WealthType use,
        int use_cnt,
        NEventDelegate? call_back,
        NEventDelegate? cancle
    )
    {
        ComingSoon.Show();
        // Runs before Open returns; call_back is never executed.
        cancle?.Execute();
        return false;
    }
}
