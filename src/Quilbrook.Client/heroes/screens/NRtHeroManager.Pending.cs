namespace Quilbrook.Heroes;

public partial class NRtHeroManager : NHeroManager
{
    public static new NRtHeroManager? sm_Instance => Current<NRtHeroManager>.Instance;

    public NPlayer? m_PlayerDetail;

    public bool IsDetailMode() => false;

    public void SetActivePlayerSelectGui(bool active) { }
}
