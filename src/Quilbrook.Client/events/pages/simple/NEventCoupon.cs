/*
 * Takes the coupon event's record when the page starts and, on submit, sends the typed code to the
 * server with the platform and system names.
 */
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The coupon event's page: a code to redeem while the event runs.</summary>
public partial class NEventCoupon : NEventPage
{
    public required TextInput m_UiCoupon;

    protected override void OnStart() => m_EventInfo = NEventInven.sm_Instance?.GetEnableEvent(NEventType.Coupon);

    public void OnClick_Submit()
    {
        // Without a record or any typed text, nothing is sent.
        if (m_EventInfo is null || m_UiCoupon.Value is not { Length: > 0 } coupon)
            return;
        NSession.Request(session =>
            session.Process_CouponReward(coupon, NGameOptionCouponDlg.CouponPlatform, NGameOptionCouponDlg.SystemName)
        );
    }
}
