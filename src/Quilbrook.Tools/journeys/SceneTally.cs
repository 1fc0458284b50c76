namespace Quilbrook.Tools;

/// <summary>
/// What a running count grew by in the frames that showed the active scene, from the first after the one in which it took
/// over, which builds it and counts as its load: what a scene compiled or sent to the card on first use in frames that a
/// player saw.
/// </summary>
internal sealed class SceneTally
{
    private string scene = "";
    private long before;

    /// <summary>Since the active scene took over.</summary>
    public long InScene { get; private set; }

    /// <param name="count">The running count as the frame begins.</param>
    public void Begin(long count) => before = count;

    /// <param name="count">The running count as the frame ends.</param>
    public void End(long count)
    {
        if (Scenes.ActiveName != scene)
            (scene, InScene) = (Scenes.ActiveName, 0);
        else
            InScene += count - before;
    }
}
