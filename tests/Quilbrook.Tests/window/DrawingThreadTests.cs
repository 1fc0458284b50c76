using SkiaSharp;

namespace Quilbrook.Tests;

public sealed class DrawingThreadTests : EngineTest
{
    [Fact]
    public void ALandscapeWhoseSceneryIsDrawnBesideTheWindowsThreadIsThePictureThatThatThreadDrawsAlone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The picture is taken on an X server of its own.");
        var folder = Directory.CreateTempSubdirectory("quilbrook-beside-").FullName;
        try
        {
            var (beside, alone) = (Path.Combine(folder, "beside.png"), Path.Combine(folder, "alone.png"));
            var printed = ShownPicture.Take("bundle/shape/land/ruins", beside, "--size", "800x450");
            ShownPicture.Take("bundle/shape/land/ruins", alone, "--size", "800x450", "--alone");

            Assert.SkipUnless(printed.Contains("drawn on a thread beside the window's"), "This driver draws on the window's thread alone.");
            using var first = SKBitmap.Decode(beside);
            using var second = SKBitmap.Decode(alone);
            Assert.True(first.Bytes.AsSpan().SequenceEqual(second.Bytes), "The two pictures differ.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
