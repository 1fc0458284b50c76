namespace Quilbrook.Engine;

/// <summary>Puts its children into cells, line by line. It lays itself out again whenever they change.</summary>
public class Grid : Widget
{
    /// <summary>0 takes the widest child's width.</summary>
    public float CellWidth
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 makes each row as high as its highest child.</summary>
    public float CellHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The cells in a line; 0 takes as many as fit.</summary>
    public int MaxPerLine
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Fills columns of <see cref="MaxPerLine"/> cells instead of rows, for lists that scroll sideways.</summary>
    public bool ByColumns
    {
        get;
        set => Change(ref field, value);
    }

    private readonly List<float> rowTops = [];

    /// <summary>The children that have a cell, in order.</summary>
    public List<Node> Items() => [.. Node.Children.Where(child => new LayoutItem(child).IsInFlow)];

    /// <summary>The cell of the child with this number, in a grid whose lines hold <paramref name="perLine"/> cells.</summary>
    protected virtual (int Column, int Row) CellOf(int index, int perLine) =>
        ByColumns ? (index / perLine, index % perLine) : (index % perLine, index / perLine);

    private protected override Vector2 MeasureChildren(float maxWidth)
    {
        var plan = Plan(maxWidth);
        var columns = Math.Min(plan.Columns, plan.Count);
        return plan.Count == 0 ? Vector2.Zero : new Vector2(columns * (plan.Natural + Gap) - Gap, rowTops[^1] - Gap);
    }

    private protected override void ArrangeChildren(Box room)
    {
        var plan = Plan(room.Width);
        // Stretched cells fill every full line; a single line that is not full sits in the middle.
        var stretched = Justify == Align.Stretch && !ByColumns;
        var before = stretched ? 0.5f : Justify.Fraction;
        var (width, between) = stretched && KeepOwnWidths(plan) ? Spread(plan, room.Width) : (plan.Width, Gap);
        var left = room.Left + (room.Width + between - Math.Min(plan.Columns, plan.Count) * (width + between)) * before;
        for (int i = 0, index = 0; i < Node.Children.Count; i++)
        {
            var item = new LayoutItem(Node.Children[i]);
            if (item.IsInFlow)
            {
                var (column, row) = CellOf(index++, plan.PerLine);
                var x = left + column * (width + between);
                item.PlaceInCell(new Box(x, room.Top - rowTops[row + 1] + Gap, x + width, room.Top - rowTops[row]));
            }
            else if (item.IsPresent)
                item.PlaceFreely(room);
        }
    }

    // Children of a width of their own would each sit in the middle of a wider cell, with twice the room between two of
    // them as at the edges. They keep their width, and what the line leaves is shared out evenly, the edges included.
    private (float Width, float Between) Spread(Cells plan, float room)
    {
        var spare = Math.Max(room - plan.Columns * plan.Natural - (plan.Columns - 1) * Gap, 0) / (plan.Columns + 1);
        return (plan.Natural, Gap + spare);
    }

    private bool KeepOwnWidths(Cells plan)
    {
        if (CellWidth > 0 || plan.Natural >= plan.Width)
            return false;
        for (var i = 0; i < Node.Children.Count; i++)
            if (new LayoutItem(Node.Children[i]) is { IsInFlow: true } item && item.Widget is not { OwnSize.X: > 0 })
                return false;
        return true;
    }

    private Cells Plan(float width)
    {
        var (count, natural) = (0, CellWidth);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (new LayoutItem(Node.Children[i]) is not { IsInFlow: true } item)
                continue;
            count++;
            if (CellWidth <= 0)
                natural = Math.Max(natural, item.Measure(width).X);
        }

        var bounded = float.IsFinite(width) && !ByColumns;
        var fitting =
            bounded ? (int)((width + Gap + 0.01f) / Math.Max(natural + Gap, 1))
            : ByColumns ? 1
            : count;
        // Cells of a given width never shrink below it: a line holds no more of them than fit, lest they overlap.
        var most = MaxPerLine > 0 && CellWidth > 0 && bounded ? Math.Min(MaxPerLine, fitting) : MaxPerLine;
        var perLine = Math.Max(most > 0 ? most : fitting, 1);
        var columns = ByColumns ? (count + perLine - 1) / perLine : perLine;
        var shared = (width + Gap) / columns - Gap;
        var cellWidth =
            !bounded ? natural
            : Justify == Align.Stretch ? shared
            : CellWidth > 0 ? natural
            : Math.Min(natural, shared);
        var plan = new Cells(count, perLine, columns, natural, cellWidth);
        FindRowTops(plan);
        return plan;
    }

    private void FindRowTops(Cells plan)
    {
        rowTops.Clear();
        rowTops.Add(0);
        for (int i = 0, index = 0; i < Node.Children.Count; i++)
        {
            if (new LayoutItem(Node.Children[i]) is not { IsInFlow: true } item)
                continue;
            var below = CellOf(index++, plan.PerLine).Row + 1;
            while (rowTops.Count <= below)
                rowTops.Add(0);
            rowTops[below] = Math.Max(rowTops[below], CellHeight > 0 ? CellHeight : item.Measure(plan.Width).Y);
        }
        for (var row = 1; row < rowTops.Count; row++)
            rowTops[row] += rowTops[row - 1] + Gap;
    }

    private readonly record struct Cells(int Count, int PerLine, int Columns, float Natural, float Width);
}

/// <summary>A grid whose columns share its whole width; one column unless told otherwise.</summary>
public class Table : Grid
{
    public Table() => (MaxPerLine, Justify) = (1, Align.Stretch);
}
