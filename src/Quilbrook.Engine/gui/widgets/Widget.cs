namespace Quilbrook.Engine;

/// <summary>A rectangle of the GUI. A node has at most one. Widgets are drawn in hierarchy order, parents first.</summary>
public partial class Widget : Component
{
    private Texture? background;

    /// <summary>Tints what this widget itself draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of this widget and all below it. At 0 they also let the pointer through.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Faded out, it has its glyphs and art drawn onto the GUI's sheet in the next paintings all the same, unseen, until one
    /// finds nothing more to draw, so that the frame that shows it need draw none of them: for a widget built ahead of its
    /// showing, whose parts may fill themselves once a frame is drawn.
    /// </summary>
    public bool DrawsArtFadedOut { get; set; }

    /// <summary>Draws this widget and all below it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Takes the pointer even though nothing on the node listens to it, and so shields what lies behind.</summary>
    public bool Solid { get; set; }

    /// <summary>Among siblings, a greater depth is drawn later. Equal depths keep their order.</summary>
    public int Depth
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The name of a sprite that is stretched behind the widget.</summary>
    [SpriteName]
    public string Background
    {
        get;
        set => (field, background) = (value ?? "", null);
    } = "";

    /// <summary>What a control adds to the widget's look while it is hovered, pressed or disabled.</summary>
    internal ControlLook Look;

    /// <summary>The scale at which it was last drawn; art is only redrawn for a scale that holds still.</summary>
    internal float DrawnScale;

    /// <summary>The widget's rectangle in the GUI's space.</summary>
    public Box WorldArea
    {
        get
        {
            Reposition();
            var (a, b) = (
                Node.TransformPoint(new Vector3(Area.Left, Area.Bottom, 0)),
                Node.TransformPoint(new Vector3(Area.Right, Area.Top, 0))
            );
            return new Box(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        }
    }

    internal virtual void Paint(Painter painter)
    {
        if (Background != "" && (background ??= Sprites.Find(Background)) is { } texture)
            painter.Draw(texture, Area, Color);
    }

    /// <summary>Draws what lies over the children.</summary>
    internal virtual void PaintOver(Painter painter) { }
}

/// <summary>A control's feedback, applied when drawing so that it never disturbs what the game set.</summary>
/// <param name="Light">Above 0 brightens, below 0 darkens.</param>
/// <param name="Dip">The share by which the widget shrinks.</param>
internal readonly record struct ControlLook(float Light, float Dip, bool Grey);
