namespace Quilbrook.Window;

/// <summary>
/// Whether the window's thread draws with a drawing thread beside it or alone: whichever its frames have lately been quicker
/// with. That depends on the scene, on the machine and on what else the machine does, so the two ways take turns, a frame
/// each, when a scene takes over and every twenty seconds or so after, and the one whose frames took less time in the middle
/// draws until the next turns.
/// </summary>
internal sealed class DrawingChoice
{
    /// <summary>
    /// The frames of each way that a trial times: few enough that the slower way's stay under a hundredth of the frames, which
    /// would otherwise show as the slowest of them.
    /// </summary>
    public const int TrialFrames = 5;

    /// <summary>The frames between the end of a trial and the next.</summary>
    public const int FramesBetweenTrials = 1200;

    private readonly List<double> beside = [];
    private readonly List<double> alone = [];
    private bool isTrying = true;
    private int framesSinceTrial;

    /// <summary>Whether the next frame is drawn with the drawing thread beside the window's.</summary>
    public bool IsBeside { get; private set; } = true;

    /// <summary>Tries both ways again from the next frame on, as a new scene asks.</summary>
    public void Retry()
    {
        (isTrying, IsBeside) = (true, true);
        beside.Clear();
        alone.Clear();
    }

    /// <summary>Counts the time that the frame drawn as <see cref="IsBeside"/> said has taken.</summary>
    public void Took(double milliseconds)
    {
        if (!isTrying)
        {
            if (++framesSinceTrial >= FramesBetweenTrials)
                Retry();
            return;
        }
        (IsBeside ? beside : alone).Add(milliseconds);
        if (alone.Count < TrialFrames)
        {
            IsBeside = !IsBeside;
            return;
        }
        (IsBeside, isTrying, framesSinceTrial) = (Middle(beside) <= Middle(alone), false, 0);
    }

    private static double Middle(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
