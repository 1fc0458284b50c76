using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the league's scene, and keeps its season record fresh while it is open.</summary>
public partial class NChallengeManager : LeagueSceneManager
{
    public static NChallengeManager? sm_Instance => Current<NChallengeManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Challenge);
        base.OnStart();
        PushPopups();
        NUserInstance.sm_Instance?.ProcessTutorial();
        NetPvpManager.sm_Instance?.Reset();
    }

    public void ChangeToChallengeDeck() => LoadToSceneStage(SceneStage_ChallengeDeck);
}

/// <summary>Runs the scene in which the league's deck is put together.</summary>
public partial class NChallengeDeckManager() : ModeDeckManager(TroopType.Troop_Pvp, SceneStage_ChallengeDeck)
{
    public static NChallengeDeckManager? sm_ChallengeDeckInst => Current<NChallengeDeckManager>.Instance;
}

/// <summary>The name of a tier reached, on its emblem's effect.</summary>
public partial class NSceneChallengeTierGui : Component
{
    public Label? m_TxTierName;

    public void UpdateTier(string tier) => m_TxTierName?.Text = tier;
}
