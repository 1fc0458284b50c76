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

    public static double Read(string what, DrivenClient client) =>
        what switch
        {
            "frame-ratio" => FrameRatio(client),
            "memory" => Environment.WorkingSet / Megabyte,
            "live-objects" => LiveObjects(client),
            "drawn" => Drawn(client),
            _ => throw new FormatException($"Nothing measures '{what}'."),
        };

    private static double FrameRatio(DrivenClient client)
    {
        reference ??= new ReferencePicture();
        var timings = Benchmark.TimeInTurn([reference.Draw, client.StepDrawn], frames: 60);
        // The yardstick's canvas is no part of the game, whose memory is measured too.
        reference.Rest();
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
