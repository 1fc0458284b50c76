using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>
/// The times of a driven client's frames, drawn in its window, from the first frame that shows the active scene: the frame in
/// which a scene takes over builds it, and counts as its load. Only the frame's own work is timed, not the waits for the
/// realm's answers that the stepped clock makes between frames.
/// </summary>
internal sealed class FramePacing
{
    private readonly List<double> milliseconds = [];
    private string scene = "";

    /// <summary>What the log says of the longest frame so far: what it compiled, say.</summary>
    private string[] longestSaid = [];

    /// <summary>Runs one frame, and counts its time unless a scene took over in it.</summary>
    /// <param name="counts">False for a frame drawn otherwise than the player's, as for a measure of another way.</param>
    /// <param name="log">The client's log, whose lines written in the longest frame are kept.</param>
    public void Time(Action frame, bool counts, List<string> log)
    {
        var (start, lines) = (Stopwatch.GetTimestamp(), log.Count);
        frame();
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (Scenes.ActiveName != scene)
        {
            scene = Scenes.ActiveName;
            milliseconds.Clear();
            longestSaid = [];
        }
        else if (counts)
        {
            if (milliseconds is [] || took > milliseconds.Max())
                longestSaid = log.Count > lines ? [.. log.Skip(lines)] : [];
            milliseconds.Add(took);
        }
    }

    /// <summary>The 99th percentile of the frames' times over their median.</summary>
    public double Percentile99()
    {
        var sorted = Sorted();
        return sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1] / sorted[sorted.Length / 2];
    }

    /// <summary>The longest frame's time over the median, and which frame of the run it was, counted from 1.</summary>
    public (double Ratio, int Frame) Longest()
    {
        var sorted = Sorted();
        var longest = milliseconds.IndexOf(sorted[^1]);
        return (sorted[^1] / sorted[sorted.Length / 2], longest + 1);
    }

    /// <summary>The longest frame's number in the run, and what the log says of it.</summary>
    public string LongestAt() => $"frame {Longest().Frame}{(longestSaid is [] ? "" : ": ")}{string.Join("; ", longestSaid.Take(3))}";

    private double[] Sorted() =>
        milliseconds is [] ? throw new StepFailure("No frame has been drawn in the scene yet.") : [.. milliseconds.Order()];
}
