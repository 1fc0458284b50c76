using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>The scene manager of a battle: it keeps the battle's state, timers and clock, and speaks for both sides at once.</summary>
public partial class NGameManager : NManagerBase, IBattleScene, IDuelBattle
{
    public static NGameManager? sm_GameManager => Current<NGameManager>.Instance;

    /// <summary>The current state. The value stored in the scene is the state entered at start.</summary>
    public NGameState m_GameState;

    NGameState IDuelBattle.GameState => m_GameState;
    public NMainCamera? m_MainCamera;

    /// <summary>The root of the stage's scenery.</summary>
    public Node? m_StageProb;

    /// <summary>How many more times the player may go on after a defeat.</summary>
    public int m_GameContinue;

    /// <summary>The battle runs during the first download, so its templates come from the built-in resources.</summary>
    public bool m_IsPatchGameMode;

    private bool m_ShowStageProb;

    public bool IsGod { get; set; }

    public override bool IsChatNoticeView =>
        m_GameState is NGameState.NGameState_BattleBegin or NGameState.NGameState_BattleEnd or NGameState.NGameState_SpawnTroop;

    protected override bool UsesBattleModels => true;

    protected static NDeckManager? Deck => NDeckManager.sm_Instance;
    protected static NEnemyManager? Enemy => NEnemyManager.sm_Instance;
    protected static NSceneGameRootGui? Hud => NSceneGameRootGui.sm_Instance;

    /// <summary>The console's switches that were on stay on in the new battle.</summary>
    private static partial void RerunConsoleToggles();

    protected override void OnStart()
    {
        base.OnStart();
        var mode = GetGameMode();
        if (mode == NGameMode.Invade)
            m_fPlayTime = (float)NConstantsCS.InvadeDefine.INVADE_GAME_LIMIT_TIME;
        if (m_GameState != NGameState.NGameState_None && mode is not (NGameMode.GameView or NGameMode.PvPManual))
            NLoadingBlockGui.OpenLoadingBlockGui("", 0);

        IsGod = false;
        m_GameContinue = 1;
        RerunConsoleToggles();
        SetCurrentStage(NSceneStage.SceneStage_Game);
        TintSceneryRim();
        m_ShowStageProb = true;
        ApplyStoredOptions();
        // Before the first state, whose deck may land in this frame.
        Hud?.BringDeckInfoGuiToLife();
        EnterFirstState();
        NoteWaveClearCutScene();
        ResultPanels.DrawDeckUnseen(mode);
        ResultPanels.LayUpTextAhead(mode);
        BattleEvents.ReadyToasts();
        ResultRequest.LearnAhead(mode);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ProcGame();
        UpdateTime();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NSession.TimeScale = 1;
        Current<NSession>.Instance?.RemoveSceneStage(NSceneStage.SceneStage_Game);
    }

    public Node? GetStageProb() => m_StageProb;

    public bool IsShowStageProb() => m_ShowStageProb;

    /// <summary>Shows or hides everything but the units: the scenery with its sky, and the spawned effects.</summary>
    public void ShowStageProb(bool show)
    {
        m_ShowStageProb = show;
        m_StageProb.Live?.Active = show;
        GetSpawnRoot()?.Active = show;
    }

    /// <summary>Returns to the speed that the player has chosen.</summary>
    internal static void RestoreGameSpeed()
    {
        if (NGameOption.sm_Instance is { } option)
            NSession.TimeScale = option.GameAcceleration();
    }

    private void TintSceneryRim()
    {
        foreach (var material in MaterialsWith(Material.RimColor, m_StageProb))
            material.SetColor(Material.RimColor, m_SceneRimColor);
    }

    private static void ApplyStoredOptions()
    {
        if (NGameOption.sm_Instance is not { } option)
            return;
        option.Acceleration = NConfigManager.GameAcceleration;
        option.AutoSkill = NConfigManager.GameAuto;
        RestoreGameSpeed();
    }

    private void EnterFirstState()
    {
        var attemptState = NStageInstance.sm_Instance?.TryGameData.m_TryGameState;
        if (attemptState is NTryGameState.TryGameState_StartCutScene or NTryGameState.TryGameState_ClearCutScene)
            SetGameState(NGameState.NGameState_CutScene);
        else if (m_GameState != NGameState.NGameState_None)
            SetGameState(m_GameState);
    }
}
