namespace Quilbrook.Tests;

public class SheetTests : GuiTest
{
    private const string Art = """<Sprites><Svg name="plain" size="10"><rect width="10" height="10" fill="#FF0000"/></Svg></Sprites>""";

    [Fact]
    public void RectanglesOfManyHeightsFillTheSheetCloselyWithoutOverlapping()
    {
        var sheet = new Sheet(512, 512);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        var seed = 7;
        int Next(int below) => (seed = (seed * 1103515245 + 12345) & int.MaxValue) % below;
        while (true)
        {
            var (width, height) = (8 + Next(50), 10 + Next(70));
            if (!sheet.TryReserve(width, height, out var x, out var y))
                break;
            placed.Add((x, y, width, height));
        }

        Assert.All(placed, one => Assert.True(one.X >= 0 && one.Y >= 0 && one.X + one.Width <= 512 && one.Y + one.Height <= 512));
        for (var i = 0; i < placed.Count; i++)
        for (var j = i + 1; j < placed.Count; j++)
        {
            var (a, b) = (placed[i], placed[j]);
            Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} overlaps {b}");
        }
        Assert.InRange(placed.Sum(one => one.Width * one.Height) / (512f * 512), 0.8f, 1);
    }

    /// <summary>Large pictures in a scene, so many at once and a new one every so many frames, and then maybe another scene.</summary>
    [Theory]
    [InlineData(10, 1200, "", 2048, 1024)]
    [InlineData(1, 100, "", 1024, 1024)]
    [InlineData(10, 1200, "Other", 1024, 1024)]
    public void TheSharedSheetGrowsOnlyForWhatASceneShowsAtOnce(int atOnce, int newEvery, string next, int width, int height)
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        var sheets = new HashSet<Sheet>();
        for (var frame = 0; frame < 1200; frame++)
        {
            rasterizer.BeginFrame("Scene");
            for (var picture = frame / newEvery; picture < frame / newEvery + atOnce; picture++)
                sheets.Add(rasterizer.Get(plain, 400, 380 + picture, grey: false).Sheet);
        }
        if (next != "")
            rasterizer.BeginFrame(next);

        var shared = rasterizer.Get(plain, 4, 4, grey: false).Sheet;
        Assert.Equal((width, height), (shared.Width, shared.Height));
        Assert.Subset(rasterizer.Retired.ToHashSet(), sheets.Where(sheet => sheet != shared && sheet.Width >= 1024).ToHashSet());
    }

    [Fact]
    public void ASheetThatRunsFullSoonGrowsWithItsPatchesWhereTheyLayAndDrawsAgainOnlyWhatDidNotFit()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        // Four of these fit on the first sheet; the other two are drawn on sheets of their own meanwhile.
        Patch[] Shown() => [.. Enumerable.Range(0, 6).Select(picture => rasterizer.Get(plain, 400, 380 + picture, grey: false))];
        Patch[] before = [];
        // It runs full in the scene's first frame, and grows once it has been full for a tenth of the frames a picture is kept.
        for (var frame = 0; frame < 31; frame++)
        {
            rasterizer.BeginFrame("Scene");
            before = Shown();
            rasterizer.DrawAdded();
        }
        var full = before[0].Sheet;

        rasterizer.BeginFrame("Scene");
        var after = Shown();
        rasterizer.DrawAdded();

        var grown = after[0].Sheet;
        Assert.Equal((2048, 1024), (grown.Width, grown.Height));
        Assert.Same(grown, full.GrownInto);
        Assert.Contains(full, rasterizer.Retired);
        Assert.All(after, patch => Assert.Same(grown, patch.Sheet));
        for (var picture = 0; picture < 4; picture++)
        {
            var (was, now) = (before[picture].Uv, after[picture].Uv);
            Assert.Equal(new Box(was.Left / 2, was.Bottom, was.Right / 2, was.Top), now);
        }
        Assert.Equal(402 * 386 + 402 * 387, rasterizer.DrawnPixels);
    }

    [Fact]
    public void ALargePictureThatIsShownStaysWhereItIsWhenTheSharedSheetRunsFullLongAfterItsStart()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        var (large, redrawn) = (new List<Sheet>(), 0L);
        for (var frame = 0; frame < 350; frame++)
        {
            rasterizer.BeginFrame("Scene");
            large.Add(rasterizer.Get(plain, 600, 600, grey: false).Sheet);
            // Late in the scene, more than the shared sheet holds: it starts afresh rather than grows, and draws them again.
            for (var picture = 0; frame >= 340 && picture < 6; picture++)
                rasterizer.Get(plain, 400, 380 + picture, grey: false);
            rasterizer.DrawAdded();
            redrawn += frame > 340 ? rasterizer.DrawnPixels : 0;
        }

        Assert.True(redrawn > 0, "the shared sheet has started afresh");
        Assert.Single(large.Distinct());
        Assert.DoesNotContain(large[0], rasterizer.Retired);
    }

    /// <summary>
    /// A panel drawn as the scene loads, to show only once the scene's other texts and pictures have filled the shared sheet,
    /// which then starts afresh: the result of a long fight. Its small pictures go to the card in the frame that drew them,
    /// and are found again after the start afresh, on the one shared sheet, without being drawn or sent again.
    /// </summary>
    [Theory]
    [InlineData(false, 1024, 1024)]
    [InlineData(true, 2048, 1024)]
    public void PicturesHeldForALaterShowingOutlastTheSharedSheetsStartAfresh(bool grownFirst, int width, int height)
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        Patch[] Panel() => [rasterizer.Get(plain, 100, 100, grey: false), rasterizer.Get(plain, 60, 200, grey: false)];

        rasterizer.BeginFrame("Scene");
        rasterizer.Holds = true;
        var drawnAhead = Panel();
        // Beside them in that frame, a large picture is left to a drawing ahead of its own.
        Assert.Equal(rasterizer.White, rasterizer.Get(plain, 600, 600, grey: false));
        rasterizer.Holds = false;
        rasterizer.DrawAdded();
        // Drawn onto the shared sheet and onto the held one, which goes to the card in that frame too, the white patch among them.
        Assert.Equal(2 * (102 * 102 + 62 * 202 + 6 * 6), rasterizer.DrawnPixels);
        var held = Assert.Single(rasterizer.Prepared);
        Assert.Equal(102 * 102 + 62 * 202 + 6 * 6, held.Uploads.Sum(band => band.Width * band.Height));

        // More than the shared sheet holds, soon after its start, where it grows, and long after, where it starts afresh.
        for (var frame = 1; frame < 400; frame++)
        {
            rasterizer.BeginFrame("Scene");
            for (var picture = 0; picture < 6 && (frame == 360 || (grownFirst && frame == 10)); picture++)
                rasterizer.Get(plain, 400, 380 + picture + (frame == 10 ? 0 : 20), grey: false);
            rasterizer.DrawAdded();
        }

        rasterizer.BeginFrame("Scene");
        var panel = Panel();
        var shared = rasterizer.Get(plain, 10, 10, grey: false).Sheet;
        rasterizer.DrawAdded();
        Assert.Equal((width, height), (shared.Width, shared.Height));
        Assert.Equal(12 * 12, rasterizer.DrawnPixels);
        Assert.All(panel, patch => Assert.Same(shared, patch.Sheet));
        Assert.Equal(drawnAhead.Select(patch => patch.Pixels), panel.Select(patch => patch.Pixels));
        Assert.Contains(held, rasterizer.Retired);
        Assert.Contains(rasterizer.Retired, sheet => sheet.GrownInto == shared);

        // Another scene does not find them.
        rasterizer.BeginFrame("Other");
        Panel();
        rasterizer.DrawAdded();
        Assert.Equal(102 * 102 + 62 * 202, rasterizer.DrawnPixels);
    }

    [Fact]
    public async Task ArtForeseenIsDrawnBesideForALaterFrameAndAtOnceWhereTheFrameThatForesawItShowsIt()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        rasterizer.BeginFrame("Scene");
        rasterizer.Foresee(plain, 600, 600, grey: false);
        rasterizer.Get(plain, 500, 500, grey: false);
        rasterizer.DrawAdded();
        // Only the frame's own, in the steps of 32 in which large pictures come, with the rims.
        Assert.Equal(514 * 514, rasterizer.DrawnPixels);
        await rasterizer.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        rasterizer.BeginFrame("Scene");
        var foreseen = rasterizer.Get(plain, 600, 600, grey: false).Sheet;
        rasterizer.DrawAdded();
        Assert.Equal(0, rasterizer.DrawnPixels);
        Assert.Equal(610 * 610, foreseen.Uploads.Sum(band => band.Width * band.Height));

        // Shown in the frame that foresaw it, before other cores were set on it.
        rasterizer.BeginFrame("Scene");
        rasterizer.Foresee(plain, 700, 700, grey: false);
        var shown = await Task.Run(() => rasterizer.Get(plain, 700, 700, grey: false).Sheet, TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(706 * 706, shown.Uploads.Sum(band => band.Width * band.Height));
    }

    [Fact]
    public async Task ArtForeseenForALaterShowingStaysUntilShownAndGoesToTheCardAMegabyteAFrame()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        rasterizer.BeginFrame("Scene");
        foreach (var side in (int[])[500, 600, 700])
            rasterizer.Foresee(plain, side, side, grey: false, holds: true);
        rasterizer.Foresee(plain, 800, 800, grey: false);
        rasterizer.DrawAdded();
        await rasterizer.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        // The picture foreseen for soon goes at once, and the others beside it a megabyte a frame, band by band.
        var sent = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            rasterizer.BeginFrame("Scene");
            rasterizer.DrawAdded();
            sent.Add(rasterizer.Prepared.Sum(sheet => sheet.Uploads.Sum(band => band.Width * band.Height * 4)));
            foreach (var sheet in rasterizer.Prepared)
                sheet.ClearUploads();
            rasterizer.Prepared.Clear();
        }
        Assert.True(sent[0] >= 802 * 802 * 4, "the picture for soon goes at once");
        Assert.All(sent.Skip(1), bytes => Assert.InRange(bytes, 0, 1024 * 1024 + 128 * 1024));
        Assert.Equal((514 * 514 + 610 * 610 + 706 * 706 + 802 * 802) * 4, sent.Sum());

        // Long after, the three are still there, where the one foreseen for soon, never shown, has gone.
        for (var frame = 0; frame < 400; frame++)
            rasterizer.BeginFrame("Scene");
        var kept = rasterizer.Get(plain, 600, 600, grey: false).Sheet;
        rasterizer.Get(plain, 800, 800, grey: false);
        rasterizer.DrawAdded();
        Assert.Equal(802 * 802, rasterizer.DrawnPixels);
        Assert.DoesNotContain(kept, rasterizer.Retired);

        // Once shown, it goes as any picture does when it is no longer shown.
        for (var frame = 0; frame < 301; frame++)
            rasterizer.BeginFrame("Scene");
        Assert.Contains(kept, rasterizer.Retired);
    }

    [Fact]
    public void APicturesPixelsAreDrawnIntoABufferThatTheRendererGivesBackForTheNext()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        long Allocated(int side)
        {
            rasterizer.BeginFrame("Scene");
            var sheet = rasterizer.Get(plain, side, side, grey: false).Sheet;
            var allocated = Allocations.Of(rasterizer.DrawAdded);
            // As the renderer does once it has sent them.
            sheet.ClearUploads();
            return allocated;
        }

        Allocated(140);
        // Another picture of one band as large takes that buffer: it allocates little beside its 80 kilobytes of pixels.
        Assert.InRange(Allocated(141), 0, 143 * 143 * 4 / 4);
    }

    [Fact]
    public void AScenesDrawingsAreLetGoWhenAnotherSceneIsShownAndDrawnAgainAlike()
    {
        InlineContent.Mount(Art);
        var (rasterizer, plain) = (new Rasterizer(), Sprites.Find("plain")!);
        byte[] Drawn(string scene, int side)
        {
            rasterizer.BeginFrame(scene);
            var sheet = rasterizer.Get(plain, side, side, grey: false).Sheet;
            sheet.Uploads.Clear();
            rasterizer.DrawAdded();
            // The buffer's first pixels, which it may outlast.
            var (_, _, width, height, pixels) = sheet.Uploads.Single();
            return pixels.ToArray(width * height * 4);
        }

        var first = Drawn("Scene", 20);
        Drawn("Scene", 30);
        Assert.True(plain.IsUnpacked, "A drawing is kept while its scene is shown.");
        rasterizer.BeginFrame("Other");
        Assert.False(plain.IsUnpacked, "The left scene's drawing is kept.");
        Assert.Equal(first, Drawn("Other", 20));
        Assert.True(plain.IsUnpacked);
    }
}
