using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>What the step "measure" reads inside the running client, for <see cref="GameBenchmark"/> and <see cref="SceneBenchmark"/>.</summary>
internal static class Gauges
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>
    /// One for the client's whole life: the driver keeps most of what each new one's framebuffers took, which a tour that
    /// measures several scenes would otherwise count as the game's memory.
    /// </summary>
    private static ReferencePicture? reference;

    /// <summary>The last frame ratio of the window's thread alone, measured beside the one with the drawing thread.</summary>
    private static double aloneRatio;

    /// <summary>A number, or for "longest-frame-at" a text.</summary>
    public static object Read(string what, DrivenClient client) =>
        what switch
        {
            "frame-ratio" => FrameRatio(client),
            "frame-ratio-alone" => aloneRatio,
            "frame-p99" => client.Pacing.Percentile99(),
            "longest-frame" => client.Pacing.Longest().Ratio,
            "longest-frame-at" => client.Pacing.LongestAt(),
            "memory" => Environment.WorkingSet / Megabyte,
            "live-objects" => LiveObjects(client),
            "drawn" => Drawn(client),
            _ => throw new FormatException($"Nothing measures '{what}'."),
        };

    /// <summary>
    /// A frame with the drawing thread, where the driver gets one, over the yardstick's; and one of the window's thread alone,
    /// in turn with them, which "frame-ratio-alone" gives next.
    /// </summary>
    private static double FrameRatio(DrivenClient client)
    {
        reference ??= new ReferencePicture();
        var timings = Benchmark.TimeInTurn([reference.Draw, client.StepDrawn, client.StepDrawnAlone], frames: 60);
        // The yardstick's canvas is no part of the game, whose memory is measured too.
        reference.Rest();
        aloneRatio = timings[2].Milliseconds / timings[0].Milliseconds;
        return timings[1].Milliseconds / timings[0].Milliseconds;
    }

    /// <summary>Megabytes, without the journey's own record of the log.</summary>
    private static double LiveObjects(DrivenClient client)
    {
        client.Lines.Clear();
        return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
    }

    /// <summary>Draws one frame, which uploads what the scene needs, and gives the game's clock.</summary>
    private static double Drawn(DrivenClient client)
    {
        client.Draw();
        return Clock.RealTime;
    }
}
