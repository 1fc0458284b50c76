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

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        System.CreateTimer(callback, state, dueTime, period);
}
