namespace Quilbrook.Engine;

/// <summary>
/// A clipping panel whose children form a column (or a row) that is dragged, wheeled or sprung along.
/// A drag on any widget inside it scrolls it.
/// </summary>
public class ScrollView : Panel, IDragHandler, IWheelHandler, IPressHandler
{
    private const float WheelStep = 96;
    private const float WheelStrength = 18;
    private const float Friction = 4.5f;
    private const float RestSpeed = 12;
    private const float BarWidth = 5;

    private float scrolled;
    private float velocity;
    private float dragged;
    private bool dragging;
    private (float Target, float Strength, Action? Finished)? glide;
    private float contentLength;

    public ScrollView() => (Clips, Flow) = (true, Flow.Column);

    public Signal OnDragFinished { get; } = new();

    public bool Horizontal
    {
        get => Flow == Flow.Row;
        set => Flow = value ? Flow.Row : Flow.Column;
    }

    /// <summary>Comes to rest with an item in its middle, like a picker wheel, and lets the first and last get there.</summary>
    public bool Snaps
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The sprite of the thumb that shows the position; none when empty.</summary>
    [SpriteName]
    public string Bar { get; set; } = "";

    /// <summary>How far the content is scrolled from its start. Writing jumps there.</summary>
    [Transient]
    public float Position
    {
        get => scrolled;
        set
        {
            Stop();
            Reposition();
            MoveTo(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>The position as a share of the whole way, as a scroll bar shows it.</summary>
    [Transient]
    public float Fraction
    {
        get => Range > 0 ? Math.Clamp(scrolled / Range, 0, 1) : 0;
        set
        {
            Reposition();
            Position = value * Range;
        }
    }

    /// <summary>True when the content is longer than the view.</summary>
    public bool CanScroll
    {
        get
        {
            Reposition();
            return Range > 0.5f;
        }
    }

    public bool IsMoving => dragging || glide is not null || velocity != 0;

    /// <summary>The length of everything inside along the view, of which the view shows a part.</summary>
    public float ContentLength
    {
        get
        {
            Reposition();
            return contentLength;
        }
    }

    /// <summary>The item nearest to the middle of the view: a child, or a child of the grid that the view holds.</summary>
    public Node? CenteredItem => Items().MinBy(item => Math.Abs(Middle(item) - scrolled));

    private float Range => Math.Max(contentLength - ViewLength, 0);
    private float ViewLength => Horizontal ? Area.Width - Padding.Size.X : Area.Height - Padding.Size.Y;

    /// <summary>Jumps back to the start.</summary>
    public void ResetPosition()
    {
        Stop();
        MoveTo(0);
    }

    /// <summary>Jumps so that a node inside is as near to the middle as the ends allow.</summary>
    public void JumpTo(Node item) => Position = Middle(item);

    /// <summary>Glides until a node inside is as near to the middle as the ends allow.</summary>
    public void CenterOn(Node item, float strength = 8, Action? finished = null) => SpringTo(Middle(item), strength, finished);

    /// <summary>Glides to a position. The callback is dropped when another motion takes over.</summary>
    public void SpringTo(float position, float strength = 8, Action? finished = null) =>
        (velocity, glide) = (0, (position, strength, finished));

    public void Stop() => (velocity, glide) = (0, null);

    bool IDragHandler.AcceptsDrag(Vector2 movement) =>
        Range > 0.5f && (Math.Abs(movement.X) > Math.Abs(movement.Y) == Horizontal || Node.Parent?.GetInParent<ScrollView>() is null);

    void IPressHandler.OnPress(bool pressed) => velocity = pressed ? 0 : velocity;

    void IDragHandler.OnDragStart()
    {
        Stop();
        dragging = true;
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        var step = Horizontal ? -delta.X : delta.Y;
        dragged += step;
        MoveTo(scrolled + (scrolled < 0 || scrolled > Range ? step * 0.35f : step));
    }

    void IDragHandler.OnDragEnd()
    {
        dragging = false;
        if (Snaps)
            SnapNear(scrolled + velocity / Friction);
        OnDragFinished.Raise();
    }

    bool IWheelHandler.OnWheel(float notches)
    {
        if (Range <= 0.5f)
            return false;

        var from = glide?.Target ?? scrolled;
        if (Snaps)
            SnapNear(from - notches * Range / Math.Max(Items().Count - 1, 1));
        else
            SpringTo(Math.Clamp(from - notches * WheelStep, 0, Range), WheelStrength, OnDragFinished.Raise);
        return true;
    }

    protected override void OnDisable() => (dragging, velocity) = (false, 0);

    protected override void OnFrame()
    {
        var time = Clock.RealDelta;
        if (time <= 0)
            return;

        if (dragging)
            (velocity, dragged) = (Maths.Lerp(velocity, dragged / time, 0.4f), 0);
        else if (glide is { } spring)
            Spring(spring.Target, spring.Strength, spring.Finished, time);
        else if (scrolled < 0 || scrolled > Range)
            SpringTo(scrolled, WheelStrength);
        else if (velocity != 0)
        {
            MoveTo(scrolled + velocity * time);
            velocity = Math.Abs(velocity) < RestSpeed ? 0 : velocity * MathF.Exp(-Friction * time);
        }
    }

    internal override void PaintOver(Painter painter)
    {
        if (Range <= 0.5f || Sprites.Find(Bar) is not { } thumb)
            return;

        var track = Area.Grown(-3);
        var length = Math.Max((Horizontal ? track.Width : track.Height) * ViewLength / contentLength, 32);
        var place = Horizontal
            ? track.Place(new Vector2(length, BarWidth), new Vector2(Fraction, 0))
            : track.Place(new Vector2(BarWidth, length), new Vector2(1, 1 - Fraction));
        painter.Draw(thumb, place, Color.White);
    }

    private protected override Vector2 MeasureChildren(float maxWidth)
    {
        var size = base.MeasureChildren(Horizontal ? float.PositiveInfinity : maxWidth);
        return new Vector2(Math.Min(size.X, maxWidth), size.Y);
    }

    private protected override void ArrangeChildren(Box room)
    {
        var size = base.MeasureChildren(Horizontal ? float.PositiveInfinity : room.Width);
        var length = Horizontal ? size.X : size.Y;
        var lead = Snaps ? (ViewLength - length / Math.Max(Items().Count, 1)) / 2 : 0;
        var before = contentLength;
        contentLength = length + 2 * lead;
        if (contentLength < before)
            scrolled = Math.Min(scrolled, Range);

        length = Snaps ? length : Math.Max(length, ViewLength);
        var content = Horizontal
            ? (room with { Right = room.Left + length }).Moved(lead - scrolled, 0)
            : (room with { Bottom = room.Top - length }).Moved(0, scrolled - lead);
        new FlowLayout(this, Horizontal).Arrange(content);
        ArrangeFreeChildren(Area);
    }

    private void Spring(float target, float strength, Action? finished, float time)
    {
        target = Math.Clamp(target, 0, Range);
        var next = Maths.Lerp(scrolled, target, 1 - MathF.Exp(-strength * time));
        var arrived = Math.Abs(target - next) < 0.3f;
        MoveTo(arrived ? target : next);
        if (!arrived)
            return;

        glide = null;
        finished?.Invoke();
    }

    private void SnapNear(float position)
    {
        if (Items().MinBy(item => Math.Abs(Middle(item) - position)) is { } nearest)
            CenterOn(nearest, WheelStrength / 2);
    }

    // Scrolling shifts the children as they are; nothing is measured again.
    private void MoveTo(float position)
    {
        var shift = Horizontal ? new Vector3(scrolled - position, 0, 0) : new Vector3(0, position - scrolled, 0);
        scrolled = position;
        for (var i = 0; i < Node.Children.Count; i++)
            if (new LayoutItem(Node.Children[i]) is { IsInFlow: true } item)
                item.Node.LocalPosition += shift;
    }

    /// <summary>How far a node inside begins from the start of the content, however far the content is scrolled.</summary>
    public float StartOf(Node item)
    {
        Reposition();
        var area = item.Get<Widget>()?.Area ?? default;
        var corner = Node.InverseTransformPoint(item.TransformPoint(new Vector3(area.Left, area.Top, 0)));
        var view = Area.Inset(Padding);
        return scrolled + (Horizontal ? corner.X - view.Left : view.Top - corner.Y);
    }

    /// <summary>The position at which a node inside is in the middle of the view.</summary>
    private float Middle(Node item)
    {
        Reposition();
        var center = item.Get<Widget>()?.Area.Center ?? Vector2.Zero;
        var point = Node.InverseTransformPoint(item.TransformPoint(new Vector3(center.X, center.Y, 0)));
        var view = Area.Inset(Padding).Center;
        return scrolled + (Horizontal ? point.X - view.X : view.Y - point.Y);
    }

    private List<Node> Items()
    {
        List<Node> own = [.. Node.Children.Where(child => new LayoutItem(child).IsInFlow)];
        return own is [var only] && only.Get<Grid>() is { } grid ? grid.Items() : own;
    }
}
