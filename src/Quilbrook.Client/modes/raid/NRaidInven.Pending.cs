/*
 * Keeps raids by sequence number and finds the selected one, null when the map lacks it; the
 * coupon time and battle damage are constants here.
 */
namespace Quilbrook.Modes;

public partial class NRaidInven : Component
{
    public static NRaidInven? sm_Instance => Current<NRaidInven>.Instance;

    public ulong m_SelectRaidSeq;

    public readonly Dictionary<ulong, NRaidInstance> m_RaidDataMap = [];

    public NRaidInstance? GetRaidInstance() => FindToIndex(m_SelectRaidSeq);

    public NRaidInstance? FindToIndex(ulong idx) => m_RaidDataMap.GetValueOrDefault(idx);

    public byte m_RiadCoupon;

    public TimeSpan CouponRemaindTime() => TimeSpan.MinValue;

    public int GetCurrentDamage() => 0;
}
