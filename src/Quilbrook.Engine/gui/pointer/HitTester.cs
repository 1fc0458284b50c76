/*
 * Finds the widget under a point by walking the GUI roots from last to first, stopping at the
 * first root with a hit. Within a root each match replaces the one before, so the widget visited
 * last wins.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Quilbrook.Engine;

/// <summary>Finds the topmost widget that takes the pointer at a point.</summary>
internal sealed class HitTester : GuiWalker
{
    private Vector2 target;
    private Node? hit;

    public Node? Find(Vector2 point)
    {
        (target, hit) = (point, null);
        for (var i = GuiRoot.All.Count - 1; i >= 0 && hit is null; i--)
            Walk(GuiRoot.All[i]);
        return hit;
    }

    protected override void Visit(Widget widget, in GuiState state)
    {
        if (!state.Clip.Contains(target) || !Matrix3x2.Invert(state.Transform, out var toLocal))
            return;

        var local = System.Numerics.Vector2.Transform(new(target.X, target.Y), toLocal);
        if (widget.Area.Contains(new Vector2(local.X, local.Y)) && TakesPointer(widget))
            hit = widget.Node;
    }

    /// <summary>
    /// The carried item follows the pointer and would otherwise hide the widget it is dropped on.
    /// </summary>
    private static bool TakesPointer(Widget widget) =>
        (widget.Solid || widget.Node.Get<IPointerHandler>() is not null) && !DragDropItem.IsCarried(widget.Node);
}
