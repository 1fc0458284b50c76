using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the road trial's scene: the road of ten gates, and the ways to the deck, the dialogs and back.</summary>
public partial class NRoadTrialManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/roadTrial/NSceneRoadTrialRootGuiPreFab_Global";

    /// <summary>The glow that marks the gate to play.</summary>
    public Template? m_CurGateEffPreFab;

    public static NRoadTrialManager? sm_Instance => Current<NRoadTrialManager>.Instance;

    /// <summary>A gate is left to play.</summary>
    public bool EnableNextStageData =>
        NRoadTrialInven.sm_Instance?.RoadTrialInfo is { stageClearIndex: < NConstantsCS.RoadTrialDefine.MAX_STAGE_INDEX } record
        && NDataManager.sm_Instance?.FindStageData(NConstantsCS.RoadTrialDefine.START_STAGE_INDEX + record.stageClearIndex)
            is { m_GameMode: NGameMode.RoadTrial };

    public int GetStageCount() =>
        NDataManager.sm_Instance?.m_StageDataMap.Rows.Values.Count(stage => stage.m_GameMode == NGameMode.RoadTrial) ?? 0;

    public Node? CreateGateEff() => m_CurGateEffPreFab?.Instantiate();

    public void ChangeToPreStage()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeToRoadTrialDeck()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(SceneStage_RoadTrialDeck);
    }

    public override void OnBackKey() => ChangeToPreStage();

    protected override void OnCreate()
    {
        (m_MainGuiPath, m_TopMenu) = (RootGui_Path, NTopMenu.TopMenu_AS_G_R_D);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_RoadTrial);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }
}

/// <summary>Runs the scene in which the road trial's deck is put together.</summary>
public partial class NRoadTrialDeckManager() : ModeDeckManager(TroopType.Troop_RoadTrial, SceneStage_RoadTrialDeck)
{
    public static NRoadTrialDeckManager? sm_RoadTrialDeckInst => Current<NRoadTrialDeckManager>.Instance;
}
