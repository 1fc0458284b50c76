/*
 * Reaches the current gauge through Current; its UpdateHeroEnhanceGui has no effect.
 */
namespace Quilbrook.Heroes;

public partial class NHeroEnhanceGui : NGuiBase
{
    public static NHeroEnhanceGui? sm_Instance => Current<NHeroEnhanceGui>.Instance;

    public bool m_EnhancePosiible;

    public void UpdateHeroEnhanceGui() { }
}
