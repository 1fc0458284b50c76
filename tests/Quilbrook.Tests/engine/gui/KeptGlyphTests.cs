using System.Text;

namespace Quilbrook.Tests;

public class KeptGlyphTests : GuiTest
{
    [Fact]
    public void AGlyphShownAgainInAnotherSceneIsCopiedFromWhatWasDrawnTheSameToThePixel()
    {
        var rasterizer = new Rasterizer();
        var (first, drawn) = Show(rasterizer, "Scene", 'Q', size: 24, outline: 2, phase: 1);
        var (again, drawnAgain) = Show(rasterizer, "Other", 'Q', size: 24, outline: 2, phase: 1);

        Assert.True(drawn > 0);
        Assert.Equal(0, drawnAgain);
        Assert.Equal(first, again);
        // Another phase of the same glyph is another patch, drawn afresh.
        Assert.NotEqual(0, Show(rasterizer, "Other", 'Q', size: 24, outline: 2, phase: 2).Drawn);
    }

    [Fact]
    public void TheKeptGlyphsAreForgottenOnceTheyWouldHoldMoreThanACoupleOfMegabytes()
    {
        var rasterizer = new Rasterizer();
        // Each a fifth to a third of a megabyte: the ninth is more than two megabytes in all.
        const string letters = "ABCDEFGHI";
        foreach (var letter in letters)
            Show(rasterizer, "Scene", letter, size: 400, outline: 0, phase: 0);
        Assert.NotEqual(0, Show(rasterizer, "Other", 'A', size: 400, outline: 0, phase: 0).Drawn);
        Assert.Equal(0, Show(rasterizer, "Other", letters[^1], size: 400, outline: 0, phase: 0).Drawn);
    }

    [Fact]
    public async Task AGlyphLaidUpBeforeItShowsIsCopiedFromWhatOtherCoresDrewAndTakesItsPlaceOnlyAsItShows()
    {
        var (laid, plain) = (new Rasterizer(), new Rasterizer());
        laid.BeginFrame("Scene");
        laid.LayUp(Font.Text[new Rune('Q')], 24, 2, 1);
        await laid.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        laid.DrawAdded();

        // The glyph shown before it lies where it would have, and the one laid up comes after it, the same to the pixel.
        Assert.Equal(Place(plain, 'A'), Place(laid, 'A'));
        var (shown, drawn) = Show(laid, "Scene", 'Q', size: 24, outline: 2, phase: 1);
        Assert.Equal(0, drawn);
        Assert.Equal(Show(plain, "Scene", 'Q', size: 24, outline: 2, phase: 1).Pixels, shown);
        Assert.Equal(Place(plain, 'Q'), Place(laid, 'Q'));
    }

    [Fact]
    public async Task AGlyphLaidUpWaitsThroughTheKeptGlyphsStartAfreshForItsTextButNotForAnotherScene()
    {
        var rasterizer = new Rasterizer();
        rasterizer.BeginFrame("Scene");
        rasterizer.LayUp(Font.Text[new Rune('Q')], 24, 2, 1);
        rasterizer.LayUp(Font.Text[new Rune('R')], 24, 2, 1);
        await rasterizer.DrawingAhead.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        rasterizer.DrawAdded();
        // More than two megabytes of the scene's own glyphs: the kept ones start afresh.
        foreach (var letter in "ABCDEFGHI")
            Show(rasterizer, "Scene", letter, size: 400, outline: 0, phase: 0);

        Assert.Equal(0, Show(rasterizer, "Scene", 'Q', size: 24, outline: 2, phase: 1).Drawn);
        Assert.NotEqual(0, Show(rasterizer, "Other", 'R', size: 24, outline: 2, phase: 1).Drawn);
    }

    /// <summary>Where a glyph lies on its sheet, shown in a frame of its own.</summary>
    private static Box Place(Rasterizer rasterizer, char letter)
    {
        rasterizer.BeginFrame("Scene");
        var place = rasterizer.Get(Font.Text[new Rune(letter)], 24, 2, 1).Uv;
        rasterizer.DrawAdded();
        return place;
    }

    /// <summary>A frame of a scene that shows one glyph: the bytes sent for it, and the pixels drawn afresh.</summary>
    private static (string Pixels, long Drawn) Show(Rasterizer rasterizer, string scene, char letter, float size, float outline, int phase)
    {
        rasterizer.BeginFrame(scene);
        var patch = rasterizer.Get(Font.Text[new Rune(letter)], size, outline, phase);
        rasterizer.DrawAdded();
        var sent = new StringBuilder();
        foreach (var (_, _, width, height, pixels) in patch.Sheet.Uploads)
            sent.Append(Convert.ToHexString(pixels.ToArray(width * height * 4)));
        patch.Sheet.ClearUploads();
        return (sent.ToString(), rasterizer.DrawnPixels);
    }
}
