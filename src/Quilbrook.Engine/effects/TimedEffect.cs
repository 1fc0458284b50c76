namespace Quilbrook.Engine;

/// <summary>An unlit effect that changes with time. Sizes are in its node's units, so it can also be shown in the GUI.</summary>
public abstract class TimedEffect() : Renderer(Shader.Additive)
{
    public bool Unscaled { get; set; }

    /// <summary>Leaves out the frame's own step, for an owner that calls <see cref="Advance"/> at a pace of its own.</summary>
    [Transient]
    public bool IsSteppedByHand { get; set; }

    /// <summary>World units to one of the node's.</summary>
    protected float Magnification => Math.Abs(Node.WorldScale.Y);

    /// <summary>Steps the effect by hand, on top of the frame's own step.</summary>
    public abstract void Advance(float seconds);

    protected sealed override void OnLateFrame()
    {
        if (!IsSteppedByHand)
            Advance(Unscaled ? Clock.RealDelta : Clock.Delta);
    }
}
