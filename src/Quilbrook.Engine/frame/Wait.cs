namespace Quilbrook.Engine;

/// <summary>Work that goes on by itself and that a routine can wait for by yielding it.</summary>
public interface IOperation
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine can yield besides <c>null</c> (the next frame), an <see cref="IOperation"/>, a started <see cref="Routine"/>
/// and another routine's body, which runs in its place.
/// </summary>
public sealed class Wait
{
    private Wait(RoutinePhase phase, float duration = 0f, bool isScaled = true) =>
        (Phase, Duration, IsScaled) = (phase, duration, isScaled);

    public static Wait EndOfFrame { get; } = new(RoutinePhase.EndOfFrame);
    public static Wait FixedStep { get; } = new(RoutinePhase.FixedStep);

    internal RoutinePhase Phase { get; }
    internal float Duration { get; }
    internal bool IsScaled { get; }

    /// <summary>Scaled seconds; 0 still costs a frame.</summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Frame, seconds);

    public static Wait RealSeconds(float seconds) => new(RoutinePhase.Frame, seconds, isScaled: false);

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public static IEnumerator While(Func<bool> condition) => Until(() => !condition());
}

internal enum RoutinePhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
