using Quilbrook.Window;

namespace Quilbrook.Tests;

public class MipmapsTests
{
    /// <summary>The driver reads each size as half the last, rounded down: any other length would read past the pixels.</summary>
    [Theory]
    [InlineData(4, new[] { 4, 2, 1 })]
    [InlineData(5, new[] { 5, 2, 1 })]
    [InlineData(640, new[] { 640, 320, 160, 80, 40, 20, 10, 5, 2, 1 })]
    public void EachSizeIsHalfTheLastDownToOnePixel(int side, int[] sides)
    {
        var (pixels, levels) = Mipmaps.Chain(new byte[side * side], side);
        Assert.Equal(sides.Length, levels);
        Assert.Equal(sides.Sum(each => each * each), pixels.Length);
    }

    [Fact]
    public void APixelIsTheRoundedMeanOfTheFourItStandsFor()
    {
        byte[] picture = [0, 255, 10, 20, 1, 2, 30, 40, 100, 100, 7, 7, 100, 101, 7, 8];
        var (pixels, _) = Mipmaps.Chain(picture, 4);
        Assert.Equal([65, 25, 100, 7, 49], pixels[16..]);
    }
}
