/*
 * Turns mouse input into messages for the components of the node under the pointer. Step finds
 * that node, reports hover and wheel, and then handles at most one of press, hold and release. A
 * press stores its node and starting point in static fields, which later steps read to begin a
 * drag or a long press. The release ends the drag first, then the press, and last reports a click
 * if nothing has ruled it out.
 */
namespace Quilbrook.Engine;

/// <summary>Turns the mouse into hovers, presses, clicks and drags for the widgets under it.</summary>
public static class GuiPointer
{
    /// <summary>Seconds that a press must last to be a long one.</summary>
    public const float LongPressTime = 0.5f;

    private const float DragThreshold = 8;

    private static Node? hoveredNode;
    private static Node? pressedNode;
    private static IDragHandler? dragHandler;
    private static Vector2 pressedAt;
    private static bool mayClick;
    private static bool mayLongPress;

    /// <summary>The pointer in the GUI's space.</summary>
    public static Vector2 Position => Screen.ToGui(Input.Pointer);

    /// <summary>The node under the pointer.</summary>
    public static Node? Hovered => hoveredNode.Live;

    /// <summary>The node on which the held button went down.</summary>
    public static Node? Pressed => pressedNode.Live;

    /// <summary>Seconds since the button went down.</summary>
    internal static float HeldTime { get; private set; }

    /// <summary>
    /// Takes screen pixels, so the threshold grows with the scale: at a Scale of 2 the pointer must
    /// move more than 16 pixels.
    /// </summary>
    internal static bool IsDrag(Vector2 pixels) => pixels.Length > DragThreshold * Screen.Scale;

    internal static void Step()
    {
        var hit = Gui.HitTest(Input.Pointer);
        Gui.NoteTouch(Input.Pointer, hit);
        Hover(hit);
        if (Input.Wheel != 0)
            TurnWheel(hit);

        if (Input.WasPressed(Key.MouseLeft))
            Press(hit);
        else if (Input.IsHeld(Key.MouseLeft))
            Hold();
        else if (Input.WasReleased(Key.MouseLeft))
            Release(hit);
    }

    /// <summary>The running press will not end in a click.</summary>
    public static void CancelClick() => mayClick = false;

    /// <summary>Gives the running drag to another handler.</summary>
    internal static void HandDragTo(IDragHandler handler) => dragHandler = handler;

    /// <summary>
    /// Tells no handler: a hovered widget gets no OnHover(false) and a running drag no OnDragEnd.
    /// </summary>
    internal static void Reset() => (hoveredNode, pressedNode, dragHandler) = (null, null, null);

    private static void Hover(Node? hit)
    {
        if (hit == hoveredNode)
            return;

        // The field changes between the two messages, so a handler that hears the pointer leave
        // still finds the old node in Hovered.
        Tell<IHoverHandler>(hoveredNode, static handler => handler.OnHover(false));
        hoveredNode = hit;
        Tell<IHoverHandler>(hit, static handler => handler.OnHover(true));
    }

    private static void TurnWheel(Node? node)
    {
        while (node is not null && !(Listener<IWheelHandler>(node)?.OnWheel(Input.Wheel) ?? false))
            node = node.Parent;
    }

    private static void Press(Node? hit)
    {
        (pressedNode, pressedAt, HeldTime, mayClick, mayLongPress) = (hit, Input.Pointer, 0, true, true);
        if (TextInput.Focused is { } input && input.Node != hit)
            input.IsFocused = false;
        Tell<IPressHandler>(hit, static handler => handler.OnPress(true));
    }

    private static void Hold()
    {
        HeldTime += Clock.RealDelta;
        if (dragHandler is not null)
            Drag(Input.PointerDelta);
        else if (IsDrag(Input.Pointer - pressedAt))
            StartDrag(Input.Pointer - pressedAt);
        else if (mayLongPress && HeldTime >= LongPressTime)
        {
            // Cleared before the handlers run, so a press gives one long press at most. One
            // handler that returns true is enough to rule out the click.
            mayLongPress = false;
            Tell<ILongPressHandler>(pressedNode, static handler => mayClick &= !handler.OnLongPress());
        }
    }

    /// <summary>
    /// While no handler accepts, Hold comes back here on each step beyond the threshold with the
    /// whole movement since the press. So a DragDropItem in a scrolling list can refuse at first
    /// and accept once the press has lasted 0.25 seconds.
    /// </summary>
    private static void StartDrag(Vector2 movement)
    {
        mayLongPress = false;
        for (var node = Pressed; node is not null && dragHandler is null; node = node.Parent)
            if (Listener<IDragHandler>(node) is { } handler && handler.AcceptsDrag(movement))
                dragHandler = handler;
        if (dragHandler is null)
            return;

        // Reached only when a handler took the drag; a movement that nobody accepts leaves the
        // click possible.
        mayClick = false;
        // OnDragStart may call HandDragTo, as DragDropItem does, so Drag reads the field again
        // instead of using the handler found above.
        Gui.Guarded(static handler => handler.OnDragStart(), dragHandler);
        Drag(movement);
    }

    private static void Drag(Vector2 pixels)
    {
        if (dragHandler is Component { IsAlive: true } && pixels != Vector2.Zero)
            Gui.Guarded(static drag => drag.Handler.OnDrag(drag.Delta), (Handler: dragHandler, Delta: pixels / Screen.Scale));
    }

    private static void Release(Node? hit)
    {
        Drag(Input.PointerDelta);
        // Cleared before the handlers are called, so during OnDragEnd and OnPress(false) Pressed
        // is already null.
        var (pressed, dragger) = (pressedNode, dragHandler);
        (pressedNode, dragHandler) = (null, null);
        if (dragger is Component { IsAlive: true })
            Gui.Guarded(static handler => handler.OnDragEnd(), dragger);

        // Disabled components are told too, so one that was disabled during the press still learns
        // that it ended.
        Tell<IPressHandler>(pressed, static handler => handler.OnPress(false), evenDisabled: true);
        // A press and release over no node also count as a click, reported with null. No drag can
        // start there to clear mayClick, so the distance is checked here.
        if (!mayClick || Input.WasCancelled || hit != pressed || (hit is null && IsDrag(Input.Pointer - pressedAt)))
            return;

        Tell<IClickHandler>(hit, static handler => handler.OnClick());
        Gui.ReportClick(hit);
    }

    private static T? Listener<T>(Node node)
        where T : class => node.GetAll<T>().FirstOrDefault(handler => handler is Component { Enabled: true });

    private static void Tell<T>(Node? node, Action<T> message, bool evenDisabled = false)
        where T : class
    {
        if (node.Live is not { } live)
            return;

        foreach (var handler in live.GetAll<T>())
            if (evenDisabled || handler is Component { Enabled: true })
                Gui.Guarded(message, handler);
    }
}
