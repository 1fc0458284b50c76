using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The screen of the stand-alone hero detail: the hero's card, stats, gear and skills.</summary>
public partial class NSceneHeroDetailRootGui : HeroViewRootGui
{
    public static NSceneHeroDetailRootGui? sm_Instance => Current<NSceneHeroDetailRootGui>.Instance;

    public Label? m_lbBack;

    protected override void OnStart()
    {
        base.OnStart();
        m_lbBack?.Text = NUtil.Localize("Lb_DetailView");
    }

    public void OnClick_PreStage() => NHeroDetailManager.sm_Instance?.ChangeToPreStage();
}
