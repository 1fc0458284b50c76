namespace Quilbrook.Engine;

/// <summary>Game time. It moves only when the world is stepped.</summary>
public static class Clock
{
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>
    /// Real seconds. A frame that took longer counts as this long: after a stall or a suspend the game goes on where it was,
    /// instead of catching up in one step.
    /// </summary>
    public const float LongestFrame = 0.5f;

    private static double time;
    private static double realTime;
    private static double fixedBacklog;
    private static float frameDelta;

    /// <summary>Game seconds for each real second. At 0 all steps still run.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    /// <summary>Scaled seconds of this frame, or of one fixed step while that runs.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>
    /// Game seconds of one fixed step. A new length starts its steps afresh, so that what a scene simulates from the moment it
    /// sets its step does not depend on how many frames came before it.
    /// </summary>
    public static float FixedDelta
    {
        get;
        set
        {
            if (value != field)
                fixedBacklog = 0;
            field = value;
        }
    } = DefaultFixedDelta;

    /// <summary>Scaled seconds since the start.</summary>
    public static float Time => (float)time;

    /// <summary>Unscaled seconds since the start. It never restarts.</summary>
    public static float RealTime => (float)realTime;

    public static int Frame { get; private set; }

    /// <summary>When set, the calendar starts here (in UTC) and follows <see cref="RealTime"/> instead of the system's clock.</summary>
    public static DateTime? Epoch { get; set; }

    public static DateTime UtcNow => Epoch?.AddSeconds(realTime) ?? DateTime.UtcNow;
    public static DateTime Now => UtcNow.ToLocalTime();

    internal static bool InFixedStep { get; set; }

    internal static double Exact(bool scaled) => scaled ? time : realTime;

    internal static void Advance(float seconds)
    {
        (RealDelta, frameDelta) = (seconds, seconds * Scale);
        realTime += RealDelta;
        time += frameDelta;
        fixedBacklog += frameDelta;
        Frame++;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedBacklog < FixedDelta)
            return false;
        fixedBacklog -= FixedDelta;
        return true;
    }

    internal static void Reset()
    {
        (time, realTime, fixedBacklog, frameDelta, RealDelta, Frame) = (0, 0, 0, 0, 0, 0);
        (Scale, FixedDelta, Epoch) = (1f, DefaultFixedDelta, null);
    }
}
