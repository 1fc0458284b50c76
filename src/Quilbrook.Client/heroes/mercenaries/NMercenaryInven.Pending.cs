/*
 * Declares the store's instance, spawn level, hire and expiry, and an info request that sends
 * nothing and answers false.
 */
namespace Quilbrook.Heroes;

public partial class NMercenaryInven : Component
{
    public static NMercenaryInven? sm_Instance => Current<NMercenaryInven>.Instance;

    public int m_Enhance;

    public bool Request_MercenaryInfo(bool bImmediately) => false;

    public NMercenaryInfo? m_HireInfo;

    public DateTime m_HireExpire_dt;
}
