namespace Quilbrook.Realm;

/// <summary>
/// How long the tries of one key, such as a name together with the source that tries it, must wait after they fail: the first
/// few failures cost nothing, as a person's mistyping does, and each one after them doubles the wait before the key's next try
/// is looked at, up to a longest. A success forgets the key. Only the key's own tries wait, so a guesser slows itself and
/// nobody else; and while one try of a key is being looked at, another of the same key waits too, so that tries sent at once
/// are no faster than tries sent in turn. A caller in the realm's own process has no source and never waits.
/// </summary>
/// <remarks>
/// A key is forgotten once its longest wait has passed twice over since its last failure. The table holds at most
/// <see cref="MostKeys"/> keys; when it is full, those forgotten go first, and then the key of the fewest failures.
/// </remarks>
public sealed class Backoff<TKey>(int freeFailures, TimeSpan firstWait, TimeSpan longestWait, TimeProvider time, Func<bool>? lifted = null)
    where TKey : notnull
{
    public const int MostKeys = 16_384;

    private readonly Lock gate = new();
    private readonly TimeProvider clock = time;
    private readonly Dictionary<TKey, Failures> keys = [];

    private sealed class Failures
    {
        public int Count;
        public long Last;

        /// <summary>When the try being looked at began, or null; one that has not ended within a minute has failed to.</summary>
        public long? Trying;
    }

    private static readonly TimeSpan LongestTry = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Begins a try of the key: zero when it may be looked at now, which <see cref="Failed"/> or <see cref="Succeeded"/> must
    /// end, or how long it must wait before it may.
    /// </summary>
    public TimeSpan Begin(TKey key)
    {
        if (lifted?.Invoke() == true)
            return TimeSpan.Zero;
        lock (gate)
        {
            var now = clock.GetTimestamp();
            if (!keys.TryGetValue(key, out var failures))
            {
                Make(now);
                keys[key] = failures = new() { Last = now };
            }
            var left = Wait(failures.Count) - clock.GetElapsedTime(failures.Last, now);
            if (failures.Trying is { } began && clock.GetElapsedTime(began, now) < LongestTry)
                return left > TimeSpan.Zero ? left : TimeSpan.FromSeconds(1);
            if (left > TimeSpan.Zero)
                return left;
            failures.Trying = now;
            return TimeSpan.Zero;
        }
    }

    /// <summary>The try begun failed: the key's next waits longer, once its free failures are spent.</summary>
    public void Failed(TKey key)
    {
        lock (gate)
            if (keys.TryGetValue(key, out var failures))
                (failures.Count, failures.Last, failures.Trying) = (failures.Count + 1, clock.GetTimestamp(), null);
    }

    /// <summary>The try begun is not looked at after all, since something else turned it away: it counts neither way.</summary>
    public void Abandon(TKey key)
    {
        lock (gate)
            if (keys.TryGetValue(key, out var failures))
                failures.Trying = null;
    }

    /// <summary>The try begun succeeded: the key starts afresh.</summary>
    public void Succeeded(TKey key)
    {
        lock (gate)
            keys.Remove(key);
    }

    /// <summary>The keys held now.</summary>
    internal int Count
    {
        get
        {
            lock (gate)
                return keys.Count;
        }
    }

    /// <summary>The wait after so many failures: none for the free ones, the first after them, and twice the one before after each more.</summary>
    private TimeSpan Wait(int count) =>
        count < freeFailures ? TimeSpan.Zero
        : count - freeFailures > 30 ? longestWait
        : TimeSpan.FromTicks(Math.Min(longestWait.Ticks, firstWait.Ticks << (count - freeFailures)));

    /// <summary>Makes room for one key more.</summary>
    private void Make(long now)
    {
        if (keys.Count < MostKeys)
            return;
        foreach (var (key, failures) in keys)
            if (failures.Trying is null && clock.GetElapsedTime(failures.Last, now) > 2 * longestWait)
                keys.Remove(key);
        if (keys.Count >= MostKeys)
            keys.Remove(keys.MinBy(each => each.Value.Count).Key);
    }
}
