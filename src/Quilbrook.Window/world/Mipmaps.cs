namespace Quilbrook.Window;

/// <summary>The smaller sizes of a square picture of one byte a pixel, as the driver would make them, each half the last.</summary>
internal static class Mipmaps
{
    /// <summary>The picture followed by each smaller size down to one pixel, and how many sizes there are in all.</summary>
    public static (byte[] Pixels, int Levels) Chain(byte[] picture, int side)
    {
        var (all, levels) = (new List<byte>(picture.Length * 4 / 3 + 16), 1);
        all.AddRange(picture);
        for (var (level, size) = (picture, side); size > 1; levels++)
        {
            (level, size) = (Half(level, size), size / 2);
            all.AddRange(level);
        }
        return ([.. all], levels);
    }

    /// <summary>Each pixel is the mean of the two by two that it stands for; an odd last row or column is left out.</summary>
    private static byte[] Half(byte[] level, int size)
    {
        var half = size / 2;
        var smaller = new byte[half * half];
        for (var y = 0; y < half; y++)
        for (var x = 0; x < half; x++)
        {
            var (top, bottom) = (2 * y * size + 2 * x, (2 * y + 1) * size + 2 * x);
            smaller[y * half + x] = (byte)((level[top] + level[top + 1] + level[bottom] + level[bottom + 1] + 2) / 4);
        }
        return smaller;
    }
}
