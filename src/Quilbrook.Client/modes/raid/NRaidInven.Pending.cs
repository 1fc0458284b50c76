namespace Quilbrook.Modes;

public partial class NRaidInven : Component
{
    public static NRaidInven? sm_Instance => Current<NRaidInven>.Instance;

    public ulong m_SelectRaidSeq;

    public NRaidInstance? GetRaidInstance() => null;

    public NRaidInstance? FindToIndex(ulong idx) => null;

    public byte m_RiadCoupon;

    public TimeSpan CouponRemaindTime() => TimeSpan.MinValue;

    public int GetCurrentDamage() => 0;
}
