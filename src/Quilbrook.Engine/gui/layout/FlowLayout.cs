/*
 * Sizes and places the in-flow children of a widget along one axis, skipping all others. Measuring
 * and arranging both start by totalling what the children demand, then use the same sharing rule
 * to turn those totals into each child's length. Nothing is kept between the two passes, so each
 * measures the children anew.
 */
namespace Quilbrook.Engine;

/// <summary>Lines up the children of a widget in a row or a column.</summary>
internal readonly struct FlowLayout(Widget parent, bool isRow)
{
    private IReadOnlyList<Node> Children => parent.Node.Children;

    public Vector2 Measure(float maxWidth)
    {
        var demand = Demand(maxWidth);
        // Long enough for the neediest growing child to get its size by weight: sizes 30 and 40
        // with weights 1 and 2 need 30 per weight, so 90 in all.
        var along = demand.Rigid + demand.Yielding + demand.PerWeight * demand.Weight;
        if (!isRow)
            return new Vector2(demand.Across, along);

        // Text that wraps makes a row higher once the widths are shared out.
        var (width, height) = (Math.Min(along, maxWidth), 0f);
        for (var i = 0; i < Children.Count; i++)
            if (new LayoutItem(Children[i]) is { IsInFlow: true } item)
                height = Math.Max(height, item.Measure(Share(item, demand, width, maxWidth)).Y);
        return new Vector2(width, height);
    }

    public void Arrange(Box room)
    {
        var demand = Demand(room.Width);
        var length = Along(room.Size);
        // Growing children take up the spare room themselves, so none is left to justify. The gaps
        // are already within the rigid part.
        var spare = demand.Weight > 0 ? 0 : Math.Max(length - demand.Rigid - demand.Yielding, 0);
        var gap = parent.Gap + (parent.Justify == Align.Stretch && demand.Count > 1 ? spare / (demand.Count - 1) : 0);
        var offset = spare * parent.Justify.Fraction;
        for (var i = 0; i < Children.Count; i++)
        {
            if (new LayoutItem(Children[i]) is not { IsInFlow: true } item)
                continue;
            var end = offset + Share(item, demand, length, room.Width);
            var align = AlignOf(item);
            var stretch = align == Align.Stretch;
            var across = stretch ? 0.5f : align.Fraction;
            // Fractions count from the bottom, so a row flips them to put the start at the top; a
            // column likewise runs down from the top.
            if (isRow)
                item.Place(room with { Left = room.Left + offset, Right = room.Left + end }, new Vector2(0.5f, 1 - across), true, stretch);
            else
                item.Place(room with { Top = room.Top - offset, Bottom = room.Top - end }, new Vector2(across, 0.5f), stretch, true);
            offset = end + gap;
        }
    }

    private Needs Demand(float maxWidth)
    {
        var needs = new Needs();
        for (var i = 0; i < Children.Count; i++)
        {
            if (new LayoutItem(Children[i]) is not { IsInFlow: true } item)
                continue;
            var size = item.Measure(maxWidth);
            needs.Across = Math.Max(needs.Across, isRow ? size.Y : size.X);
            // A gap goes before each child but the first, and counts as rigid because it never
            // shrinks.
            needs.Rigid += needs.Count++ > 0 ? parent.Gap : 0;
            if (item.Grow > 0)
                (needs.Weight, needs.PerWeight) = (needs.Weight + item.Grow, Math.Max(needs.PerWeight, Along(size) / item.Grow));
            else if (IsRigid(item))
                needs.Rigid += Along(size);
            else
                needs.Yielding += Along(size);
        }
        return needs;
    }

    // Growing children share what the others leave. When even that is too little, those without a size of their own give way.
    private float Share(LayoutItem item, in Needs needs, float length, float maxWidth)
    {
        var free = Math.Max(length - needs.Rigid, 0);
        if (item.Grow > 0)
            return Math.Max(free - needs.Yielding, 0) * item.Grow / needs.Weight;

        // Must be measured with the width that the totals were taken with, or the shares would not
        // add up. With 60 free and 80 wanted, a child that wants 20 gets 15. The 0.01 keeps
        // rounding from shrinking children that fit.
        var wanted = Along(item.Measure(maxWidth));
        return IsRigid(item) || needs.Yielding <= free + 0.01f ? wanted : wanted * free / needs.Yielding;
    }

    private Align AlignOf(LayoutItem item) =>
        item.Widget is { AlignSelf: not Align.Auto and var own } ? own
        : parent.Align != Align.Auto ? parent.Align
        : isRow ? Align.Center
        : Align.Stretch;

    private bool IsRigid(LayoutItem item) => item.Widget is { } widget && Along(widget.OwnSize) > 0;

    private float Along(Vector2 size) => isRow ? size.X : size.Y;

    private struct Needs
    {
        public int Count;
        public float Rigid;
        public float Yielding;
        public float Weight;
        public float PerWeight;
        public float Across;
    }
}
