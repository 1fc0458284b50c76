namespace Quilbrook.Engine;

/// <summary>Shows a text with <see cref="RichText"/>. It takes the room that the text needs, and shrinks the text where it gets less.</summary>
public partial class Label : Widget
{
    private const float SmallestSize = 8;

    private readonly TextLayout shaped = new();
    private bool isShaped;
    private float fittedSize;
    private string? textKey;

    static Label() =>
        Localization.Changed += () =>
            World.Roots.SelectMany(root => root.GetAllInChildren<Label>(true)).ToList().ForEach(label => label.Translate());

    /// <summary>In a template this may be a text key, which is translated when the label is created.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value ?? ""))
                (isShaped, textKey) = (false, null);
        }
    } = "";

    /// <summary>
    /// Shows a number in a format, as a text interpolated in the current culture would, and makes a new text only where it
    /// differs from the one shown: a countdown written in every frame made a string in each.
    /// </summary>
    public void ShowNumber(float value, string format)
    {
        Span<char> formatted = stackalloc char[32];
        if (!value.TryFormat(formatted, out var length, format, provider: null))
            Text = value.ToString(format, provider: null);
        else if (!formatted[..length].SequenceEqual(Text))
            Text = new string(formatted[..length]);
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 20;

    /// <summary>Uses the heavy weight, as for titles and numbers.</summary>
    public bool Bold
    {
        get;
        set => isShaped &= !Change(ref field, value);
    }

    /// <summary>False shows tags as they are written, as for what a player typed.</summary>
    public bool UsesMarkup
    {
        get;
        set => isShaped &= !Change(ref field, value);
    } = true;

    /// <summary>Breaks lines at the label's width.</summary>
    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the text sits in the label. Unless set: on the left in a row, and otherwise in the middle.</summary>
    public Anchor TextAlign { get; set; }

    /// <summary>The thickness of the outline; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.04f, 0.05f, 0.12f, 1);

    /// <summary>Tints the top of each line.</summary>
    public Color GradientTop { get; set; } = Color.White;

    public Color GradientBottom { get; set; } = Color.White;

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => UsesMarkup ? RichText.Strip(Text) : Text;

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            Reposition();
            return Text == "" ? Vector2.Zero
                : Area.IsEmpty ? MeasureSelf(FitWidth(float.PositiveInfinity))
                : Fitted().Size * fittedSize;
        }
    }

    /// <summary>The size at which the text is drawn after shrinking.</summary>
    public float PrintedFontSize
    {
        get
        {
            Reposition();
            Fitted();
            return fittedSize;
        }
    }

    protected override void OnCreate()
    {
        textKey = isEdited ? null : Text;
        Translate();
    }

    private void Translate()
    {
        if (textKey is { } key && Localization.Translate(key) is { } text)
            (Text, textKey) = (text, key);
    }

    private protected override Vector2 MeasureSelf(float maxWidth)
    {
        var size = Broken(maxWidth, FontSize).Size * FontSize;
        return new Vector2(MathF.Ceiling(size.X), size.Y);
    }

    private protected override void ArrangeChildren(Box room)
    {
        fittedSize = 0;
        base.ArrangeChildren(room);
    }

    private TextLayout Broken(float width, float size)
    {
        if (!isShaped)
            shaped.SetText(Text, Bold ? Font.Heavy : Font.Text, UsesMarkup);
        isShaped = true;
        shaped.Break(Wrap ? width / size : float.PositiveInfinity);
        return shaped;
    }

    /// <summary>The layout at the largest size at which the text fits the label.</summary>
    private TextLayout Fitted()
    {
        var room = Area.Inset(Padding);
        if (fittedSize == 0)
        {
            fittedSize = FontSize;
            while (fittedSize > SmallestSize && !Fits(Broken(room.Width, fittedSize), room))
                fittedSize--;
        }
        return Broken(room.Width, fittedSize);
    }

    // The room above and below a line may be cut, the letters may not. A word is split only when a fifth smaller does not
    // keep it whole.
    private bool Fits(TextLayout layout, Box room) =>
        (layout.Size.Y - 0.3f) * fittedSize <= room.Height + 0.5f
        && (isEdited || layout.Size.X * fittedSize <= room.Width + 0.5f)
        && !(layout.SplitsWord && fittedSize > FontSize * 0.8f && layout.Lines.Length > 1);

    /// <summary>The left end of a line's baseline.</summary>
    private Vector2 LineStart(TextLayout layout, int line)
    {
        var isInRow = Anchor == Anchor.None && Node.Parent?.Get<Widget>() is { Flow: Flow.Row };
        var place = (TextAlign == Anchor.None && isInRow ? Anchor.Left : TextAlign).Fraction;
        var block = Area.Inset(Padding).Place(layout.Size * fittedSize, place);
        var x = block.Left + (layout.Size.X - layout.Lines[line].Width) * fittedSize * place.X;
        return new Vector2(x - scroll, block.Top - (line * TextLayout.LineHeight + TextLayout.Baseline) * fittedSize);
    }

    /// <summary>
    /// For a copy that never wakes, whose text is still the key that a template gave it: the text that the key stands for, as
    /// the label's creation would show.
    /// </summary>
    internal void ShowTranslation()
    {
        if (Localization.Translate(Text) is { } text)
            Text = text;
    }

    internal override void Paint(Painter painter)
    {
        if (Background != "" && Sprites.Find(Background) is { } background)
            painter.Draw(background, Area, Color.White);
        PaintText(painter);
    }

    internal void PaintText(Painter painter)
    {
        if (!Enabled || (Text == "" && !isEdited))
            return;

        var layout = Fitted();
        if (isEdited)
            PaintEdit(painter, layout);
        if (Outline > 0)
            PaintLines(painter, layout, Outline);
        PaintLines(painter, layout, 0);
    }

    private void PaintLines(Painter painter, TextLayout layout, float outline)
    {
        var edge = OutlineColor with { A = OutlineColor.A * Color.A };
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var pen = painter.Snap(LineStart(layout, i));
            if (!painter.Sees(new Box(pen.X, pen.Y, pen.X + layout.Lines[i].Width * fittedSize, pen.Y).Grown(fittedSize)))
                continue;

            foreach (var letter in layout.Letters[layout.Lines[i].Start..layout.Lines[i].End])
            {
                var advance = letter.Glyph.Advance * fittedSize;
                var marked = letter.Color is { } own ? own with { A = Color.A } : (Color?)null;
                var (top, bottom) = outline > 0 ? (edge, edge) : (marked ?? Color * GradientTop, marked ?? Color * GradientBottom);
                if (letter.Character != ' ')
                    painter.DrawGlyph(letter.Glyph, pen, fittedSize, outline, top, bottom);
                if (letter.Struck && outline == 0)
                    painter.Fill(new Box(0, fittedSize * 0.26f, advance, fittedSize * 0.36f).Moved(pen.X, pen.Y), top);
                pen.X += advance;
            }
        }
    }
}
