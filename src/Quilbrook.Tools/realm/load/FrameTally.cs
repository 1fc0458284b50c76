using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>
/// What one seat heard from the senders of its own room: each must arrive once and in the order sent. A number skipped is
/// lost; a frame from outside the room, one heard twice, one never sent or one of a kind the load does not send is misrouted.
/// </summary>
internal sealed class FrameTally
{
    private readonly Lock gate = new();
    private readonly Dictionary<LoadSeat, int> next;
    private readonly List<double> latencies = [];
    private int delivered,
        skipped,
        misrouted;

    public FrameTally(IEnumerable<LoadSeat> room) => next = room.ToDictionary(seat => seat, _ => 0);

    /// <summary>A relayed frame: its sender as the frame names it, or null when it names no seat of the load.</summary>
    public void Heard(LoadSeat? sender, int counter)
    {
        var now = Stopwatch.GetTimestamp();
        lock (gate)
        {
            if (sender is null || !next.TryGetValue(sender, out var expected) || counter < expected || counter >= sender.Sent)
            {
                misrouted++;
                return;
            }
            skipped += counter - expected;
            next[sender] = counter + 1;
            delivered++;
            latencies.Add(Stopwatch.GetElapsedTime(sender.SentAt(counter), now).TotalMilliseconds);
        }
    }

    /// <summary>A frame that the load never sends, such as the end of a duel that should still run.</summary>
    public void Stray()
    {
        lock (gate)
            misrouted++;
    }

    /// <summary>Everything that the room's senders have sent so far has been heard, or passed over.</summary>
    public bool Complete
    {
        get
        {
            lock (gate)
                return next.All(each => each.Value == each.Key.Sent);
        }
    }

    public RelayCount Count()
    {
        lock (gate)
            return new(
                next.Keys.Sum(sender => sender.Sent),
                delivered,
                skipped + next.Sum(each => each.Key.Sent - each.Value),
                misrouted,
                [.. latencies]
            );
    }
}

/// <summary>
/// Frames counted at the receiving end: those that should have come, those that came, those that never did and those that
/// came where they should not have; with the time that each took from its sender.
/// </summary>
public sealed record RelayCount(int Expected, int Delivered, int Lost, int Misrouted, IReadOnlyList<double> Latencies)
{
    public static RelayCount Sum(IEnumerable<RelayCount> counts)
    {
        var all = counts.ToList();
        return new(
            all.Sum(count => count.Expected),
            all.Sum(count => count.Delivered),
            all.Sum(count => count.Lost),
            all.Sum(count => count.Misrouted),
            [.. all.SelectMany(count => count.Latencies)]
        );
    }

    /// <summary>The latency in milliseconds below which this fraction of the delivered frames came; 0 with none.</summary>
    public double Percentile(double fraction)
    {
        if (Latencies.Count == 0)
            return 0;
        var sorted = Latencies.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
    }
}
