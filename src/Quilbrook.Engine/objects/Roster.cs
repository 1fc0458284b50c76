/*
 * Update files a component in or out by its running state, and Snapshot sorts the members when
 * next read.
 */
namespace Quilbrook.Engine;

internal interface IRoster
{
    void Update(Component component);
}

/// <summary>A set of running components. Reading it allocates only after a change.</summary>
internal sealed class Roster<T> : IRoster
    where T : Component
{
    private readonly HashSet<T> members = [];
    private T[]? snapshot;

    public ReadOnlySpan<T> Snapshot => snapshot ??= Sorted();

    public void Update(Component component)
    {
        // Both calls return false when membership stays the same, so a repeated update keeps the
        // sorted array.
        if (component.IsRunning ? members.Add((T)component) : members.Remove((T)component))
            snapshot = null;
    }

    private T[] Sorted()
    {
        var sorted = new T[members.Count];
        members.CopyTo(sorted);
        // Id settles equal step orders, as the set's own order is not guaranteed.
        sorted.AsSpan().Sort(static (a, b) => (a.StepOrder, a.Id).CompareTo((b.StepOrder, b.Id)));
        return sorted;
    }
}
