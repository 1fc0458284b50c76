namespace Quilbrook.Tools;

/// <summary>What a player can see and reach.</summary>
internal static class Sight
{
    // A wait searches the whole scene in every frame, so a search takes its stack from those that earlier searches
    // left on its thread, rather than growing a new one through the branch; searches may run inside one another.
    [ThreadStatic]
    private static Stack<Stack<Node>>? spareStacks;

    /// <summary>The nodes of a branch that are neither switched off nor faded out.</summary>
    public static IEnumerable<Node> ShownBranch(Node top)
    {
        var spares = spareStacks ??= [];
        var waiting = spares.TryPop(out var spare) ? spare : new Stack<Node>();
        try
        {
            waiting.Push(top);
            while (waiting.TryPop(out var node))
            {
                if (!node.ActiveInHierarchy || node.Get<Widget>() is { Alpha: < 0.05f })
                    continue;
                yield return node;
                for (var i = node.Children.Count - 1; i >= 0; i--)
                    waiting.Push(node.Children[i]);
            }
        }
        finally
        {
            waiting.Clear();
            spares.Push(waiting);
        }
    }

    /// <summary>The middle of a widget or of a thing in the scene, in screen pixels; null when that is off the screen.</summary>
    public static Vector2? PlaceOf(Node node)
    {
        var place = IsGui(node)
            ? Screen.ToPixels(node.GetInChildren<Widget>()?.WorldArea.Center ?? node.Position.XY)
            : Camera.Main?.WorldToScreen(node.GetInChildren<Collider>()?.WorldCenter ?? node.Position).XY;
        return place is { } pixel && new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel) ? pixel : null;
    }

    /// <summary>The node's place, if a click there goes to it and not to something that covers it.</summary>
    public static Vector2? ReachOf(Node node)
    {
        if (PlaceOf(node) is not { } place)
            return null;
        var hit = Gui.HitTest(place);
        if (!IsGui(node))
            return hit is null || hit.Get<IClickHandler>() is null && hit.Get<Widget>() is not { Solid: true } ? place : null;
        var isOwn = hit is null
            ? node.GetInParent<IPointerHandler>() is null
            : hit.IsWithin(node) || node.IsWithin(hit) || (hit.Parent == node.Parent && node.Get<Label>() is not null);
        return isOwn && !IsClipped(node, place) ? place : null;
    }

    private static bool IsGui(Node node) => node.GetInParent<GuiRoot>() is not null;

    private static bool IsClipped(Node node, Vector2 place) =>
        node.Parent is { } parent
        && (parent.Get<Panel>() is { Clips: true } panel && !panel.WorldArea.Contains(Screen.ToGui(place)) || IsClipped(parent, place));
}
