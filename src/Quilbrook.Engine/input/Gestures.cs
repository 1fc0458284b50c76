namespace Quilbrook.Engine;

/// <summary>One moment of a gesture. Positions and movements are in screen pixels.</summary>
/// <param name="Picked">The scene object under the finger, else the GUI node there. A touch keeps what it picked when it began.</param>
/// <param name="Pinch">How far the fingers spread; negative when they close.</param>
public readonly record struct Gesture(Vector2 Position, Vector2 Start, Vector2 Delta, Node? Picked, float Pinch = 0);

/// <summary>Touch gestures, told to every listener. The mouse is the first finger and its wheel is the pinch.</summary>
public static class Gestures
{
    private const float PinchPerNotch = 40;

    private static Vector2 start;
    private static Node? picked;
    private static bool dragging;

    public static event Action<Gesture>? Down;
    public static event Action<Gesture>? Up;
    public static event Action<Gesture>? Tap;
    public static event Action<Gesture>? DragStart;
    public static event Action<Gesture>? Drag;
    public static event Action<Gesture>? DragEnd;
    public static event Action<Gesture>? Pinch;

    internal static void Step()
    {
        if (Input.Wheel != 0)
            Tell(Pinch, new Gesture(Input.Pointer, Input.Pointer, default, Pick(), Input.Wheel * PinchPerNotch));

        if (Input.WasPressed(Key.MouseLeft))
            Begin();
        else if (Input.IsHeld(Key.MouseLeft))
            Move();
        else if (Input.WasReleased(Key.MouseLeft))
            End();
    }

    internal static void Reset() => Down = Up = Tap = DragStart = Drag = DragEnd = Pinch = null;

    /// <summary>
    /// Has another core make the runtime's stub that calls a gesture's several listeners, which it compiles the first time
    /// that one of the events takes a second listener: on the main thread, in the frame that first showed the lobby's heroes.
    /// </summary>
    public static void ReadyAhead() =>
        Task.Run(static () =>
        {
            Action<Gesture>? listeners = null;
            listeners += static _ => { };
            listeners += static _ => { };
        });

    private static void Begin()
    {
        (start, picked, dragging) = (Input.Pointer, Pick(), false);
        Tell(Down, Now() with { Delta = default });
    }

    private static void Move()
    {
        if (!dragging && GuiPointer.IsDrag(Input.Pointer - start))
        {
            dragging = true;
            Tell(DragStart, Now());
        }
        if (dragging)
            Tell(Drag, Now());
    }

    private static void End()
    {
        if (dragging || !Input.WasCancelled)
            Tell(dragging ? DragEnd : Tap, Now());
        Tell(Up, Now());
        // What was picked is of no use once the touch is over, and held the scene that a tap left until the next touch.
        picked = null;
    }

    private static Gesture Now() => new(Input.Pointer, start, Input.PointerDelta, picked.Live);

    private static Node? Pick() =>
        Camera.Main is { } camera && Physics.Raycast(camera.ScreenRay(Input.Pointer), out var hit)
            ? hit.Node
            : Gui.TouchedAt(Input.Pointer);

    private static void Tell(Action<Gesture>? listeners, Gesture gesture)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Gui.Guarded(listener, gesture);
    }
}
