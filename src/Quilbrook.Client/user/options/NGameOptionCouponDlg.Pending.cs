/*
 * Offers the current coupon dialog through a static lookup.
 */
namespace Quilbrook.User;

public partial class NGameOptionCouponDlg : NGuiBase
{
    public static NGameOptionCouponDlg? sm_Instance => Current<NGameOptionCouponDlg>.Instance;

    public void SetResultMsg(int code, string message) { }
}
