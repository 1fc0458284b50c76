namespace Quilbrook.Engine;

/// <summary>
/// The newest component of a type or a subclass, for static accessors. It is set before any creation step of an
/// instantiation runs, and reads null once that very object is destroyed, so a late predecessor never clears its successor.
/// </summary>
public static class Current<T>
    where T : Component
{
    private static readonly ComponentKind Kind = ComponentKind.Of(typeof(T));

    public static T? Instance
    {
        get => (T?)Kind.Current.Live;
        set => Kind.Current = value;
    }
}

/// <summary>The running components of a type or a subclass, in step order.</summary>
public static class Enabled<T>
    where T : Component
{
    private static readonly Roster<T> Roster = Watch();

    /// <summary>A snapshot that is safe to walk while callbacks change the world; test <see cref="Component.IsRunning"/> after one.</summary>
    public static ReadOnlySpan<T> All => Roster.Snapshot;

    private static Roster<T> Watch()
    {
        var roster = new Roster<T>();
        Node.FindAll<T>().ForEach(roster.Update);
        ComponentKind.Of(typeof(T)).Running = roster;
        return roster;
    }
}
