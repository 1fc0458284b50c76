using Microsoft.Extensions.Time.Testing;

namespace Quilbrook.Tests;

/// <summary>
/// The machine's clocks as a test holds them: they stand still from the machine's time at the start, in its own zone, and go
/// on only as the test moves them, however long it takes meanwhile; the timers run on the machine's own clock, so that the
/// servers' ticks keep coming and read the held clock when they do.
/// </summary>
public sealed class HeldTime : FakeTimeProvider
{
    public HeldTime()
        : base(System.GetUtcNow()) => SetLocalTimeZone(TimeZoneInfo.Local);

    /// <summary>
    /// Whether the realm has taken in all that came before: a reader still busy with what a test sent before moving the clock
    /// would count what queued behind it as held for as long as the clock moved, where the test means it sent after.
    /// </summary>
    public Func<bool>? Settled { get; set; }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        System.CreateTimer(callback, state, dueTime, period);

    /// <summary>How long the realm may take to take in what came before, on a machine however busy.</summary>
    private static readonly TimeSpan SettleWait = TimeSpan.FromSeconds(10);

    /// <summary>Moves the clocks on once the realm has taken in all that came before.</summary>
    public new void Advance(TimeSpan delta)
    {
        Settle();
        base.Advance(delta);
    }

    /// <summary>Waits until the realm has taken in all that came before, as a move of either of its clocks must.</summary>
    public void Settle()
    {
        if (Settled is { } settled && !SpinWait.SpinUntil(settled, SettleWait))
            throw new TimeoutException($"The realm had not taken in what came before the clock moved within {SettleWait.TotalSeconds} s.");
    }

    /// <summary>Moves the clocks on at once, while a reader may be held, as a stall of the realm holds it.</summary>
    public void AdvanceHolding(TimeSpan delta) => base.Advance(delta);
}
