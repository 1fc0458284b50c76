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
}
