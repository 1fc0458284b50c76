namespace Quilbrook.Engine;

/// <summary>A texture of the graphics card as the GUI sees it: a size, and the pixels that are yet to be sent there.</summary>
public sealed class Sheet(int width, int height)
{
    // The lowest free row of each run of columns, from left to right: each rectangle rests on the highest it covers, so the
    // glyphs and pictures of many heights fill the sheet closely, where shelves of a height each left most of theirs empty.
    private readonly List<(int X, int Y, int Width)> skyline = [(0, 0, width)];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>
    /// New rectangles of premultiplied RGBA pixels, each the first of its pooled buffer. The renderer sends them and then
    /// <see cref="ClearUploads"/>.
    /// </summary>
    public List<(int X, int Y, int Width, int Height, BandBuffer Pixels)> Uploads { get; } = [];

    internal int LastUsed { get; set; }

    /// <summary>The larger sheet that took over this one's patches where they lie, whose texture takes a copy of this one's.</summary>
    public Sheet? GrownInto { get; private set; }

    /// <summary>A sheet twice as large, first across, with this one's patches and the pixels yet to be sent, at the same places.</summary>
    internal Sheet Grown()
    {
        var grown = Height < Width ? new Sheet(Width, Height * 2) : new Sheet(Width * 2, Height);
        grown.skyline.Clear();
        // Item by item: a whole list's copy went through its collection interface, which compiled on first use.
        foreach (var piece in skyline)
            grown.skyline.Add(piece);
        if (grown.Width > Width)
            grown.skyline.Add((Width, 0, grown.Width - Width));
        foreach (var upload in Uploads)
            grown.Uploads.Add(upload);
        grown.LastUsed = LastUsed;
        Uploads.Clear();
        return GrownInto = grown;
    }

    /// <summary>
    /// Starts afresh with a smaller sheet's patches where they lie on it and the pixels that it has yet to send, whose texture
    /// the renderer copies into this one's as it frees it.
    /// </summary>
    internal void StartFrom(Sheet smaller)
    {
        ClearUploads();
        skyline.Clear();
        foreach (var piece in smaller.skyline)
            skyline.Add(piece);
        if (Width > smaller.Width)
            skyline.Add((smaller.Width, 0, Width - smaller.Width));
        foreach (var upload in smaller.Uploads)
            Uploads.Add(upload);
        smaller.Uploads.Clear();
        smaller.GrownInto = this;
    }

    /// <summary>Empties <see cref="Uploads"/>, giving their buffers back for the pixels of the next.</summary>
    public void ClearUploads()
    {
        foreach (var upload in Uploads)
            BandBuffers.Return(upload.Pixels);
        Uploads.Clear();
    }

    /// <summary>Finds room for a rectangle as high up as it goes, and then as far left.</summary>
    internal bool TryReserve(int width, int height, out int x, out int y)
    {
        (x, y) = (0, int.MaxValue);
        var best = -1;
        for (var i = 0; i < skyline.Count && skyline[i].X + width <= Width; i++)
        {
            var top = RestingHeight(i, width);
            if (top + height <= Height && top < y)
                (best, x, y) = (i, skyline[i].X, top);
        }
        if (best < 0)
        {
            (x, y) = (0, 0);
            return false;
        }

        Raise(best, x, width, y + height);
        return true;
    }

    internal void Clear()
    {
        skyline.Clear();
        skyline.Add((0, 0, Width));
        ClearUploads();
    }

    /// <summary>The highest free row under a rectangle that begins at this run.</summary>
    private int RestingHeight(int first, int width)
    {
        var (end, top) = (skyline[first].X + width, 0);
        for (var i = first; i < skyline.Count && skyline[i].X < end; i++)
            top = Math.Max(top, skyline[i].Y);
        return top;
    }

    /// <summary>Puts a run at this height in place of the runs that it covers, cutting the last of them short.</summary>
    private void Raise(int first, int x, int width, int y)
    {
        var end = x + width;
        var last = first;
        while (last < skyline.Count && skyline[last].X + skyline[last].Width <= end)
            last++;
        if (last < skyline.Count && skyline[last].X < end)
            skyline[last] = (end, skyline[last].Y, skyline[last].X + skyline[last].Width - end);
        skyline.RemoveRange(first, last - first);
        skyline.Insert(first, (x, y, width));

        // Neighbours at one height are one run.
        if (first + 1 < skyline.Count && skyline[first + 1].Y == y)
            Merge(first);
        if (first > 0 && skyline[first - 1].Y == y)
            Merge(first - 1);
    }

    private void Merge(int run)
    {
        skyline[run] = skyline[run] with { Width = skyline[run].Width + skyline[run + 1].Width };
        skyline.RemoveAt(run + 1);
    }
}
