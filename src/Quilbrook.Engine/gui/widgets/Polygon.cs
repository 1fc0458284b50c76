namespace Quilbrook.Engine;

/// <summary>
/// A filled shape whose corners code may move, such as a chart of stats. The corners are in the widget's own space,
/// from its centre, and are joined to the centre; so the shape is drawn whole whenever the centre sees every corner.
/// </summary>
public sealed class Polygon : Widget
{
    private Vector2[] points = [];

    /// <summary>The corners in order round the centre. Setting them redraws the shape.</summary>
    public Vector2[] Points
    {
        get => [.. points];
        set => points = [.. value];
    }

    /// <summary>The colour at the centre; the rim takes <see cref="Widget.Color"/>.</summary>
    public Color CentreColor { get; set; } = Color.White;

    public Vector2 this[int corner]
    {
        get => points[corner];
        set => points[corner] = value;
    }

    internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (points.Length >= 2)
            painter.FillFan(Area.Center, points, CentreColor, Color);
    }
}
