namespace Quilbrook.Tests;

/// <summary>
/// Screens that write down, in order, what replies ask them to change, all open unless told otherwise. A feature's recorder
/// derives from it, answers its targets' screens with itself and its stores with the live ones.
/// </summary>
public abstract class RecordedScreens
{
    public List<string> Seen { get; } = [];

    public bool Open { get; set; } = true;

    /// <summary>This recorder as one of its screens while they are open, and null while they are closed.</summary>
    protected T? IfOpen<T>()
        where T : class => Open ? (T)(object)this : null;

    protected void See(string what) => Seen.Add(what);
}
