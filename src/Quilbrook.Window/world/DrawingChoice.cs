namespace Quilbrook.Window;

/// <summary>
/// Whether the window's thread draws with a drawing thread beside it or alone: whichever its frames have lately been quicker
/// with. That depends on the scene, on the machine and on what else the machine does, so one frame in every so many is drawn
/// the other way, and once the last few of those took less time in the middle than the frames of this way just before, the
/// other way draws from then on. Once the other way's frames have lost by far, from the first of them on, they come several
/// times as far apart, until the scene changes or they come close: a third slower, as a battle's drawn alone are, those of a
/// trial every so many frames made half the slowest percent of its frames, where they are now too few to show among them, and
/// the four more that came before the fifth was weighed were each among its slowest frames. Only frames with scenery
/// that the thread could draw are weighed: in the others both ways draw alike, and waiting for the driver to time them cost
/// a still scene's frames a few hundredths of their time.
/// </summary>
internal sealed class DrawingChoice
{
    /// <summary>Every this many frames, one is drawn the other way, unless its last frames lost by far.</summary>
    public const int TrialInterval = 200;

    /// <summary>How many times as far apart the frames of the other way come once they have lost by far.</summary>
    public const int SparseFactor = 4;

    /// <summary>How many times as long in the middle as those of this way the other way's frames take when they lose by far.</summary>
    private const double FarLoss = 1.2;

    /// <summary>The frames of the other way that are weighed against those of this way.</summary>
    public const int TrialFrames = 5;

    /// <summary>The frames of this way, the last before a trial, that it is weighed against.</summary>
    private const int RecentFrames = 30;

    private readonly List<double> trials = [];
    private readonly List<double> recent = [];
    private readonly List<double> sorted = [];
    private int frame;
    private int interval = TrialInterval;
    private bool isBesideWay = true;

    /// <summary>The next frame is one of the other way's.</summary>
    private bool isOtherWay;

    /// <summary>This frame draws scenery that the drawing thread could draw beside the window's.</summary>
    private bool isShareable;

    /// <summary>Whether the next frame is drawn with the drawing thread beside the window's.</summary>
    public bool IsBeside => isBesideWay != isOtherWay;

    /// <summary>Whether the frame's time is to be counted: it drew scenery that the drawing thread could take.</summary>
    public bool IsWeighed => isShareable;

    /// <summary>Once a frame, before it is drawn.</summary>
    /// <param name="sceneTakesOver">A scene was loaded: the times taken so far say nothing of it.</param>
    public void NextFrame(bool sceneTakesOver)
    {
        isShareable = false;
        if (!sceneTakesOver)
            return;
        trials.Clear();
        recent.Clear();
        (frame, interval, isOtherWay) = (0, TrialInterval, false);
    }

    /// <summary>The frame draws scenery that the drawing thread could draw, with it or without it as <see cref="IsBeside"/> says.</summary>
    public void Shares() => isShareable = true;

    /// <summary>Counts the time that the frame drawn as <see cref="IsBeside"/> said has taken, if it is weighed.</summary>
    public void Took(double milliseconds)
    {
        if (!isShareable)
            return;
        if (isOtherWay)
            trials.Add(milliseconds);
        else
        {
            recent.Add(milliseconds);
            if (recent.Count > RecentFrames)
                recent.RemoveAt(0);
        }
        if (isOtherWay)
            Weigh();
        isOtherWay = ++frame % interval == 0;
    }

    /// <summary>
    /// Sets how far apart the other way's next frames come by those that it has drawn so far, and once it has drawn enough of
    /// them, draws that way from now on if they were the quicker.
    /// </summary>
    private void Weigh()
    {
        var own = recent.Count > 0 ? Middle(recent) : double.NaN;
        // The lower of two middles: a first frame that compiled what the rest do not makes no loss of its own.
        interval = Middle(trials, lower: true) > own * FarLoss ? TrialInterval * SparseFactor : TrialInterval;
        if (trials.Count < TrialFrames)
            return;
        var other = Middle(trials);
        trials.Clear();
        if (other < own)
        {
            isBesideWay = !isBesideWay;
            recent.Clear();
        }
    }

    /// <summary>
    /// The middle time, sorted in place: a few dozen, where the framework's sort of numbers compiled on the main thread in the
    /// frame of the first trial, a thousand frames into a battle.
    /// </summary>
    private double Middle(List<double> times, bool lower = false)
    {
        sorted.Clear();
        foreach (var time in times)
        {
            var at = sorted.Count;
            sorted.Add(time);
            for (; at > 0 && sorted[at - 1] > time; at--)
                sorted[at] = sorted[at - 1];
            sorted[at] = time;
        }
        return sorted[lower ? (sorted.Count - 1) / 2 : sorted.Count / 2];
    }
}
