namespace Quilbrook.Engine;

/// <summary>Fades the node's widget, with all below it.</summary>
public class TweenAlpha() : Tween<float>(1, 1)
{
    [Transient]
    public override float Value
    {
        get => Target?.Alpha ?? 1;
        set => Target?.Alpha = value;
    }

    private Widget? Target => field ??= Node.GetInChildren<Widget>(includeInactive: true);

    protected override void Apply(float share) => Value = Maths.Lerp(From, To, share);
}

/// <summary>Changes the colour of the node's widget.</summary>
public class TweenColor() : Tween<Color>(Color.White, Color.White)
{
    [Transient]
    public override Color Value
    {
        get => Node.Get<Widget>()?.Color ?? Color.White;
        set => Node.Get<Widget>()?.Color = value;
    }

    protected override void Apply(float share) => Value = Color.Lerp(From, To, share);
}

/// <summary>Moves the node. For a widget that the layout places, the ends are offsets from that place.</summary>
public class TweenPosition() : Tween<Vector3>(Vector3.Zero, Vector3.Zero)
{
    [Transient]
    public override Vector3 Value
    {
        get => Placed is { } widget ? new Vector3(widget.Offset.X, widget.Offset.Y, 0) : Node.LocalPosition;
        set
        {
            if (Placed is { } widget)
                widget.Offset = new Vector2(value.X, value.Y);
            else
                Node.LocalPosition = value;
        }
    }

    private Widget? Placed => Node.Get<Widget>() is { IsPlacedByLayout: true } widget ? widget : null;

    protected override void Apply(float share) => Value = From + (To - From) * share;
}

/// <summary>Scales the node.</summary>
public class TweenScale() : Tween<Vector3>(Vector3.One, Vector3.One)
{
    [Transient]
    public override Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    protected override void Apply(float share) => Value = From + (To - From) * share;
}

/// <summary>Turns the node between two sets of Euler angles, which may be more than a turn apart.</summary>
public class TweenRotation() : Tween<Vector3>(Vector3.Zero, Vector3.Zero)
{
    [Transient]
    public override Vector3 Value
    {
        get => Node.LocalEuler;
        set => Node.LocalEuler = value;
    }

    protected override void Apply(float share) => Value = From + (To - From) * share;
}
