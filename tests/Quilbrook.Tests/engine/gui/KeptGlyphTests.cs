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
