namespace Quilbrook.Battle;

/// <summary>
/// How a foe may have moved in a fight, in seconds after it opened: it walks from a moment on (from the first, by default, and
/// never for one that stands all along), and slides that hits brought upon it may each have brought it nearer by their way
/// from when each began.
/// </summary>
public readonly record struct FoeMoves(double Walks, IReadOnlyList<(double At, double Way)>? Slides = null)
{
    /// <summary>A foe that stands where the fight opened it until something is heard that may move it.</summary>
    public static readonly FoeMoves Stands = new(double.PositiveInfinity);

    /// <summary>The moments at which its moves change, in their order, each with the way that a slide then brings it nearer.</summary>
    internal IEnumerable<(double At, double Way)> Changes()
    {
        List<(double At, double Way)> changes = [.. (Slides ?? []).Where(slide => slide.Way > 0)];
        changes.Add((double.IsFinite(Walks) ? Walks : double.MaxValue, 0));
        return changes.OrderBy(change => change.At).Select(change => (Math.Max(change.At, 0), change.Way));
    }

    /// <summary>
    /// How long after the fight opened the foe may at the soonest have come so much nearer, walking at that speed from when it
    /// may first have walked and each slide bringing it nearer by its whole way as it begins: before the fight for a gap of
    /// none (negative infinity), and never (infinity) for one that no walk or slide closes.
    /// </summary>
    public double Closed(double gap, double walk)
    {
        if (gap <= 0)
            return double.NegativeInfinity;
        if (Slides is not { Count: > 0 })
            return walk > 0 && double.IsFinite(Walks) ? Math.Max(Walks, 0) + gap / walk : double.PositiveInfinity;
        var (at, left) = (0.0, gap);
        foreach (var (next, way) in Changes())
        {
            var speed = at >= Walks ? walk : 0;
            if (speed > 0 && left <= speed * (next - at))
                return at + left / speed;
            left -= (speed > 0 ? speed * (next - at) : 0) + way;
            at = next;
            if (left <= 0)
                return at;
        }
        return at >= Walks && walk > 0 ? at + left / walk : double.PositiveInfinity;
    }
}
