using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the league's scene, and keeps its season record fresh while it is open.</summary>
public partial class NChallengeManager : NManagerBase
{
    public static NChallengeManager? sm_Instance => Current<NChallengeManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Challenge);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        NetPvpManager.sm_Instance?.Reset();
    }

    /// <summary>The store's throttle makes this a poll every half minute.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        NChallengeInven.sm_Instance?.Request_PvpInfo(false);
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void EnterToGame() => LoadToSceneStage(SceneStage_GameLoading);

    public void ChangeToPreStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeToChallengeDeck() => LoadToSceneStage(SceneStage_ChallengeDeck);

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_Detail);

    public void ReqPvpSeasonReward() => NSession.Request(session => session.Process_PvpSeasonReward());
}

/// <summary>Runs the scene in which the league's deck is put together.</summary>
public partial class NChallengeDeckManager : NRtHeroManager
{
    public static NChallengeDeckManager? sm_ChallengeDeckInst => Current<NChallengeDeckManager>.Instance;

    public override TroopType GetTroopType() => TroopType.Troop_Pvp;

    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(SceneStage_ChallengeDeck);

    protected override void OnStart()
    {
        base.OnStart();
        SetSpawnDeckList(NTroopsNo.TroopsNo_1);
    }
}

/// <summary>The name of a tier reached, on its emblem's effect.</summary>
public partial class NSceneChallengeTierGui : Component
{
    public Label? m_TxTierName;

    public void UpdateTier(string tier) => m_TxTierName?.Text = tier;
}
