namespace Quilbrook.Battle;

/// <summary>An effect component whose clock is real time while a zero-time updater runs it, and game time otherwise.</summary>
public partial class NcEffectBase : Component
{
    public NZeroTimeUpdater? m_ZeroTimeUpdater;

    public ref NZeroTimeUpdater? ZeroTimeUpdater => ref m_ZeroTimeUpdater;

    private NZeroTimeUpdater? ActiveUpdater => m_ZeroTimeUpdater.Live is { m_ZeroTimeActive: true } updater ? updater : null;

    public float GetEngineDeltaTime() => ActiveUpdater is { } updater ? Clock.RealDelta * updater.Rate : Clock.Delta;

    /// <summary>The effect's clock. On game time it is never quite 0, which marks an effect that has not started.</summary>
    public float GetEngineTime() =>
        ActiveUpdater switch
        {
            null => Math.Max(Clock.Time, 1e-6f),
            { m_ForceActive: false } when NTacticalSystemGui.sm_Instance?.IsOpenTacticalSystem() == true => 0,
            _ => Clock.RealTime,
        };

    public static void SetActiveRecursively(Node part, bool active)
    {
        foreach (var node in part.Branch())
            node.Active = active;
    }

    /// <summary>Called when the effect changes clocks, for those that remember when they started.</summary>
    public virtual void ResetStartTime() { }
}
