using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The seal scene: the hero on the terrace as the seal closes round it, and the way back to the heroes.</summary>
public partial class NHeroSealPresentManager : NManagerBase
{
    public string m_SealPreFabEffPath = "";

    public static NHeroSealPresentManager? sm_Instance => Current<NHeroSealPresentManager>.Instance;

    public override void OnBackKey() => ChangeToHero();

    public void SealPresentBegin() => StartRoutine(SealPresentBeginCo());

    public void SealPresentEnd() => m_Player.Node.Active = false;

    public override void ChangeToHero() => LoadToSceneStage(SceneStage_Hero);

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_SealPresent);
        NSession.sm_Session?.m_ToSceneStage = SceneStage_Hero;
        base.OnStart();
        UpdatePlayerList();
        SealPresentBegin();
    }
}
