using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the live duel's league scene, from which the player is matched, and keeps its season record fresh.</summary>
public partial class NChallengeManualManager : NManagerBase
{
    public static NChallengeManualManager? sm_Instance => Current<NChallengeManualManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ChallengeManual);
        base.OnStart();
        NPopupManager.sm_Instance?.PushPopup();
        NUserInstance.sm_Instance?.ProcessTutorial();
        NetPvpManager.sm_Instance?.Reset();
        if (NDataManager.sm_Instance?.m_PolicyData is { m_bDualCBT: true } && NConfigManager.IsFirstEnterDual == 0)
        {
            NConfigManager.IsFirstEnterDual = 1;
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), NUtil.Localize("Msg_DualCBT"));
        }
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

    public void ChangeToChallengeManualDeck() => LoadToSceneStage(SceneStage_ChallengeManualDeck);

    public void ChangeToDetail() => LoadToSceneStage(SceneStage_Detail);

    public void ReqPvpSeasonReward() => NSession.Request(session => session.Process_PvpSeasonReward());
}

/// <summary>Runs the scene in which the live duel's troop is put together.</summary>
public partial class NChallengeManualDeckManager : NRtHeroManager
{
    public static NChallengeManualDeckManager? sm_ChallengeDeckInst => Current<NChallengeManualDeckManager>.Instance;

    public override TroopType GetTroopType() => TroopType.Troop_PvpManual;

    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(SceneStage_ChallengeManualDeck);

    protected override void OnStart()
    {
        base.OnStart();
        SetSpawnDeckList(NTroopsNo.TroopsNo_1);
    }
}
