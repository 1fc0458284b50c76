namespace Quilbrook.Engine;

/// <summary>How a picture that is not nine-sliced meets a rectangle of another shape.</summary>
public enum Fit
{
    /// <summary>Shown whole, in its own proportions.</summary>
    Contain,
    Stretch,

    /// <summary>Fills the rectangle in its own proportions, and is cut off.</summary>
    Cover,
}

/// <summary>The way in which a partly filled picture grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>A widget that shows a picture. Disabling it hides the picture but keeps its place and its children.</summary>
public abstract class Graphic : Widget
{
    public Fit Fit { get; set; }
    public FillDirection FillDirection { get; set; }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Its large picture is drawn once at the size at which it is shown and kept for every scene after, where each scene would
    /// draw it anew as it first shows it: the screen's fade shows its glow in the first frames of every scene.
    /// </summary>
    public bool Kept { get; set; }

    private protected abstract Texture? Art { get; }

    /// <summary>
    /// Pictures of switched-off widgets with the sizes in GUI units at which they are to show, for the next frame drawn in a
    /// window to draw; each once, as a scene that is opened again asks again.
    /// </summary>
    internal static HashSet<(Texture Art, Vector2 Size)> DrawnAhead { get; } = [];

    /// <summary>
    /// Has other cores draw its picture, while the widget is still switched off, at the size that it has been given, so that
    /// the frame that switches it on finds a large one drawn: the rays behind a drawn hero, six hundred thousand pixels, took
    /// that frame some five milliseconds. A small picture is drawn when it is shown, which is quick.
    /// </summary>
    public void DrawArtAhead()
    {
        if (Art is { IsSliced: false } art && OwnSize is { X: > 0, Y: > 0 } size)
            DrawnAhead.Add((art, size));
    }

    /// <summary>Gives the widget the size at which its picture was drawn.</summary>
    public void SizeToPixels()
    {
        if (Art is { } art)
            Size = art.Size;
    }

    internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (!Enabled || FillAmount <= 0 || Art is not { } art)
            return;

        var area = Area;
        if (!art.IsSliced && Fit != Fit.Stretch)
        {
            var (across, up) = (area.Width / art.Size.X, area.Height / art.Size.Y);
            area = area.Place(art.Size * (Fit == Fit.Cover ? Math.Max(across, up) : Math.Min(across, up)), Anchor.Center.Fraction);
        }

        (painter.Additive, painter.Kept) = (Additive, Kept);
        if (FillAmount < 1 && FillDirection >= FillDirection.Clockwise)
            painter.DrawSector(art, area, Color, FillDirection == FillDirection.Clockwise ? FillAmount : -FillAmount);
        else if (art.IsSliced)
            painter.Draw(art, FilledPart(area), Color);
        else
        {
            if (FillAmount < 1 || Fit == Fit.Cover)
                painter.Cut = FilledPart(area.Intersect(Area));
            painter.Draw(art, area, Color);
        }
    }

    // With one side given, the other follows the picture's proportions.
    private protected override Vector2 MeasureSelf(float maxWidth) =>
        Art is not { IsSliced: false } art || Anchor == Anchor.Fill ? Vector2.Zero
        : OwnSize.X > 0 ? art.Size * (OwnSize.X / art.Size.X)
        : OwnSize.Y > 0 ? art.Size * (OwnSize.Y / art.Size.Y)
        : art.Size;

    private Box FilledPart(Box area) =>
        FillDirection switch
        {
            FillDirection.Right => area with { Right = area.Left + area.Width * FillAmount },
            FillDirection.Left => area with { Left = area.Right - area.Width * FillAmount },
            FillDirection.Up => area with { Top = area.Bottom + area.Height * FillAmount },
            FillDirection.Down => area with { Bottom = area.Top - area.Height * FillAmount },
            _ => area,
        };
}
