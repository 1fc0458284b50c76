namespace Quilbrook.Realm;

/// <summary>
/// How often one key, such as an address or an account's name, may do a thing: a few times at once, as a person may, and then
/// once in each period. A caller in the realm's own process has no address and is not counted.
/// </summary>
/// <remarks>
/// A key's allowance is whole again at most a burst of periods after it was last taken from, so the keys are kept in two
/// generations of that length: a new generation begins as the one before the last is dropped whole, and a key found in the
/// older one moves to the newer. Nothing is ever scanned, and a key is forgotten only once its allowance is whole. The table
/// holds at most <see cref="MostKeys"/> keys in each generation; while the newer is full, a key that it lacks is refused.
/// </remarks>
public sealed class Throttle<TKey>
    where TKey : class
{
    /// <summary>Keys in one generation: far more than people who share a realm, and a few megabytes at most.</summary>
    public const int MostKeys = 16_384;

    private readonly Lock gate = new();
    private readonly int burst;
    private readonly TimeSpan period;
    private readonly Func<bool>? lifted;
    private readonly TimeProvider time;
    private readonly TimeSpan generation;
    private Dictionary<TKey, Held> newer = [];
    private Dictionary<TKey, Held> older = [];
    private long? newerSince;

    /// <param name="time">The machine's clocks, as the realm's servers read them (<see cref="RealmTime.Machine"/>).</param>
    /// <param name="lifted">Whether the limit is lifted for now, as a load that plays hundreds of players from one machine lifts it.</param>
    public Throttle(int burst, TimeSpan period, TimeProvider time, Func<bool>? lifted = null) =>
        (this.burst, this.period, this.lifted, this.time, generation) = (burst, period, lifted, time, burst * period);

    private readonly record struct Held(double Left, long At);

    /// <summary>The keys held now, in both generations.</summary>
    internal int Count
    {
        get
        {
            lock (gate)
            {
                Age(time.GetTimestamp());
                return newer.Count + older.Count;
            }
        }
    }

    /// <summary>Counts one more time for the key, unless its allowance is spent.</summary>
    public bool Admits(TKey? key)
    {
        if (key is null || lifted?.Invoke() == true)
            return true;
        lock (gate)
        {
            var now = time.GetTimestamp();
            Age(now);
            var left = Left(key, now);
            if (left < 1)
                return false;
            if (!newer.ContainsKey(key) && newer.Count >= MostKeys)
                return false;
            older.Remove(key);
            newer[key] = new(left - 1, now);
            return true;
        }
    }

    /// <summary>Whether the key's allowance is spent now, without counting a time.</summary>
    public bool Spent(TKey? key)
    {
        if (key is null || lifted?.Invoke() == true)
            return false;
        lock (gate)
        {
            var now = time.GetTimestamp();
            Age(now);
            return Left(key, now) < 1;
        }
    }

    private double Left(TKey key, long now) =>
        newer.TryGetValue(key, out var held) || older.TryGetValue(key, out held)
            ? Math.Min(burst, held.Left + time.GetElapsedTime(held.At, now) / period)
            : burst;

    /// <summary>Begins a new generation once the newer has lasted its length, dropping the older whole.</summary>
    private void Age(long now)
    {
        newerSince ??= now;
        var age = time.GetElapsedTime(newerSince.Value, now);
        if (age < generation)
            return;
        (older, newer) = (age < 2 * generation ? newer : [], []);
        newerSince = now;
    }
}
