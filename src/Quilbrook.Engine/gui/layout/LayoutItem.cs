namespace Quilbrook.Engine;

/// <summary>A child as its parent's layout sees it. A node without a widget counts as a wrapper around its own children.</summary>
internal readonly struct LayoutItem(Node node)
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Node Node { get; } = node;
    public Widget? Widget { get; } = node.Get<Widget>();

    public bool IsPresent => Node.Active && !Node.IsDoomed;

    /// <summary>True when a row, column or grid gives it a place. Effects and figures take none.</summary>
    public bool IsInFlow => IsPresent && (Widget is null ? WrapsWidget() : Widget.Anchor == Anchor.None);

    public float Grow => Widget?.Grow ?? 0;

    /// <summary>The room that it wants, with its margin.</summary>
    public Vector2 Measure(float maxWidth)
    {
        if (Widget is not null)
            return Widget.Measure(maxWidth - Widget.Margin.Size.X) + Widget.Margin.Size;

        var size = Vector2.Zero;
        for (var i = 0; i < Node.Children.Count; i++)
            if (new LayoutItem(Node.Children[i]) is { IsPresent: true } child)
                size = Vector2.Max(size, child.Measure(maxWidth));
        return size;
    }

    /// <summary>Moves it into a slot. On an axis where it has no size of its own it fills the slot or keeps within it.</summary>
    public void Place(Box slot, Vector2 fraction, bool fillWidth, bool fillHeight)
    {
        if (Widget is null)
        {
            var center = slot.Center;
            Node.LocalPosition = new Vector3(center.X, center.Y, Node.LocalPosition.Z);
            PlaceFreely(Box.Around(slot.Size));
            return;
        }

        var room = slot.Inset(Widget.Margin);
        var width = fillWidth
            ? Filling(room.Width, Widget.OwnSize.X, Widget.MaxWidth)
            : Widget.FitWidth(Math.Min(Widget.Measure(room.Width).X, room.Width));
        var height = fillHeight
            ? Filling(room.Height, Widget.OwnSize.Y, Widget.MaxHeight)
            : Widget.FitHeight(Math.Min(Widget.Measure(width).Y, room.Height));
        Widget.Arrange(new Vector2(width, height));
        Widget.MoveTo(room.Place(new Vector2(width, height), fraction));
    }

    /// <summary>Places it by its anchor, or only sizes it when it has none.</summary>
    public void PlaceFreely(Box room)
    {
        if (Widget is null)
        {
            for (var i = 0; i < Node.Children.Count; i++)
                if (new LayoutItem(Node.Children[i]) is { IsPresent: true } child)
                    child.PlaceFreely(room);
        }
        else if (Widget.Anchor == Anchor.None)
            Widget.Arrange(Widget.Measure(room.Width > 0 ? room.Width : float.PositiveInfinity));
        else
            Place(room, Widget.Anchor.Fraction, Widget.Anchor.FillsWidth, Widget.Anchor.FillsHeight);
    }

    /// <summary>Centres it in a grid's cell, which it fills where it has no size of its own.</summary>
    public void PlaceInCell(Box cell) => Place(cell, Middle, true, true);

    // A least size counts in measuring, but gives way here: a squeezed widget is better than two that overlap.
    private static float Filling(float room, float own, float most) => own > 0 ? own : Maths.Clamp(room, 0, most);

    private bool WrapsWidget()
    {
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i].Get<Widget>() is not null)
                return true;
        return false;
    }
}
