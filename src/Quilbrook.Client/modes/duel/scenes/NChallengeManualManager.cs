using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the live duel's league scene, from which the player is matched, and keeps its season record fresh.</summary>
public partial class NChallengeManualManager : LeagueSceneManager
{
    public static NChallengeManualManager? sm_Instance => Current<NChallengeManualManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ChallengeManual);
        base.OnStart();
        PushPopups();
        NUserInstance.sm_Instance?.ProcessTutorial();
        NetPvpManager.sm_Instance?.Reset();
        if (NDataManager.sm_Instance?.m_PolicyData is { m_bDualCBT: true } && NConfigManager.IsFirstEnterDual == 0)
        {
            NConfigManager.IsFirstEnterDual = 1;
            NOkMessageBox.Notify("Msg_DualCBT");
        }
    }

    public void ChangeToChallengeManualDeck() => LoadToSceneStage(SceneStage_ChallengeManualDeck);
}

/// <summary>Runs the scene in which the live duel's troop is put together.</summary>
public partial class NChallengeManualDeckManager() : ModeDeckManager(TroopType.Troop_PvpManual, SceneStage_ChallengeManualDeck)
{
    public static NChallengeManualDeckManager? sm_ChallengeDeckInst => Current<NChallengeManualDeckManager>.Instance;
}
