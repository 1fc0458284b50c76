using System.Runtime.CompilerServices;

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
    internal static HashSet<(Texture Art, Vector2 Size)> DrawnAhead { get; } = new(new SameArt());

    /// <summary>
    /// Compares pictures with their sizes by the engine's own code, compiled ahead with it: the framework's comparer of such
    /// pairs compiled seven methods on the window's thread in the frame that first drew a panel ahead, as a battle ended.
    /// </summary>
    private sealed class SameArt : IEqualityComparer<(Texture Art, Vector2 Size)>
    {
        public bool Equals((Texture Art, Vector2 Size) x, (Texture Art, Vector2 Size) y) =>
            ReferenceEquals(x.Art, y.Art) && x.Size.Equals(y.Size);

        public int GetHashCode((Texture Art, Vector2 Size) art) => RuntimeHelpers.GetHashCode(art.Art) * 31 + art.Size.GetHashCode();
    }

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

    /// <summary>Switched-off widgets whose small pictures are to be drawn unseen by the next painting.</summary>
    private static HashSet<Graphic> DrawnUnseen { get; } = [];

    /// <summary>
    /// Has its picture drawn onto the GUI's sheet, small as it is, by the next frame painted, while the widget is switched off,
    /// at the size at which its parent's area lays it out, so that the frame that switches it on finds it there: the glow of
    /// the battle's tactics button, which comes on as the fight begins, drew and sent 85 kB in that frame. Asked as a scene
    /// loads, its pixels go to the card with the rest of the scene's first frame.
    /// </summary>
    public void DrawArtUnseen() => DrawnUnseen.Add(this);

    /// <summary>
    /// Has the small pictures of every widget of a branch drawn unseen, as <see cref="DrawArtUnseen"/>, while the branch is
    /// switched off before it was ever shown: the battle's controls, which a league fight's opening hides as it loads, drew
    /// and sent some forty-five pictures, half a megabyte, in the frame that brought them back.
    /// </summary>
    public static void DrawArtUnseenWithin(Node branch)
    {
        foreach (var graphic in branch.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.DrawArtUnseen();
    }

    /// <summary>
    /// One destroyed before a painting took its picture is dropped with the rest of its tree, where frames that paint nothing,
    /// as a run of fights played without a window, kept every fight's tactics glow and the branch that it hung in.
    /// </summary>
    private protected override void LetGo() => DrawnUnseen.Remove(this);

    internal static bool HasUnseen => DrawnUnseen.Count > 0;

    /// <summary>The pictures of <see cref="DrawArtUnseen"/> with the sizes in GUI units at which they are to show, each once.</summary>
    internal static void TakeUnseen(Action<Texture, Vector2> draw)
    {
        foreach (var graphic in DrawnUnseen)
        {
            // Switched off, it has no place in the layout of its own.
            if (graphic.Node is { IsDoomed: false, Parent: { } parent } node && !node.Active)
                new LayoutItem(node).PlaceFreely(Box.Around(parent.Get<Widget>()?.Size ?? Screen.GuiSize));
            if (graphic is { Enabled: true, Art: { IsSliced: false } art } && graphic.ShownArea(art).Size is { X: > 0, Y: > 0 } size)
                draw(art, size);
        }
        DrawnUnseen.Clear();
    }

    /// <summary>
    /// Has other cores draw the large pictures of a template's widgets at the sizes at which they show once it is instantiated
    /// over the whole screen, and send them to the card a megabyte a frame, so that the frame that first shows them finds them
    /// there: at rest, and where a tween pops them in past the point at which art in motion is drawn at twice the pixels, at
    /// those sizes too. The victory banner's ribbon, rays and laurel at twice their pixels and the hall behind a battle's
    /// rewards, five megabytes each, took the frames that showed them twenty to seventy milliseconds of the window's thread.
    /// A copy of the template that never wakes, made on another core, is laid out over the screen for their sizes in a frame
    /// drawn after it, one in a frame: three panels copied and laid out in the frame that won a battle took it nine
    /// milliseconds. The pictures are kept until they are shown or another scene takes over, the same one loaded again
    /// among them; the copies that are not laid out by then are dropped.
    /// </summary>
    /// <param name="leavesOut">Branches of the copy that are not to be shown this time, whose pictures are not drawn.</param>
    public static void DrawAhead(Template template, Func<Node, bool>? leavesOut = null) =>
        LaidOutAhead.Add(new(Task.Run(() => CopyOf(template)), leavesOut));

    /// <summary>Lays out the first copy of <see cref="DrawAhead(Template, Func{Node, bool})"/> that is done, for its pictures to be drawn.</summary>
    internal static void LayOutAhead()
    {
        for (var i = 0; i < LaidOutAhead.Count; i++)
        {
            if (!LaidOutAhead[i].Copy.IsCompleted)
                continue;
            var (copy, leavesOut) = (LaidOutAhead[i].Copy.Result, LaidOutAhead[i].LeavesOut);
            LaidOutAhead.RemoveAt(i);
            if (copy is null)
                continue;
            new LayoutItem(copy).PlaceFreely(Box.Around(Screen.GuiSize));
            DrawAhead(copy, leavesOut, 1, (Largest: 0f, Smallest: float.MaxValue));
            return;
        }
    }

    /// <summary>
    /// Lets go of the copies that wait to be laid out, whose panels the scene that took over will not show: the next battle of
    /// repeat play, loaded again without a frame drawn between, found those of every battle before it.
    /// </summary>
    internal static void ForgetAhead() => LaidOutAhead.Clear();

    /// <summary>A fault is told by the template's instantiation instead, as without a copy ahead.</summary>
    internal static Node? CopyOf(Template template)
    {
        try
        {
            return NodeCopier.Copy(template.Root);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static List<LayoutAhead> LaidOutAhead { get; } = [];

    private sealed record LayoutAhead(Task<Node?> Copy, Func<Node, bool>? LeavesOut);

    /// <param name="scale">The scale at which the node's parent rests.</param>
    /// <param name="motion">The largest and smallest scales to which the tweens of the node's parents take them.</param>
    private static void DrawAhead(Node node, Func<Node, bool>? leavesOut, float scale, (float Largest, float Smallest) motion)
    {
        if (!node.Active || leavesOut?.Invoke(node) == true)
            return;
        scale *= Math.Max(Math.Abs(node.LocalScale.X), Math.Abs(node.LocalScale.Y));
        if (node.Get<TweenScale>() is { Enabled: true } tween)
            motion = (Math.Max(motion.Largest, Painter.Largest(tween)), Math.Min(motion.Smallest, Painter.Smallest(tween)));
        if (node.Get<Graphic>() is { Enabled: true, FillAmount: > 0, Art: { IsSliced: false } art } graphic)
        {
            var size = graphic.ShownArea(art).Size;
            DrawOwnAhead(art, size * scale);
            // Art in motion is drawn at twice the pixels past the doubling point, and at its own below it.
            if (motion.Largest > Painter.DoubledPast)
                DrawOwnAhead(art, size * 2);
            if (motion.Smallest <= Painter.DoubledPast)
                DrawOwnAhead(art, size);
        }
        foreach (var child in node.Children)
            DrawAhead(child, leavesOut, scale, motion);
    }

    /// <summary>
    /// Only a picture that is drawn on a sheet of its own: one drawn ahead onto the shared sheet would move the patches drawn
    /// after it to other places there, whose filtering then rounds a few pixels of the screen otherwise. Nor one larger than
    /// a sheet of <see cref="MostPixelsAhead"/>: the flash that swells over the screen as a hero is won would hold some
    /// thirty megabytes while it waits.
    /// </summary>
    private const float MostPixelsAhead = 2048 * 2048;

    private static void DrawOwnAhead(Texture art, Vector2 size)
    {
        var (across, up) = (size.X + 2 * art.Bleed * size.X / art.Size.X, size.Y + 2 * art.Bleed * size.Y / art.Size.Y);
        var (width, height) = (across * Screen.Scale, up * Screen.Scale);
        if (Math.Max(width, height) > Rasterizer.LargestShared + 2 && width * height <= MostPixelsAhead)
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

        var area = ShownArea(art);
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

    /// <summary>The rectangle that the picture fills, which a fit that keeps its proportions makes of its area.</summary>
    private Box ShownArea(Texture art)
    {
        if (art.IsSliced || Fit == Fit.Stretch)
            return Area;
        var (across, up) = (Area.Width / art.Size.X, Area.Height / art.Size.Y);
        return Area.Place(art.Size * (Fit == Fit.Cover ? Math.Max(across, up) : Math.Min(across, up)), Anchor.Center.Fraction);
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
