namespace Quilbrook.Tests;

/// <summary>What the pool of the bands' buffers keeps is measured, which other tests' drawing at the same time would take and hold.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class BandBuffersWatched;

[Collection(typeof(BandBuffersWatched))]
public class BandBufferTests : GuiTest
{
    private const string Art = """<Sprites><Svg name="plain" size="10"><rect width="10" height="10" fill="#FF0000"/></Svg></Sprites>""";

    [Fact]
    public void TheBuffersOfAllTheBandsThatAFrameDrewAreFreedOnceTheyAreSentButAFewOfEachSize()
    {
        var (held, sent, allocated) = DrawAndSend();

        Assert.True(sent > 8 << 20, $"{sent} bytes sent");
        // A few of each size wait for the next bands; the rest are freed as they come back, with no collection to wait for.
        Assert.True(held <= 4 << 20, $"{held} of {sent} bytes kept");
        // The collector's heap takes no pixels, whose large arrays only a full collection would have taken.
        Assert.True(allocated < sent / 16, $"{allocated} bytes of the collector's for {sent} of pixels");
    }

    [Fact]
    public void ASweepLetsGoOfTheBuffersKeptForTheSceneThatWasLeft()
    {
        var (_, sent, _) = DrawAndSend();

        AssetLibrary.Sweep();
        // What another class's drawing borrows meanwhile is no more than a band or two.
        var held = BandBuffers.HeldBytes;
        Assert.True(held <= 512 << 10, $"{held} of {sent} bytes kept");
    }

    [Fact]
    public void ASweepAtTheEndOfTheFrameInWhichASceneTakesOverLetsGoOfThemBeforeThatFrameIsDrawn()
    {
        var (_, sent, _) = DrawAndSend();
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        AssetLibrary.SweepAtTakeOver([]);
        Scenes.Load("next");

        var held = -1L;
        World.Step(1 / 60f, () => held = BandBuffers.HeldBytes);
        Assert.Equal(("Next", false), (Scenes.ActiveName, AssetLibrary.IsSweepDueAtTakeOver));
        Assert.True(held is >= 0 and <= 512 << 10, $"{held} of {sent} bytes kept as the new scene was drawn");
    }

    /// <summary>
    /// Ten megabytes of bands at once, as a battle's loading draws its large pictures: one picture for each step of 32 pixels;
    /// and the bytes that the pool then holds, those that were sent, and those that the collector's heap took for the drawing, on
    /// the threads that drew.
    /// </summary>
    private static (long Held, long Sent, long Allocated) DrawAndSend()
    {
        InlineContent.Mount(Art);
        AssetLibrary.Sweep();
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        List<Sheet> sheets = [];
        var allocated = Allocations.OnOwnThreads(() =>
        {
            rasterizer.BeginFrame("Scene");
            sheets = [.. Enumerable.Range(0, 10).Select(picture => rasterizer.Get(plain, 448 + picture * 32, 448, grey: false).Sheet)];
            rasterizer.DrawAdded();
        });
        Assert.Equal(10, sheets.Distinct().Count());
        var sent = sheets.SelectMany(sheet => sheet.Uploads).Sum(upload => (long)upload.Pixels.Length);
        foreach (var sheet in sheets)
            sheet.ClearUploads();
        return (BandBuffers.HeldBytes, sent, allocated);
    }
}
