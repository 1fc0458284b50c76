namespace Quilbrook.Realm;

/// <summary>
/// The stalls of the realm's own process, as a timer of its own sees them: it beats every <see cref="Beat"/>, and a beat that
/// comes more than <see cref="Stall"/> late shows that the process ran nothing meanwhile, a machine too busy to run it or a
/// pause of its own, while every socket's bytes queued. A stall counts only where the machine's clock, by which the realm
/// stamps what it reads, and the true clock agree on it, so that a clock moved by hand is no stall. What a reader found in a
/// stall, or just after one, may have come as early as the stall began.
/// </summary>
public sealed class Stalls : IDisposable
{
    /// <summary>How often the timer beats.</summary>
    public static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(50);

    /// <summary>How late a beat comes for the process to have stalled: far more than a busy thread pool makes it.</summary>
    public static readonly TimeSpan Stall = TimeSpan.FromMilliseconds(250);

    private readonly TimeProvider machine;
    private readonly TimeProvider truth;
    private readonly ITimer? timer;
    private readonly Lock gate = new();
    private (long Machine, long Truth) lastBeat;

    /// <summary>The last stall that a beat saw end, on the machine's clock.</summary>
    private (long From, long Until) last;

    /// <param name="machine">The clock by which the realm stamps what it reads.</param>
    /// <param name="truth">The true clock, which nothing moves by hand; the system's by default.</param>
    /// <param name="beating">Whether a timer of its own beats; a test beats by hand.</param>
    public Stalls(TimeProvider machine, TimeProvider? truth = null, bool beating = true)
    {
        (this.machine, this.truth) = (machine, truth ?? TimeProvider.System);
        lastBeat = (machine.GetTimestamp(), this.truth.GetTimestamp());
        if (beating)
            timer = this.truth.CreateTimer(_ => Beats(), null, Beat, Beat);
    }

    public void Dispose() => timer?.Dispose();

    /// <summary>The timer's beat: one that came late marks the stall that kept it.</summary>
    public void Beats()
    {
        lock (gate)
        {
            var now = (machine.GetTimestamp(), truth.GetTimestamp());
            if (Kept(now) is { } stall)
                last = stall;
            lastBeat = now;
        }
    }

    /// <summary>
    /// The soonest, on the machine's clock, that what a reader found then may have come, but no sooner than it last found its
    /// socket empty: as the stall began where one kept the realm until then or ended a beat or two before, and else as found.
    /// </summary>
    public long Soonest(long found, long emptied)
    {
        (long From, long Until) stall;
        lock (gate)
            stall = Kept((found, truth.GetTimestamp())) ?? last;
        if (stall.Until == 0 || machine.GetElapsedTime(stall.Until, found) > 2 * Stall)
            return found;
        return Math.Max(emptied, Math.Min(found, stall.From));
    }

    /// <summary>The stall since the last beat up to then, where it was one and both clocks saw it alike.</summary>
    private (long From, long Until)? Kept((long Machine, long Truth) now)
    {
        var seen = machine.GetElapsedTime(lastBeat.Machine, now.Machine);
        var truly = truth.GetElapsedTime(lastBeat.Truth, now.Truth);
        return seen - Beat >= Stall && (seen - truly).Duration() <= Beat ? (lastBeat.Machine, now.Machine) : null;
    }
}
