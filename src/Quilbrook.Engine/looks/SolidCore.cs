namespace Quilbrook.Engine;

/// <summary>
/// An upright cylinder about a model's y axis, in its node's axes, that lies inside a closed surface of the model's mesh by
/// at least a small margin everywhere: a line of sight that reaches into it has passed through that surface on its way,
/// so that what lies beyond it is hidden while the mesh is drawn opaque. The surface may be open at the cylinder's bottom
/// or top, below or above it, where a line of sight from an eye past that end may come in through the opening.
/// </summary>
public sealed class SolidCore : Component
{
    public float Radius { get; set; }

    public float Bottom { get; set; }

    public float Top { get; set; }

    public bool OpenBelow { get; set; }

    public bool OpenAbove { get; set; }
}
