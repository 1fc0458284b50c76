using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Plays timelines on a unit, one at a time, and answers questions about the one that runs.</summary>
public sealed partial class NCinemaHandle : Component
{
    public required NPlayer m_Player;

    /// <summary>The timelines that have not ended; a new one replaces the old, so there is one at most.</summary>
    public readonly List<Timeline> m_CineList = [];

    public List<Timeline> CineList => m_CineList;

    public Node? PlayCine(string? path, Vector3 scale, float playbackRate = 1, bool useTimeScale = true, bool spawnRootOut = false)
    {
        if (BattleEffects.Load(path) is { } template)
            return PlayCine(template, scale, playbackRate, useTimeScale, spawnRootOut);
        Log.Warning($"PlayCine:: {path} cant loading.");
        return null;
    }

    /// <summary>Stops the running timeline and starts another, with the unit as its actor.</summary>
    /// <param name="spawnRootOut">Its effects go under the outer spawn root, which stays on when the field is hidden.</param>
    public Node? PlayCine(Template? syncResObj, Vector3 scale, float playbackRate = 1, bool useTimeScale = true, bool spawnRootOut = false)
    {
        StopCine();
        if (syncResObj == null)
        {
            Log.Warning("PlayCine::syncResObj is null");
            return null;
        }

        var node = syncResObj.Instantiate(syncResObj.Root.Get<Timeline>() is { IsChild: true } ? Node : null);
        if (node.Get<Timeline>() is not { } timeline)
            return node;
        node.ResetTransform();
        node.LocalScale = scale;

        m_Player.m_Ai.SetAniSacle(playbackRate);
        (timeline.playbackSpeed, timeline.realTimeUpdate, timeline.SpawnsOutside) = (playbackRate, !useTimeScale, spawnRootOut);
        timeline.SetActor(Node);
        timeline.Play();
        m_CineList.Add(timeline);
        return node;
    }

    public void StopCine()
    {
        if (m_CineList is not [var main, ..])
            return;
        m_CineList.RemoveAt(0);
        main.Stop();
        main.Node.Destroy();
    }

    public Timeline? GetMainCutScene() => m_CineList is [var main, ..] ? main.Live : null;

    public bool IsPlayCine() => GetMainCutScene() is { IsPlaying: true };

    public bool IsLoopCine() => GetMainCutScene() is { Looping: true };

    public bool IsSkippable() => GetMainCutScene() is { Skippable: true };

    public int GetCineSkillIndex() => GetMainCutScene()?.skillIndex ?? 0;

    public NSkillData? GetCineSkillData() => NDataManager.sm_Instance?.FindSkillData(GetCineSkillIndex());

    /// <summary>The point that the running skill is aimed at.</summary>
    public Vector3 GetTarget() => GetMainCutScene()?.userDataVec1 ?? Vector3.Zero;

    public float GetPlaybackRate() => GetMainCutScene()?.playbackSpeed ?? 1;

    public void SetPlaybackRate(float rate) => GetMainCutScene()?.playbackSpeed = Math.Max(rate, 0);

    /// <summary>Holds the timeline and the unit's animation, or lets both go on at normal speed.</summary>
    public void ShowCine(bool show)
    {
        if (GetMainCutScene() is not { } timeline)
            return;
        timeline.playbackSpeed = show ? 1 : 0;
        if (show)
            timeline.Reapply();
        m_Player.m_Ai.SetAniSacle(timeline.playbackSpeed);
    }

    protected override void OnFrame()
    {
        if (m_CineList is [var main, ..] && (main.IsMissing || main is { State: TimelineState.Inactive, Looping: false }))
            StopCine();
    }

    protected override void OnDestroy() => StopCine();
}
