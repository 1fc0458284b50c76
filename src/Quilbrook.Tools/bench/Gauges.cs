using Quilbrook.Battle;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>
/// What the step "measure" reads inside the running client, for <see cref="GameBenchmark"/>, <see cref="SceneBenchmark"/> and the
/// tests that count what a scene's frames compiled.
/// </summary>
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

    /// <summary>
    /// The median milliseconds of the yardstick's frame and of the two kinds of the game's frame that the last ratios divide, and
    /// the drawing thread's turns for each frame drawn as the game draws it: under 1 where the choice of drawing drew some of
    /// them on the window's thread alone.
    /// </summary>
    private static string ratioOf = "";

    /// <summary>Frames that "frame-counts" averages.</summary>
    private const int CountedFrames = 30;

    /// <summary>
    /// Frames after an ultimate let go of a fight's field that "frame-counts" leaves out with those that it held, half a second
    /// of the stepped clock's: the screen brings back the panels that the close-up had hidden over the first few of them.
    /// </summary>
    private const int FramesAfterUltimate = 30;

    /// <summary>Frames that "frame-counts" draws at most, twenty seconds of the stepped clock's, for its frames of the field.</summary>
    private const int MostFramesDrawn = 1200;

    /// <summary>What the frames of the last "frame-counts" drew.</summary>
    private static string countsOf = "";

    /// <summary>A number, or for "frame-p99-at", "longest-frame-at", "frame-ratio-of", "frame-counts-of" and "memory-of" a text.</summary>
    public static object Read(string what, DrivenClient client) =>
        what switch
        {
            "frame-ratio" => FrameRatio(client),
            "frame-ratio-alone" => aloneRatio,
            "frame-ratio-of" => ratioOf,
            "frame-counts" => Counts(client),
            "frame-counts-of" => countsOf,
            "frame-p99" => client.Pacing.Percentile99(),
            "frame-p99-at" => client.Pacing.SlowestAt(),
            "longest-frame" => client.Pacing.Longest().Ratio,
            "longest-frame-at" => client.Pacing.LongestAt(),
            "memory" => Environment.WorkingSet / Megabyte,
            "memory-of" => MemoryParts.Read(),
            "live-objects" => LiveObjects(client),
            "compiled" => client.Compiles.InScene,
            "meshes-sent" => client.MeshesSent.InScene,
            "canvases-made" => client.CanvasesMade.InScene,
            "drawn" => Drawn(client),
            _ => throw new FormatException($"Nothing measures '{what}'."),
        };

    /// <summary>
    /// A frame as the game draws it, with the drawing thread where the driver gets one and it is the quicker, over the
    /// yardstick's; and one of the window's thread alone, in turn with them, which "frame-ratio-alone" gives next.
    /// </summary>
    private static double FrameRatio(DrivenClient client)
    {
        reference ??= new ReferencePicture();
        var (drawnFrames, waits) = (0, FrameWaits.SoFar);
        var timings = Benchmark.TimeInTurn(
            [
                reference.Draw,
                () =>
                {
                    client.StepDrawn();
                    drawnFrames++;
                },
                client.StepDrawnAlone,
            ],
            frames: 60
        );
        var turns = (FrameWaits.SoFar - waits).TurnCount / (double)drawnFrames;
        // The yardstick's canvas is no part of the game, whose memory is measured too. Letting it go gives the heap's free pages
        // back, which the next frame then faults in again, as none of a player's does: that frame's pacing is left out.
        reference.Rest();
        NativeHeap.GiveBackBeside().Wait();
        client.Pacing.LeaveOutNext();
        aloneRatio = timings[2].Milliseconds / timings[0].Milliseconds;
        ratioOf = FormattableString.Invariant(
            $"yardstick_ms {timings[0].Milliseconds:0.##} drawn_ms {timings[1].Milliseconds:0.##} alone_ms {timings[2].Milliseconds:0.##} drawn_turns {turns:0.##}"
        );
        return timings[1].Milliseconds / timings[0].Milliseconds;
    }

    /// <summary>
    /// The draw calls of a frame, on the mean of a few; "frame-counts-of" then tells what they drew, which the machine's load
    /// does not change: the cameras, the mesh triangles, the effects' corners, the GUI's triangles and the times that they cover
    /// the window, the figures in the GUI, the bytes of text and sprites sent to the card and the bytes allocated; and what
    /// a frame on the window's thread alone costs that thread: its processor time, the kernel's share of it and its page faults;
    /// the processor time that the software driver's own threads spent drawing it; and how the frames drawn with the drawing
    /// thread split their time among the threads and the waits between them. In a fight the frames counted are those of its
    /// field: where an ultimate's close-up holds it, its frames are drawn but not counted, and "frame-counts-of" tells how
    /// many, since which hero's ultimate falls on the frames measured is the fight's course, which a change of its rules moves,
    /// and a close-up hides the field and the screen's panels. The fight's pacing counts the close-ups' frames, but not those
    /// that the count draws beyond its number while it waits for the field.
    /// </summary>
    private static double Counts(DrivenClient client)
    {
        var frames = new (FrameCounts Drawn, long Allocated)[CountedFrames];
        var (counted, drawn) = (0, 0);
        var sinceUltimate = BattleStatus.IsUltimatePlaying ? 0 : FramesAfterUltimate;
        var split = FrameSplit.Now();
        while (counted < frames.Length)
        {
            if (drawn == MostFramesDrawn)
                throw new StepFailure($"Ultimates held the field in {MostFramesDrawn - counted} of {MostFramesDrawn} frames.");
            // The scene's pacing runs to where it ran before the count waited for the field: the frames beyond it are the wait's.
            if (drawn++ >= CountedFrames)
                client.Pacing.LeaveOutNext();
            var before = GC.GetAllocatedBytesForCurrentThread();
            client.StepDrawn();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sinceUltimate = BattleStatus.IsUltimatePlaying ? 0 : sinceUltimate + 1;
            if (sinceUltimate > FramesAfterUltimate)
                frames[counted++] = (client.Counts ?? default, allocated);
        }
        var drawnSplit = FrameSplit.Now().Since(split, drawn);
        var (start, driverStart) = (ThreadUsage.Now(), ThreadGroupUsage.Driver.Milliseconds());
        for (var i = 0; i < CountedFrames; i++)
            client.StepDrawnAlone();
        var alone = ThreadUsage.Now() - start;
        var driver = ThreadGroupUsage.Driver.Milliseconds() - driverStart;
        double Mean(Func<FrameCounts, double> of) => frames.Average(frame => of(frame.Drawn));
        countsOf = string.Join(
            ' ',
            FormattableString.Invariant($"world_calls {Mean(c => c.WorldCalls):0.#} cameras {Mean(c => c.Cameras):0.#}"),
            FormattableString.Invariant($"triangles {Mean(c => c.Triangles):0} effect_corners {Mean(c => c.EffectCorners):0}"),
            FormattableString.Invariant($"gui_triangles {Mean(c => c.GuiTriangles):0} gui_cover {Mean(c => c.GuiCover):0.##}"),
            FormattableString.Invariant($"gui_figures {Mean(c => c.GuiFigures):0.#} uploaded {Mean(c => c.GuiUploadedBytes):0}"),
            FormattableString.Invariant($"allocated {frames.Average(frame => frame.Allocated):0} frames_left_out {drawn - counted}"),
            FormattableString.Invariant(
                $"alone_cpu_ms {(alone.UserMilliseconds + alone.KernelMilliseconds) / CountedFrames:0.##} alone_kernel_ms {alone.KernelMilliseconds / CountedFrames:0.##} alone_faults {(double)alone.Faults / CountedFrames:0.#}"
            ),
            FormattableString.Invariant($"driver_cpu_ms {driver / CountedFrames:0.##}"),
            drawnSplit
        );
        return Mean(c => c.WorldCalls + c.GuiCalls);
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
