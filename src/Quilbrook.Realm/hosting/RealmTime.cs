namespace Quilbrook.Realm;

/// <summary>
/// The realm's two clocks, both from one <see cref="TimeProvider"/>. Game time is the machine's local time without a zone,
/// plus how far the control port moved it: the days, hours and seasons of the game go by it. The waits' clock is monotonic:
/// neither a change of daylight saving nor a machine whose clock is set moves it, and only the control port's moves do, so
/// that an order can still end a wait. Both are read when each event happens, never from a copy that a tick refreshes.
/// </summary>
public sealed class RealmTime
{
    private readonly long start;
    private long lead;

    /// <param name="machine">The machine's clocks; the system's by default, a fake one in tests.</param>
    public RealmTime(TimeProvider? machine = null) => start = (Machine = machine ?? TimeProvider.System).GetTimestamp();

    public TimeProvider Machine { get; }

    /// <summary>How far the control port has moved the realm's clock, as its latest stored transaction left it.</summary>
    public TimeSpan Lead
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref lead));
        internal set => Interlocked.Exchange(ref lead, value.Ticks);
    }

    /// <summary>Game time, which has no time zone.</summary>
    public DateTime Now => At(Lead);

    /// <summary>Where the waits' clock stands: how long the realm has run, plus the control port's moves.</summary>
    public TimeSpan Elapsed => Machine.GetElapsedTime(start) + Lead;

    /// <summary>Game time with this lead, as a transaction reads it from its own stored clock.</summary>
    internal DateTime At(TimeSpan lead) => DateTime.SpecifyKind(Machine.GetLocalNow().DateTime, DateTimeKind.Unspecified) + lead;
}
