/*
 * Describes the raid coupons against their cap; without a raid store it passes 0 and
 * TimeSpan.MinValue.
 */
using Quilbrook.Modes;
using static Quilbrook.Data.NConstantsCS.WealthDefine;

namespace Quilbrook.User;

public partial class NTopMenuWealthInfo
{
    private static partial (string Amount, string? Countdown) DescribeRaidCoupons() =>
        Capped(NRaidInven.sm_Instance?.m_RiadCoupon ?? 0, COUPON_CNT_MAX, NRaidInven.sm_Instance?.CouponRemaindTime() ?? TimeSpan.MinValue);
}
