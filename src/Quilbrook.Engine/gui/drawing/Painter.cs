using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Quilbrook.Engine;

/// <summary>What a widget draws with. It takes rectangles in the widget's own space.</summary>
internal sealed partial class Painter(DrawList list, Rasterizer rasterizer) : GuiWalker
{
    private GuiState inherited;

    // From the widget's space to pixels, counted from the bottom left.
    private Matrix3x2 pixelSpace;
    private Box clip;

    // Past this scale, a widget that is being scaled right now has its art drawn at twice the pixels.
    internal const float DoubledPast = 1.3f;

    /// <summary>The smallest scale at which art is drawn.</summary>
    private const float MinimumScale = 0.1f;

    /// <summary>Pixels between a round picture's ellipse and the octagon that it is drawn as.</summary>
    private const float RoundMargin = 3;

    // The pixels for each unit at which art is drawn; exact unless the widget is being scaled right now.
    private float density;

    // Where not 0, the density at which the widget's art will be drawn once a tween scales it.
    private float ahead;

    // Where not 0, the density at which the widget's art will be drawn once the tween that scales it brings it back under the
    // doubling point, which other cores draw meanwhile.
    private float settling;

    // Where not 0, the density at which the widget's art will be drawn once the tween that scales it comes to rest, at another
    // size than any that it is drawn at on its way, which other cores draw meanwhile.
    private float resting;
    private bool snaps;

    // The polygons being added are a fill's, whose corners take the middle of the plain white patch.
    private bool isFilling;

    // Off for the panels drawn unseen, whose texts are still the keys of what they will say.
    private bool drawsText = true;

    // On for the texts of panels laid up unseen, whose glyphs are drawn on other cores and nothing else.
    private bool laysUpText;

    // The tween that is to scale the label whose glyphs are laid up.
    private TweenScale? layingUpMotion;

    /// <summary>When set, only this part of the widget's space is drawn.</summary>
    public Box? Cut { get; set; }

    public bool Additive { get; set; }

    /// <summary>The widget's large pictures are kept from one scene to the next.</summary>
    public bool Kept { get; set; }

    public void PaintAll()
    {
        DrawAheadAtRest();
        foreach (var root in GuiRoot.All)
        {
            list.Depth = root.Depth;
            Walk(root);
        }
        DrawUnseen();
        if (!UnseenPanels.HasWaiting)
            return;
        UnseenPanels.Take(WalkArtUnseen, WalkTextUnseen);
    }

    private void WalkArtUnseen(Node panel)
    {
        (drawsText, rasterizer.Holds) = (false, true);
        try
        {
            WalkUnseen(panel);
        }
        finally
        {
            (drawsText, rasterizer.Holds) = (true, false);
        }
    }

    private void WalkTextUnseen(Node panel)
    {
        laysUpText = true;
        try
        {
            WalkUnseen(panel);
        }
        finally
        {
            laysUpText = false;
        }
    }

    /// <summary>
    /// The pictures of <see cref="Graphic.DrawArtUnseen"/>, at the size at which a widget at rest draws them, after all that the
    /// frame shows, whose patches keep the places on the sheet that they had without them.
    /// </summary>
    private void DrawUnseen()
    {
        if (Graphic.HasUnseen)
            Graphic.TakeUnseen(
                (art, size) =>
                {
                    var (x, y) = (art.Bleed * size.X / art.Size.X, art.Bleed * size.Y / art.Size.Y);
                    rasterizer.Get(art, (size.X + 2 * x) * Screen.Scale, (size.Y + 2 * y) * Screen.Scale, grey: false);
                }
            );
    }

    /// <summary>
    /// Draws the sprites that cover the whole screen at the size at which a widget that fills the screen draws them, once for
    /// all scenes: the first dialog of a scene would draw its dimmer, a million pixels, in the frame that opens it.
    /// </summary>
    public void DrawCoveringAhead()
    {
        var size = Screen.GuiSize;
        foreach (var name in Sprites.DrawnAheadCovering)
            if (Sprites.Find(name) is { IsSliced: false } texture)
            {
                var (x, y) = (texture.Bleed * size.X / texture.Size.X, texture.Bleed * size.Y / texture.Size.Y);
                rasterizer.Keep(texture, (size.X + 2 * x) * Screen.Scale, (size.Y + 2 * y) * Screen.Scale, grey: false);
            }
    }

    /// <summary>The pictures of <see cref="Graphic.DrawArtAhead"/>, at the size at which a widget at rest draws them.</summary>
    private void DrawAheadAtRest()
    {
        Graphic.LayOutAhead();
        foreach (var (art, size) in Graphic.DrawnAhead)
        {
            var (x, y) = (art.Bleed * size.X / art.Size.X, art.Bleed * size.Y / art.Size.Y);
            rasterizer.Foresee(art, (size.X + 2 * x) * Screen.Scale, (size.Y + 2 * y) * Screen.Scale, grey: false, holds: true);
        }
        Graphic.DrawnAhead.Clear();
    }

    public bool Sees(Box area) => area.Transformed(pixelSpace).Overlaps(clip);

    /// <summary>The nearest point that lies on a pixel's corner.</summary>
    public Vector2 Snap(Vector2 point) =>
        snaps ? new Vector2(Snap(point.X, pixelSpace.M11, pixelSpace.M31), Snap(point.Y, pixelSpace.M22, pixelSpace.M32)) : point;

    public void Fill(Box area, Color color)
    {
        if (!laysUpText)
            FillShaded(area, Shade(color), rasterizer.White);
    }

    public void Draw(Texture texture, Box area, Color color)
    {
        if (area.IsEmpty || !Sees(area.Grown(texture.Bleed)))
            return;

        // A hovered widget is drawn again, as light.
        var tint = Shade(color);
        DrawOnce(texture, area, tint);
        if (inherited.Light > 0)
            DrawOnce(
                texture,
                area,
                new Color(tint.R * inherited.Light * 1.6f, tint.G * inherited.Light * 1.6f, tint.B * inherited.Light * 1.6f, 0)
            );
    }

    /// <summary>Draws a slice of pie that begins at the top; a negative share runs anticlockwise.</summary>
    public void DrawSector(Texture texture, Box area, Color color, float share)
    {
        var patch = rasterizer.Get(texture, area.Width * density, area.Height * density, inherited.Grey);
        var tint = Shade(color);
        var (turn, direction) = (Math.Abs(share), Math.Sign(share));
        Corner At(Vector2 fraction) => ToCorner(area.At(fraction), patch.Uv.At(fraction), tint);

        for (var from = 0f; from < turn; from += 0.125f)
            AddPolygon(
                patch.Sheet,
                [At(new Vector2(0.5f, 0.5f)), At(OnRim(from * direction)), At(OnRim(Math.Min(from + 0.125f, turn) * direction))]
            );
    }

    /// <summary>Fills the triangles between a centre and each pair of neighbouring corners, which lie around it from it.</summary>
    public void FillFan(Vector2 centre, ReadOnlySpan<Vector2> corners, Color middle, Color rim)
    {
        var white = rasterizer.White;
        var uv = white.Uv.Center;
        var (inner, outer) = (Shade(middle), Shade(rim));
        isFilling = true;
        for (var i = 0; i < corners.Length; i++)
            AddPolygon(
                white.Sheet,
                [
                    ToCorner(centre, uv, inner),
                    ToCorner(centre + corners[i], uv, outer),
                    ToCorner(centre + corners[(i + 1) % corners.Length], uv, outer),
                ]
            );
        isFilling = false;
    }

    public void DrawGlyph(Glyph glyph, Vector2 pen, float size, float outline, Color top, Color bottom)
    {
        if (!drawsText)
            return;
        var phase = 0;
        if (snaps)
        {
            var pixel = pen.X * pixelSpace.M11 + pixelSpace.M31 + 0.5f / Rasterizer.Phases;
            phase = Math.Min((int)((pixel - MathF.Floor(pixel)) * Rasterizer.Phases), Rasterizer.Phases - 1);
            pen.X = (MathF.Floor(pixel) - pixelSpace.M31) / pixelSpace.M11;
        }
        if (laysUpText)
        {
            LayUp(glyph, size, outline, phase);
            return;
        }

        var patch = rasterizer.Get(glyph, size * density, outline * density, phase);
        var ink = new Box(
            patch.Pixels.Left / density,
            patch.Pixels.Bottom / density,
            patch.Pixels.Right / density,
            patch.Pixels.Top / density
        );
        if (top != bottom)
            (top, bottom) = (Color.Lerp(bottom, top, ink.Top / (size * 0.75f)), Color.Lerp(bottom, top, ink.Bottom / (size * 0.75f)));
        AddQuad(patch.Sheet, ink.Moved(pen.X, pen.Y), patch.Uv, Shade(top), Shade(bottom));
    }

    /// <summary>
    /// The glyph at rest where the walk finds it, and, under a tween that scales it, as the frames of its motion draw it: at the
    /// doubled pixels past the doubling point and at its own below it, where it is not snapped to a pixel.
    /// </summary>
    private void LayUp(Glyph glyph, float size, float outline, int phase)
    {
        rasterizer.LayUp(glyph, size * density, outline * density, phase);
        if (layingUpMotion is not { } tween)
            return;
        if (Largest(tween) > DoubledPast)
            rasterizer.LayUp(glyph, size * Screen.Scale * 2, outline * Screen.Scale * 2, 0);
        if (Smallest(tween) <= DoubledPast)
            rasterizer.LayUp(glyph, size * Screen.Scale, outline * Screen.Scale, 0);
    }

    protected override void Visit(Widget widget, in GuiState state)
    {
        if (laysUpText)
        {
            if (widget is Label label)
            {
                Enter(widget, state);
                layingUpMotion = Scaling(widget.Node);
                label.PaintText(this);
            }
            return;
        }
        Enter(widget, state);
        BeginCovering();
        var mark = list.Mark;
        widget.Paint(this);
        EndCovering(mark);
        Visit(widget.Node, state);
    }

    protected override void Visit(Node node, in GuiState state)
    {
        if (IsUnseen)
            return;
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Renderer { Enabled: true } figure)
                list.Add(figure, state.Clip, state.Alpha);
    }

    protected override bool WalksFadedOut => true;

    protected override long ArtAdded => rasterizer.Added;

    protected override void Leave(Widget widget, in GuiState state)
    {
        if (widget is not ScrollView || laysUpText)
            return;

        Enter(widget, state);
        widget.PaintOver(this);
    }

    protected override Matrix3x2 Embellish(Widget widget, Matrix3x2 transform) =>
        widget.Look.Dip == 0
            ? transform
            : Matrix3x2.CreateScale(1 - widget.Look.Dip, new System.Numerics.Vector2(widget.Area.Center.X, widget.Area.Center.Y))
                * transform;

    internal static float Largest(TweenScale tween) => MathF.Max(MathF.Max(tween.From.X, tween.From.Y), MathF.Max(tween.To.X, tween.To.Y));

    internal static float Smallest(TweenScale tween) => MathF.Min(MathF.Min(tween.From.X, tween.From.Y), MathF.Min(tween.To.X, tween.To.Y));

    /// <summary>
    /// The scale at which a widget that a tween scales once, now at this one, comes to rest where the tween ends, or 0 for one
    /// that no such tween scales: the tween's node is at its own scale now, and at the tween's end, which a shake leaves where
    /// it began, once it is done.
    /// </summary>
    private static float AtRest(Node node, float scale)
    {
        if (Scaling(node) is not { Style: TweenStyle.Once } tween)
            return 0;
        var (now, end) = (tween.Node.LocalScale, tween.Ease == Ease.Shake ? tween.From : tween.To);
        var moving = MathF.Max(now.X, now.Y);
        return moving < MinimumScale ? 0 : MathF.Round(scale * MathF.Max(end.X, end.Y) / moving, 3);
    }

    /// <summary>
    /// Whether a tween under way fades the widget, or a widget that holds it, out to nothing: the map's cover, which opens
    /// towards a chapter as it grows to 2.2 times its size and fades, had other cores draw it twice at that size, four and a
    /// half million pixels each time, from the scene's first frame on, beside the driver's threads, and sent the second
    /// (eighteen megabytes) to the card once the cover was gone.
    /// </summary>
    private static bool FadesOut(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<TweenAlpha>() is { Enabled: true, Factor: < 1, Style: TweenStyle.Once, To: <= 0 })
                return true;
        return false;
    }

    /// <summary>
    /// Whether a picture drawn at that size goes on a sheet of its own, where it lies alike whenever it is drawn: one drawn
    /// ahead on the shared sheet lies elsewhere there than one drawn as it first shows, and a card that a won hero's result
    /// turns read a level apart in sixteen of its pixels.
    /// </summary>
    private static bool IsOwnSheet(float width, float height) => MathF.Max(width, height) > Rasterizer.LargestShared;

    /// <summary>
    /// The tween that scales the widget, or a widget that holds it, as it plays or is about to: a banner that pops in is in the
    /// frame that first shows it.
    /// </summary>
    private static TweenScale? Scaling(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<TweenScale>() is { Enabled: true, Factor: < 1 } tween)
                return tween;
        return null;
    }

    private static float Snap(float value, float scale, float offset) => (MathF.Floor(value * scale + offset + 0.501f) - offset) / scale;

    /// <summary>Where a clock's hand, after this share of a turn, leaves the unit square.</summary>
    private static Vector2 OnRim(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau);
        var reach = 2 * Math.Max(Math.Abs(x), Math.Abs(y));
        return new Vector2(0.5f + x / reach, 0.5f + y / reach);
    }

    private void Enter(Widget widget, in GuiState state)
    {
        var toPixels = new Matrix3x2(Screen.Scale, 0, 0, Screen.Scale, Screen.Width / 2f, Screen.Height / 2f);
        (inherited, pixelSpace, clip, Cut, Additive, Kept) = (
            state,
            state.Transform * toPixels,
            state.Clip.Transformed(toPixels),
            null,
            false,
            false
        );

        var m = state.Transform;
        var scale = MathF.Round(MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22)), 3);
        // A widget that first shows as a tween begins to scale it is drawn as in motion, where it was drawn at its exact size
        // too: the victory banner, which pops in at more than twice its size, drew its art at that size and then again at the
        // doubled one in the next frame. Nor does a scale that stands for a frame bring a tween under way to rest: the result
        // of a battle, which eases in past its size and back, stood at 1.01 as it turned and drew all its text and icons anew.
        var isStill =
            scale == 1
            || (scale == widget.DrawnScale && Scaling(widget.Node) is not { Factor: > 0 })
            || (widget.DrawnScale == 0 && Scaling(widget.Node) is null);
        widget.DrawnScale = scale;
        density =
            Screen.Scale
            * (
                isStill ? Math.Clamp(scale, MinimumScale, 8)
                : scale > DoubledPast ? 2
                : 1
            );
        // Art that a tween is to scale past that point is drawn at the doubled size too while it stands, as a scene opens
        // say, so that the frame of its motion that passes the point does not draw a large picture anew.
        ahead =
            isStill && scale <= DoubledPast && widget.Node.Get<TweenScale>() is { } tween && Largest(tween) > DoubledPast
                ? Screen.Scale * 2
                : 0;
        settling =
            !isStill && scale > DoubledPast && Scaling(widget.Node) is { } scaling && Smallest(scaling) <= DoubledPast ? Screen.Scale : 0;
        // Art that comes to rest at another size than it moves at is drawn at that size on other cores while it moves: the rays
        // of a summon's portal, which a tween brings to rest at 1.3 times their size, drew and sent two megabytes as it stopped.
        // Art that fades out as it goes is never seen at rest.
        resting =
            !isStill && !FadesOut(widget.Node) && AtRest(widget.Node, scale) is > 0 and var rest
                ? Screen.Scale * Math.Clamp(rest, MinimumScale, 8)
                : 0;
        snaps = isStill && m is { M12: 0, M21: 0, M11: > 0 } && m.M11 == m.M22;
    }

    /// <summary>A colour with all that the widget inherits, premultiplied.</summary>
    private Color Shade(Color color)
    {
        if (inherited.Grey)
            color.R = color.G = color.B = color.R * 0.3f + color.G * 0.55f + color.B * 0.15f;
        var alpha = Math.Clamp(color.A * inherited.Alpha, 0, 1);
        var light = alpha * (1 + Math.Min(inherited.Light, 0));
        return new Color(color.R * light, color.G * light, color.B * light, Additive ? 0 : alpha);
    }

    private void DrawOnce(Texture texture, Box area, Color tint)
    {
        if (texture.IsSliced)
        {
            DrawSliced(texture, Snapped(area.Grown(texture.Bleed)), tint);
            return;
        }

        var (x, y) = (texture.Bleed * area.Width / texture.Size.X, texture.Bleed * area.Height / texture.Size.Y);
        area = area.Inset(new Edges(-x, -y, -x, -y));
        if (Kept)
            rasterizer.Keep(texture, area.Width * density, area.Height * density, inherited.Grey);
        var patch = rasterizer.Get(texture, area.Width * density, area.Height * density, inherited.Grey);
        if (ahead > 0)
            rasterizer.Prepare(texture, area.Width * ahead, area.Height * ahead, inherited.Grey);
        if (settling > 0 || resting > 0)
            ForeseeInMotion(texture, area.Width, area.Height);
        var corner = Snap(new Vector2(area.Left, area.Bottom));
        var isExact =
            snaps && Math.Abs(patch.Pixels.Width - area.Width * density) + Math.Abs(patch.Pixels.Height - area.Height * density) <= 1;
        area = isExact ? new Box(0, 0, patch.Pixels.Width / density, patch.Pixels.Height / density).Moved(corner.X, corner.Y) : area;
        if (Cut is null && area.Width * area.Height * density * density >= DrawList.FlatPixels && texture.IsRound)
            DrawRound(patch, area, tint);
        else
            AddQuad(patch.Sheet, area, patch.Uv, tint, tint, patch);
    }

    /// <summary>Has other cores draw the art of a widget in motion at the sizes at which it will settle or come to rest.</summary>
    /// <param name="width">The art's width in the widget's units, with its bleed.</param>
    /// <param name="height">Its height.</param>
    private void ForeseeInMotion(Texture texture, float width, float height)
    {
        if (settling > 0)
            rasterizer.Foresee(texture, width * settling, height * settling, inherited.Grey);
        if (resting > 0 && IsOwnSheet(width * resting, height * resting))
            rasterizer.Foresee(texture, width * resting, height * resting, inherited.Grey);
    }

    /// <summary>
    /// Draws a round picture as the octagon about its ellipse, a few pixels out, so that a software driver reads and blends
    /// none of the clear corners, a sixth of its rectangle, whose pixels are left as they are anyway: the screen's fade covers
    /// the window's middle with a glow 720 pixels across in every frame that it lasts.
    /// </summary>
    private void DrawRound(Patch patch, Box area, Color tint)
    {
        // Bilinear filtering reaches a pixel beyond the ellipse's rim, and its edge's smoothing one more.
        var margin = RoundMargin / (Math.Min(area.Width, area.Height) * density);
        var cut = 1 - (0.5f + margin) * MathF.Sqrt(2);
        if (cut <= 0)
        {
            AddQuad(patch.Sheet, area, patch.Uv, tint, tint);
            return;
        }
        Corner At(float x, float y) => ToCorner(area.At(new Vector2(x, y)), patch.Uv.At(new Vector2(x, y)), tint);
        AddPolygon(
            patch.Sheet,
            [At(cut, 1), At(0, 1 - cut), At(0, cut), At(cut, 0), At(1 - cut, 0), At(1, cut), At(1, 1 - cut), At(1 - cut, 1)]
        );
    }

    /// <summary>Fills an area with a colour that has all that the widget inherits already, read at a white patch's middle.</summary>
    private void FillShaded(Box area, Color tint, Patch white)
    {
        var middle = white.Uv.Center;
        isFilling = true;
        AddQuad(white.Sheet, area, new Box(middle.X, middle.Y, middle.X, middle.Y), tint, tint, white);
        isFilling = false;
    }

    private void DrawSliced(Texture texture, Box area, Color tint)
    {
        var rim = new Edges(texture.Bleed) + texture.Border;
        var whole = texture.Size + new Edges(texture.Bleed).Size;
        var patch = rasterizer.Get(texture, whole.X * density, whole.Y * density, inherited.Grey);
        if (settling > 0 || resting > 0)
            ForeseeInMotion(texture, whole.X, whole.Y);
        Span<Vector2> across = stackalloc Vector2[4],
            up = stackalloc Vector2[4];
        Slice(area.Width, rim.Left, rim.Right, whole.X, patch.Pixels.Width, across);
        Slice(area.Height, rim.Bottom, rim.Top, whole.Y, patch.Pixels.Height, up);
        // The middle of a plain white box is its tint alone, as a fill is, which the screen's fade and other covers draw over
        // the whole window. Its rims read the picture's edge as before, which filtering meets with the clear rim around it.
        var middle = new Box(across[1].X, up[1].X, across[2].X, up[2].X);
        var isPlain =
            area.Width * area.Height * middle.Width * middle.Height * density * density >= DrawList.FlatPixels
            && !inherited.Grey
            && texture.IsPlainWhite;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (isPlain && row == 1 && column == 1)
                continue;
            var place = new Box(across[column].X, up[row].X, across[column + 1].X, up[row + 1].X);
            var part = new Box(across[column].Y, up[row].Y, across[column + 1].Y, up[row + 1].Y);
            AddQuad(patch.Sheet, area.Part(place), patch.Uv.Part(part), tint, tint, patch);
        }
        if (isPlain)
            FillShaded(area.Part(middle), tint, patch);
    }

    /// <summary>
    /// Cuts one axis in three. Each rim shows the whole pixels that the picture's patch gives it, one of the window's for each,
    /// and the rims are squeezed when they do not fit. The patch is drawn at the whole pixels nearest to its size at the
    /// density, so that a rim counted at the density alone may be a pixel more than the patch's: a plain box's rim of two
    /// was stretched over three at a scale of 1.3, blurred, and its outermost pixels read the clear rim around the patch.
    /// </summary>
    /// <param name="cuts">Each cut as a share of the length shown (x) and of the picture (y).</param>
    private void Slice(float length, float first, float last, float drawnLength, float pixels, Span<Vector2> cuts)
    {
        var (head, tail) = (Pixels(first), Pixels(last));
        var room = Math.Max(length * density, head + tail);
        float Pixels(float rim) => MathF.Round(rim * pixels / drawnLength);
        // A side without a rim begins at the middle of the patch's outermost pixel, which filtering reads alone there.
        float Share(float rim) => Math.Max(rim, 0.5f) / pixels;
        (cuts[0], cuts[1], cuts[2], cuts[3]) = (
            Vector2.Zero,
            new(head / room, Share(head)),
            new(1 - tail / room, 1 - Share(tail)),
            Vector2.One
        );
    }

    private Box Snapped(Box area)
    {
        var (low, high) = (Snap(new Vector2(area.Left, area.Bottom)), Snap(new Vector2(area.Right, area.Top)));
        return new Box(low.X, low.Y, high.X, high.Y);
    }
}
