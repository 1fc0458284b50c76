/*
 * Answers the hero screen's calls without changing its state: CheckOpenInven is false, the updates
 * and setters do nothing, and OpenItemInven only shows the coming-soon notice.
 */
namespace Quilbrook.Heroes;

public partial class NSceneHeroRootGui : NSceneRootGuiBase
{
    public static NSceneHeroRootGui? sm_Instance => Current<NSceneHeroRootGui>.Instance;

    public virtual void UpdateGui() { }

    public void UpdateCampType() { }

    public NHeroDetailMode m_HeroDetailMode;

    public bool CheckOpenInven() => false;

    public void OpenItemInven() => ComingSoon.Show();

    public void SetHeroDetailMode(NHeroDetailMode mode) { }

    public void HeroLock(bool show, NCardInstance? hero) { }
}
