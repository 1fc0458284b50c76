namespace Quilbrook.Engine;

/// <summary>The top of a tree of widgets, as large as the screen. Roots are drawn in order of their depth.</summary>
public sealed class GuiRoot : Panel
{
    private static readonly List<GuiRoot> Roots = [];

    /// <summary>GUI units for each screen pixel.</summary>
    public float PixelSizeAdjustment => 1 / Screen.Scale;

    /// <summary>The enabled roots, from back to front.</summary>
    internal static List<GuiRoot> All => Roots;

    /// <summary>Switching off the camera on the same node hides the tree.</summary>
    internal bool IsShown => Node.Get<Camera>() is not { Enabled: false };

    protected override void OnEnable() => Roots.Insert(Roots.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected override void OnDisable() => Roots.Remove(this);
}
