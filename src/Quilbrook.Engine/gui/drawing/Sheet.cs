namespace Quilbrook.Engine;

/// <summary>A texture of the graphics card as the GUI sees it: a size, and the pixels that are yet to be sent there.</summary>
public sealed class Sheet(int width, int height)
{
    private readonly List<(int Y, int Height, int Used)> shelves = [];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>New rectangles of premultiplied RGBA pixels. The renderer sends them and empties the list.</summary>
    public List<(int X, int Y, int Width, int Height, byte[] Pixels)> Uploads { get; } = [];

    internal int LastUsed { get; set; }

    /// <summary>Finds room for a rectangle on a shelf of about its height.</summary>
    internal bool TryReserve(int width, int height, out int x, out int y)
    {
        var index = 0;
        while (index < shelves.Count && !Suits(shelves[index], width, height))
            index++;
        if (index == shelves.Count)
        {
            var top = index == 0 ? 0 : shelves[^1].Y + shelves[^1].Height;
            (x, y) = (0, 0);
            if (top + height > Height)
                return false;
            shelves.Add((top, Math.Min((height + 7) / 8 * 8, Height - top), 0));
        }

        var shelf = shelves[index];
        (x, y) = (shelf.Used, shelf.Y);
        shelves[index] = shelf with { Used = shelf.Used + width };
        return true;
    }

    internal void Clear()
    {
        shelves.Clear();
        Uploads.Clear();
    }

    private bool Suits((int Y, int Height, int Used) shelf, int width, int height) =>
        height <= shelf.Height && shelf.Height < height * 1.25f + 8 && shelf.Used + width <= Width;
}
