namespace Quilbrook.Tests;

/// <summary>What the pool of the bands' buffers keeps is measured, which other tests' drawing at the same time would take and hold.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class BandBuffersWatched;

[Collection(typeof(BandBuffersWatched))]
public class BandBufferTests : GuiTest
{
    private const string Art = """<Sprites><Svg name="plain" size="10"><rect width="10" height="10" fill="#FF0000"/></Svg></Sprites>""";

    [Fact]
    public void TheBuffersOfAllTheBandsThatAFrameDrewAreNotKeptOnceTheyAreSent()
    {
        var (buffers, sent) = DrawAndSend();

        var kept = Alive(buffers);
        Assert.True(sent > 8 << 20, $"{sent} bytes sent");
        // A few of each size wait for the next bands.
        Assert.True(kept <= 4 << 20, $"{kept} of {sent} bytes kept");
    }

    [Fact]
    public void ASweepLetsGoOfTheBuffersKeptForTheSceneThatWasLeft()
    {
        var (buffers, sent) = DrawAndSend();

        AssetLibrary.Sweep();
        // What another class's drawing borrows meanwhile is no more than a band or two.
        var kept = Alive(buffers);
        Assert.True(kept <= 512 << 10, $"{kept} of {sent} bytes kept");
    }

    /// <summary>Ten megabytes of bands at once, as a battle's loading draws its large pictures: one picture for each step of 32 pixels.</summary>
    private static (List<WeakReference<byte[]>> Buffers, long Sent) DrawAndSend()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        rasterizer.BeginFrame("Scene");
        var sheets = Enumerable.Range(0, 10).Select(picture => rasterizer.Get(plain, 448 + picture * 32, 448, grey: false).Sheet).ToList();
        rasterizer.DrawAdded();
        Assert.Equal(10, sheets.Distinct().Count());
        var buffers = sheets.SelectMany(sheet => sheet.Uploads).Select(upload => new WeakReference<byte[]>(upload.Pixels)).ToList();
        var sent = Alive(buffers);
        foreach (var sheet in sheets)
            sheet.ClearUploads();
        return (buffers, sent);
    }

    private static long Alive(List<WeakReference<byte[]>> buffers)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return buffers.Sum(buffer => buffer.TryGetTarget(out var pixels) ? (long)pixels.Length : 0);
    }
}
