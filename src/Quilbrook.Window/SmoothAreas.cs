namespace Quilbrook.Window;

/// <summary>
/// The parts of the window that the smooth canvas draws in a frame, as a few boxes of whole pixels: those that overlap are
/// merged, so that no pixel is copied twice, and past a handful all are, since each box costs the driver two copies of its own.
/// </summary>
internal sealed class SmoothAreas
{
    private const int MostBoxes = 4;

    /// <summary>Pixels around each box: a figure's outline is at least a pixel and a third wide, and a pixel's samples at its edge count for it.</summary>
    private const float Margin = 2;

    private readonly List<Box> boxes = [];

    public int Count => boxes.Count;

    public (int X, int Y, int Width, int Height) this[int i] =>
        (boxes[i].Left, boxes[i].Bottom, boxes[i].Right - boxes[i].Left, boxes[i].Top - boxes[i].Bottom);

    public void Clear() => boxes.Clear();

    /// <summary>Takes the whole window, which every box lies in.</summary>
    public void AddWindow()
    {
        boxes.Clear();
        boxes.Add(new(0, 0, Screen.Width, Screen.Height));
    }

    /// <summary>Adds what a rectangle of the window's pixels, counted from the bottom left, touches.</summary>
    public void Add(Rect pixels)
    {
        if (float.IsNaN(pixels.X + pixels.Y + pixels.Width + pixels.Height))
        {
            AddWindow();
            return;
        }
        var box = new Box(
            Math.Max((int)MathF.Floor(Math.Max(pixels.X, -Margin) - Margin), 0),
            Math.Max((int)MathF.Floor(Math.Max(pixels.Y, -Margin) - Margin), 0),
            Math.Min((int)MathF.Ceiling(Math.Min(pixels.Right, Screen.Width + Margin) + Margin), Screen.Width),
            Math.Min((int)MathF.Ceiling(Math.Min(pixels.Top, Screen.Height + Margin) + Margin), Screen.Height)
        );
        if (box.Right <= box.Left || box.Top <= box.Bottom)
            return;
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!boxes[i].Overlaps(box))
                continue;
            box = box.Around(boxes[i]);
            boxes.RemoveAt(i);
            // The grown box may reach boxes that were passed over.
            i = boxes.Count;
        }
        boxes.Add(box);
        if (boxes.Count <= MostBoxes)
            return;
        var all = boxes[0];
        foreach (var each in boxes)
            all = all.Around(each);
        boxes.Clear();
        boxes.Add(all);
    }

    private readonly record struct Box(int Left, int Bottom, int Right, int Top)
    {
        public bool Overlaps(Box other) => other.Left < Right && Left < other.Right && other.Bottom < Top && Bottom < other.Top;

        public Box Around(Box other) =>
            new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
    }
}
