using SkiaSharp;

namespace Quilbrook.Tests;

/// <summary>Pictures of the real renderer.</summary>
public sealed class SmoothEdgesTests : EngineTest
{
    /// <summary>The dark outline's brightness, out of 255, below which a pixel next to the backdrop counts as a hard step.</summary>
    private const double Dark = 60;

    [Fact]
    public void AFiguresOutlineMeetsTheBackdropThroughBlendsRatherThanInHardSteps()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The picture is taken on an X server of its own.");
        var path = Path.Combine(Directory.CreateTempSubdirectory("quilbrook-edges-").FullName, "knight.png");
        try
        {
            ShownPicture.Take("bundle/shape/samples/knight", path, "--pose", "idle", "run", "--yaw", "90");
            using var picture = SKBitmap.Decode(path);
            var (hard, soft) = StepsFromBackdrop(picture);

            Assert.True(hard + soft > 1000, $"Only {hard + soft} pixels of the figure border the backdrop.");
            // Drawn without smoothing, four steps in five are hard; multisampled, one in five.
            Assert.True(hard < (hard + soft) / 4, $"{hard} of {hard + soft} steps from the backdrop are hard.");
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    /// <summary>Counts the pixels beside one of the backdrop's, left or right, that are dark, and those that are not.</summary>
    private static (int Hard, int Soft) StepsFromBackdrop(SKBitmap picture)
    {
        var backdrop = picture.GetPixel(0, 0);
        var (hard, soft) = (0, 0);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x + 1 < picture.Width; x++)
        {
            var (left, right) = (picture.GetPixel(x, y), picture.GetPixel(x + 1, y));
            if (left == right || (left != backdrop && right != backdrop))
                continue;
            var other = left == backdrop ? right : left;
            if (0.299 * other.Red + 0.587 * other.Green + 0.114 * other.Blue < Dark)
                hard++;
            else
                soft++;
        }
        return (hard, soft);
    }
}
