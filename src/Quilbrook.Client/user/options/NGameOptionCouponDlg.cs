/*
 * Sends the typed coupon code to the server along with the sign-in platform and the operating
 * system's name. OnStart clears the result line and puts the focus in the input, and
 * OnClick_Submit starts the request unless the input is empty. The outcome is shown through
 * SetResultMsg, where code 0 means success.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>Takes a coupon code and sends it to the server.</summary>
public partial class NGameOptionCouponDlg : NGuiBase, ICouponDialog
{
    private static readonly Color Refused = new(1, 0, 0, 1);

    public required TextInput m_UiCoupon;
    public required Label m_TxResult;

    public static NGameOptionCouponDlg? sm_Instance => Current<NGameOptionCouponDlg>.Instance;

    /// <summary>The coupon service's code for the platform that the player signed in with.</summary>
    public static Coupon_platformCode CouponPlatform =>
        NConfigManager.LoginPlatformCode switch
        {
            PlatformCode.Kakao => Coupon_platformCode.forKakao,
            PlatformCode.Line or PlatformCode.Band => Coupon_platformCode.withNaver,
            PlatformCode.FaceBook => Coupon_platformCode.Facebook,
            PlatformCode.IOS => Coupon_platformCode.GameCenter,
            PlatformCode.AOS => Coupon_platformCode.GooglePlay,
            PlatformCode.Twitter => Coupon_platformCode.Twitter,
            PlatformCode.Dev => Coupon_platformCode.OneAccount,
            _ => Coupon_platformCode.None,
        };

    /// <summary>
    /// Only two systems have a fixed spelling here; any other is sent under its enum member's name,
    /// so renaming a member changes what the server receives.
    /// </summary>
    public static string SystemName =>
        NApplication.GetOScode() switch
        {
            OSCode.iOs => "iOS",
            OSCode.None => "Etc",
            var system => system.ToString(),
        };

    public void OnClick_Submit()
    {
        if (m_UiCoupon.Value is { Length: > 0 } coupon)
            NSession.Request(session => session.Process_CouponReward(coupon, CouponPlatform, SystemName));
    }

    /// <summary>
    /// Code 0 with an empty message also serves OnStart as the blank state.
    /// </summary>
    public void SetResultMsg(int code, string message) =>
        (m_TxResult.Text, m_TxResult.Color) = (message, code == 0 ? Color.White : Refused);

    protected override void OnStart()
    {
        base.OnStart();
        SetResultMsg(0, "");
        m_UiCoupon.IsFocused = true;
    }
}
