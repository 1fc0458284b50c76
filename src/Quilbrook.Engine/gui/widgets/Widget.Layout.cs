namespace Quilbrook.Engine;

public partial class Widget
{
    private static readonly Queue<Widget> ResizedWidgets = [];

    private Vector2 ownSize;
    private Vector2 arrangedSize;
    private Vector2 measured;
    private float measuredFor = float.NaN;
    private bool arranged;

    /// <summary>Raised in the layout step of a frame in which the size changed.</summary>
    public event Action? Resized;

    /// <summary>Reads the width as laid out. Writing fixes it; 0 leaves it to the content and the parent.</summary>
    public float Width
    {
        get => ownSize.X > 0 ? ownSize.X : LaidOutSize.X;
        set => Change(ref ownSize, new Vector2(value, ownSize.Y));
    }

    /// <summary>Reads the height as laid out. Writing fixes it; 0 leaves it to the content and the parent.</summary>
    public float Height
    {
        get => ownSize.Y > 0 ? ownSize.Y : LaidOutSize.Y;
        set => Change(ref ownSize, new Vector2(ownSize.X, value));
    }

    /// <summary><see cref="Width"/> and <see cref="Height"/> in one.</summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => Change(ref ownSize, value);
    }

    /// <summary>The size as it was fixed, with 0 for a side that was not. It comes after the three above, so that a copy keeps it.</summary>
    public Vector2 OwnSize
    {
        get => ownSize;
        set => Size = value;
    }

    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Where it sits in its parent. An anchored widget stays out of the parent's row, column or grid.</summary>
    public Anchor Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The point of the rectangle that lies at the node's position.</summary>
    public Anchor Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>Moves it from the place that its anchor or its parent gives it.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }
    public Edges Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its weight in sharing the spare length of a row or column.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Overrides the parent's <see cref="Align"/> for this child.</summary>
    public Align AlignSelf
    {
        get;
        set => Change(ref field, value);
    }

    public Flow Flow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The room between the children of a row, column or grid.</summary>
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go across the flow.</summary>
    public Align Align
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go along the flow, or the cells in a grid's width.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// When its children cannot have the width that they want, lays them out at that width and shrinks the whole evenly,
    /// rather than squeezing each child. For a bar of many parts that must keep one line.
    /// </summary>
    public bool ScalesToFit
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The rectangle in the node's own space, as last laid out.</summary>
    public Box Area { get; private set; }

    internal bool HasRankedChildren { get; private set; }

    /// <summary>True when the layout, not the game, decides the node's position.</summary>
    internal bool IsPlacedByLayout => Anchor != Anchor.None || Node.Parent?.Get<Widget>() is Grid or { Flow: not Flow.None };

    private Vector2 LaidOutSize
    {
        get
        {
            Reposition();
            return arrangedSize;
        }
    }

    /// <summary>Lays out now instead of at the end of the frame, for code that reads positions at once.</summary>
    public void Reposition()
    {
        if (Node is { ActiveInHierarchy: true })
            Gui.LayOut();
    }

    /// <summary>Marks the layout around a node as out of date.</summary>
    internal static void Invalidate(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Get<Widget>() is { } widget)
                (widget.arranged, widget.measuredFor) = (false, float.NaN);
    }

    internal static void ReportResizes()
    {
        for (var count = ResizedWidgets.Count; count > 0; count--)
            if (ResizedWidgets.Dequeue().Live is { } widget)
                Log.Guard(widget.Resized, "A resize handler");
    }

    /// <summary>The size that it wants when it may be this wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        maxWidth = ownSize.X > 0 ? ownSize.X : Math.Clamp(maxWidth, 0, MaxWidth);
        if (maxWidth == measuredFor || (maxWidth < measuredFor && maxWidth >= measured.X))
            return measured;

        var content =
            ownSize is { X: > 0, Y: > 0 } ? ownSize
            : ScalesToFit ? Shrunk(MeasureContent(float.PositiveInfinity), maxWidth)
            : MeasureContent(maxWidth - Padding.Size.X);
        measuredFor = maxWidth;
        return measured = new Vector2(FitWidth(content.X), FitHeight(content.Y));
    }

    private Vector2 MeasureContent(float inner) => Vector2.Max(MeasureSelf(inner), MeasureChildren(inner)) + Padding.Size;

    // What scales to fit takes the width that its content wants and shrinks evenly into the width that it may have, so
    // that a grid in it keeps its lines and its parent sees the size that it shows.
    private static Vector2 Shrunk(Vector2 natural, float width) => natural.X > width && width > 0 ? natural * (width / natural.X) : natural;

    internal float FitWidth(float width) => ownSize.X > 0 ? ownSize.X : Maths.Clamp(width, MinWidth, MaxWidth);

    internal float FitHeight(float height) => ownSize.Y > 0 ? ownSize.Y : Maths.Clamp(height, MinHeight, MaxHeight);

    /// <summary>Takes a size and places the children in it.</summary>
    internal void Arrange(Vector2 size)
    {
        if (ScalesToFit)
            size = FitByScale(size);
        var resized = size != arrangedSize;
        if (arranged && !resized)
            return;

        (arrangedSize, arranged) = (size, true);
        var origin = Pivot.Fraction;
        Area = new Box(0, 0, size.X, size.Y).Moved(-size.X * origin.X, -size.Y * origin.Y);
        ArrangeChildren(Area.Inset(Padding));

        HasRankedChildren = false;
        for (var i = 0; i < Node.Children.Count; i++)
            HasRankedChildren |= Node.Children[i].Get<Widget>() is { Depth: not 0 };
        if (resized && Resized is not null)
            ResizedWidgets.Enqueue(this);
    }

    // The node's scale brings the width that the content wants down to the width that it is given.
    private Vector2 FitByScale(Vector2 size)
    {
        var wanted = ownSize.X > 0 ? ownSize.X : Math.Max(MeasureContent(float.PositiveInfinity).X, MinWidth);
        var scale = wanted > size.X && size.X > 0 ? size.X / wanted : 1;
        if (Node.LocalScale.X != scale || Node.LocalScale.Y != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
        return size / scale;
    }

    /// <summary>Puts the rectangle at a place in the parent's space.</summary>
    internal void MoveTo(Box place)
    {
        var position = place.At(Pivot.Fraction) + Offset;
        Node.LocalPosition = new Vector3(position.X, position.Y, Node.LocalPosition.Z);
    }

    /// <summary>Stores a value that bears on the layout. An unchanged value costs nothing.</summary>
    private protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        Invalidate(Node);
        return true;
    }

    /// <summary>The size of what the widget itself draws.</summary>
    private protected virtual Vector2 MeasureSelf(float maxWidth) => Vector2.Zero;

    private protected virtual Vector2 MeasureChildren(float maxWidth)
    {
        if (Flow != Flow.None)
            return new FlowLayout(this, Flow == Flow.Row).Measure(maxWidth);

        var size = Vector2.Zero;
        for (var i = 0; i < Node.Children.Count; i++)
            if (new LayoutItem(Node.Children[i]) is { IsPresent: true } item)
                size = Vector2.Max(size, item.Measure(maxWidth));
        return size;
    }

    private protected virtual void ArrangeChildren(Box room)
    {
        if (Flow != Flow.None)
            new FlowLayout(this, Flow == Flow.Row).Arrange(room);
        ArrangeFreeChildren(Flow == Flow.None ? room : Area);
    }

    /// <summary>Places the children that no row or column holds.</summary>
    private protected void ArrangeFreeChildren(Box room)
    {
        for (var i = 0; i < Node.Children.Count; i++)
            if (new LayoutItem(Node.Children[i]) is { IsPresent: true } item && (Flow == Flow.None || !item.IsInFlow))
                item.PlaceFreely(room);
    }
}
