using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The seal scene: the hero on the terrace as the seal closes round it, and the way back to the heroes.</summary>
public partial class NHeroSealPresentManager : NManagerBase
{
    public required NPlayer m_Player;
    public string m_SealPreFabEffPath = "";

    public static NHeroSealPresentManager? sm_Instance => Current<NHeroSealPresentManager>.Instance;

    public override void OnBackKey() => ChangeToHero();

    public void UpdatePlayerList()
    {
        if (NCardTroopInven.SelectedHero is not { } hero)
            return;
        m_Player.StandAs(hero);
    }

    public void SealPresentBegin() => StartRoutine(SealPresentBeginCo());

    public IEnumerator SealPresentBeginCo()
    {
        yield return Wait.EndOfFrame;
        if (m_Player.m_CardInstance is not null)
            m_Player.m_Ai.AniState_Stand(1);
        if (IAssetSource.Current.LoadAsset<Template>(m_SealPreFabEffPath, true, CachingType.Mortality_LoadStep) is not { } effect)
            Log.Info("NHeroSealPresentManager::SealPresentBegin find " + m_SealPreFabEffPath);
        else
            effect.Instantiate(Node).Position = m_Player.Node.Position;
        yield return null;
    }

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
