namespace Quilbrook.Heroes;

public partial class NMercenaryInven : Component
{
    public static NMercenaryInven? sm_Instance => Current<NMercenaryInven>.Instance;

    public int m_Enhance;

    public NMercenaryInfo? GetMercenaryInfoForGame() => null;

    public float GetSpawnTime(int enhance_level) => 0;

    public bool Request_MercenaryInfo(bool bImmediately) => false;

    public NMercenaryInfo? m_HireInfo;

    public bool IsEffectiveHire => false;
}
