using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Battle.NCutSceneData;

namespace Quilbrook.Tutorial;

/// <summary>Plays story cut scenes: steps that each start music, timelines and lines, and last for a time or until a tap.</summary>
public partial class NCutSceneDirector : Component
{
    /// <summary>Two presses of the skip button within this time count as one.</summary>
    private const float SkipLockSeconds = 0.5f;

    /// <summary>The overlay, which is installed when a cut scene starts without one.</summary>
    public string m_CutSceneGuiPath = "";

    /// <summary>A cut scene to play unasked when the director starts.</summary>
    public int m_StartupCutSceneId;

    /// <summary>Timelines of the scene that a cut scene may start by number. Entry 0 cannot be named.</summary>
    public Timeline?[] m_PlayableDirectorList = [];

    private NCutSceneData? m_CutSceneData;
    private NCutStep? m_CurrentCutStep;
    private int m_CutStep;
    private float m_CutStepProcTime;
    private float m_SkipProcTime;
    private NCutGuiStepGui? m_CutGuiStepGui;
    private SoundSource? m_Bgm;
    private SoundSource? m_Ambience;

    public static NCutSceneDirector? sm_Instance => Current<NCutSceneDirector>.Instance;

    public NCutSceneData? CutSceneData => m_CutSceneData;
    public NCutStep? CurrentCutStep => m_CurrentCutStep;
    public int CutStep => m_CutStep;
    public int CutSceneId => m_CutSceneData?.m_Index ?? 0;

    private static NSceneCutSceneRootGui? Overlay => NSceneCutSceneRootGui.sm_Instance;

    private int FollowingStep => m_CurrentCutStep is { m_GotoStepId: > 0 and var number } ? number - 1 : m_CutStep + 1;

    public bool IsPlaying() => m_CutSceneData != null;

    public void PlayCutScene(int cutSceneId, int step = 0) => PlayCutScene(NDataManager.sm_Instance?.FindCutSceneData(cutSceneId), step);

    public void PlayCutScene(NCutSceneData? cutSceneData, int step = 0)
    {
        if (cutSceneData == null)
            return;
        NSession.TimeScale = 1;
        ClearCutScene();
        m_CutSceneData = cutSceneData;
        HideBattleGui();
        InstallOverlay();
        StartBaseTimeline(cutSceneData.m_BaseSyncPath);
        SetCutStep(step);
        if (step == 0)
            StartSubTimeline(cutSceneData.m_SubDirectorId);
    }

    /// <summary>Enters a step; one beyond the list ends the cut scene.</summary>
    public void SetCutStep(int step)
    {
        (m_CutStep, m_CutStepProcTime) = (step, 0);
        ClearCutSyncList();
        OnNotify_CutSceneText(null);

        var previousGui = m_CurrentCutStep?.m_CutGuiPath ?? 0;
        m_CurrentCutStep = m_CutSceneData?.m_CutStepList.ElementAtOrDefault(step);
        if (m_CurrentCutStep is not { } current)
        {
            OnNotify_CutSceneEnd();
            return;
        }

        StartMusic(current);
        m_CutSyncInstList.AddRange(current.m_CutSyncList);
        if (current.m_CutGuiPath == 0 || current.m_CutGuiPath != previousGui)
            CloseStepGui();
        if (m_CutGuiStepGui.IsMissing && current.m_CutGuiPath > 0)
            m_CutGuiStepGui = Dialogs.Create<NCutGuiStepGui>(BattleEffects.Path(current.m_CutGuiPath));
        m_CutGuiStepGui.Live?.SetText("", "", false);
        UpdateCutSyncInstList();
        UpdateCutTexInstList();
    }

    /// <summary>A tap on the line: goes where the step would have gone.</summary>
    public void SkipCutText()
    {
        if (IsPlaying())
            SetCutStep(FollowingStep);
    }

    /// <summary>The skip button: runs the step's timelines out and takes the next step in the list.</summary>
    public void SkipCutStep()
    {
        if (m_SkipProcTime < SkipLockSeconds || !IsPlaying())
            return;
        m_SkipProcTime = 0;
        foreach (var timeline in m_CutSyncList.FindAll(timeline => timeline.IsAlive))
            timeline.Advance(timeline.Duration - timeline.RunningTime);
        SetCutStep(m_CutStep + 1);
    }

    /// <summary>Goes to the last step, where the prologue asks for a name.</summary>
    public void SkipResist()
    {
        if (m_CutSceneData is { } scene)
            SetCutStep(scene.m_CutStepList.Count - 1);
    }

    public void EndCutScene()
    {
        // The question may be answered after the cut scene has run out behind it.
        if (Overlay != null && IsPlaying())
            OnNotify_CutSceneEnd();
        else
            (m_CutSceneData, m_CurrentCutStep) = (null, null);
    }

    public IEnumerator StartupCutScene()
    {
        while (NDataManager.sm_Instance == null)
            yield return null;
        if (!NDataManager.sm_LoadedComplete)
            yield return NDataManager.sm_Instance.LoadDataCo();
        PlayCutScene(m_StartupCutSceneId);
    }

    protected override void OnStart()
    {
        if (m_StartupCutSceneId > 0)
            StartRoutine(StartupCutScene());
    }

    protected override void OnFrame()
    {
        if (m_CurrentCutStep is { m_WaitStep: false } ending && m_CutStepProcTime >= ending.m_Duration)
            SetCutStep(FollowingStep);
        if (m_CutSceneData is not { } scene || m_CurrentCutStep is not { } step)
            return;

        UpdateCutSyncInstList();
        UpdateCutTexInstList();
        m_CutStepProcTime += Clock.Delta;
        if (step.m_Duration > 0 && (step.m_WaitStep || step == scene.m_CutStepList[^1]))
            m_CutStepProcTime = Math.Min(m_CutStepProcTime, step.m_Duration);
        m_SkipProcTime += Clock.Delta;
    }

    protected override void OnDestroy() => DestroyVoice();

    private void StartMusic(NCutStep step)
    {
        if (BattleEffects.Path(step.m_BgmPathId) is not "" and var music)
            m_Bgm = NAudioManager.sm_Instance?.PlayMusic(music, NAudioManager.MusicChannel);
        if (BattleEffects.Path(step.m_AmbiencePathId) is not "" and var ambience)
            m_Ambience = NAudioManager.sm_Instance?.PlayAmb(ambience, NAudioManager.AmbientChannel);
    }

    private void CloseStepGui()
    {
        m_CutGuiStepGui.Live?.OnClick_Close();
        m_CutGuiStepGui = null;
    }

    private void ClearCutScene()
    {
        (m_CutSceneData, m_CurrentCutStep) = (null, null);
        m_CutSyncInstList.Clear();
        Discard(m_BaseSync);
        m_BaseSync = null;
    }
}
