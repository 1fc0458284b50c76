namespace Quilbrook.Heroes;

public partial class NRtHeroManager : NHeroManager
{
    public static new NRtHeroManager? sm_Instance => Current<NRtHeroManager>.Instance;

    public NPlayer? m_PlayerDetail;
}
