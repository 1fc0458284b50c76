using Quilbrook.App;
using Quilbrook.Battle;
using static Quilbrook.Battle.NCutSceneData;

namespace Quilbrook.Tutorial;

// The timelines of a cut scene: its set, and those that a step starts on the units or on their own.
public partial class NCutSceneDirector
{
    /// <summary>A step's timelines outlast it by this much, so that none ends a frame early.</summary>
    private const float OverhangSeconds = 0.1f;

    /// <summary>The syncs of the current step that have not started yet.</summary>
    private readonly List<NCutSync> m_CutSyncInstList = [];
    private readonly List<Timeline> m_CutSyncList = [];

    /// <summary>The units whose animation controller a sync has replaced.</summary>
    private readonly List<NPlayer> m_RecoverPlayerList = [];
    private Timeline? m_BaseSync;
    private Timeline? m_CurPlayableDirector;

    private static Timeline? PlayAlone(string path) => BattleEffects.Load(path) is { } asset ? PlayAlone(asset) : null;

    private static Timeline? PlayAlone(Template asset)
    {
        if (asset.Root.Get<Timeline>() == null)
            return null;
        var timeline = asset.Instantiate().Get<Timeline>();
        timeline?.Play();
        return timeline;
    }

    private static void Discard(Timeline? timeline)
    {
        timeline.Live?.Stop();
        timeline.Live?.Node.Destroy();
    }

    private void StartBaseTimeline(string path)
    {
        m_BaseSync = PlayAlone(path);
        if (NManagerBase.sm_BaseInstance is { } scene)
            RimLight.ApplyBelow(m_BaseSync?.Node, scene.m_PlayerRimColor, includeAlpha: false);
    }

    private void StartSubTimeline(int number)
    {
        if (number <= 0 || number >= m_PlayableDirectorList.Length)
            return;
        m_CurPlayableDirector.Live?.Stop();
        m_CurPlayableDirector = m_PlayableDirectorList[number];
        m_CurPlayableDirector.Live?.Play();
    }

    private void UpdateCutSyncInstList()
    {
        for (var i = 0; i < m_CutSyncInstList.Count; i++)
            if (m_CutSyncInstList[i] is var sync && sync.m_StartTime <= m_CutStepProcTime && TryStart(sync))
                m_CutSyncInstList.RemoveAt(i--);
    }

    /// <summary>
    /// False keeps the sync for the next frame: while its unit has no model yet, and while it has not given a timeline (its
    /// unit may not be on the field yet). One that only plays an animation is done with it, and so is one whose asset holds
    /// no timeline, which would never give one.
    /// </summary>
    private bool TryStart(NCutSync sync)
    {
        var unit = FindActor(sync);
        if (unit?.ExistModel() == false)
            return false;

        var animated = unit != null && PlayAnimation(unit, sync);
        if (sync.m_SyncPath == "")
            return animated;
        if (BattleEffects.Load(sync.m_SyncPath) is not { } asset)
            return false;
        if (asset.Root.Get<Timeline>() == null)
            return true;

        var timeline =
            unit == null ? PlayAlone(asset) : unit.m_CineHandle.PlayCine(asset, unit.m_ModelObjList[0].LocalScale)?.Get<Timeline>();
        if (timeline == null)
            return false;
        if (m_CurrentCutStep is { m_Duration: var stepSeconds })
            timeline.Duration = Maths.Clamp(stepSeconds - sync.m_StartTime, 0, stepSeconds) + OverhangSeconds;
        m_CutSyncList.Add(timeline);
        return true;
    }

    private NPlayer? FindActor(NCutSync sync)
    {
        var named = NUtil.FindGameObjectInChild(m_BaseSync.Live?.Node, sync.m_ObjName, onlyActive: true)?.Get<NPlayer>();
        if (named != null || sync.m_CardGroup <= 0)
            return named;
        return NDeckManager.sm_Instance?.FindPlayerByCardGroup(sync.m_CardGroup)
            ?? NEnemyManager.sm_Instance?.FindPlayerByCardGroup(sync.m_CardGroup);
    }

    /// <summary>Lends the unit the sync's animation controller and plays its state; false when there is none to lend.</summary>
    private bool PlayAnimation(NPlayer unit, NCutSync sync)
    {
        if (sync.m_Mecanim <= 0 || BattleEffects.Load(BattleEffects.Path(sync.m_MecanimPath)) is not { } controller)
            return false;
        unit.m_Ai.SetAnimatorController(controller);
        unit.m_Ai.AniState_Social(sync.m_Mecanim);
        m_RecoverPlayerList.Add(unit);
        return true;
    }

    private void ClearCutSyncList()
    {
        m_CutSyncInstList.Clear();
        m_CutSyncList.ForEach(Discard);
        m_CutSyncList.Clear();
    }

    private void RecoverControllers()
    {
        foreach (var unit in m_RecoverPlayerList)
            unit.Live?.m_Ai.RecoverAnimatorController();
        m_RecoverPlayerList.Clear();
    }
}
