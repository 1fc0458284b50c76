namespace Quilbrook.Engine;

/// <summary>The GUI as a whole: its roots, its layout pass and its hit test.</summary>
public static class Gui
{
    private static readonly HitTester Tester = new();
    private static bool layingOut;
    private static (int Frame, Vector2 Pixel, Node? Hit) touch = (-1, default, null);

    /// <summary>Raised for every click, with the node that was hit, if any.</summary>
    public static event Action<Node?>? Clicked;

    /// <summary>The volume of the controls' own sounds.</summary>
    public static float SoundVolume { get; set; } = 1;

    /// <summary>The topmost node that takes the pointer at a screen position.</summary>
    public static Node? HitTest(Vector2 pixel)
    {
        LayOut();
        return Tester.Find(Screen.ToGui(pixel));
    }

    /// <summary>
    /// What a touch at a screen position landed on. In the frame in which the input was read this is the node that the
    /// input found under the pointer, even when a click has since closed that screen or opened another there, so that
    /// one press or release is never taken by two screens.
    /// </summary>
    public static Node? TouchedAt(Vector2 pixel) => touch.Frame == Clock.Frame && touch.Pixel == pixel ? touch.Hit : HitTest(pixel);

    /// <summary>Brings every size and position up to date. Costs nothing where nothing changed.</summary>
    public static void LayOut()
    {
        if (layingOut)
            return;

        layingOut = true;
        try
        {
            foreach (var root in GuiRoot.All)
                root.Arrange(Screen.GuiSize);
        }
        finally
        {
            layingOut = false;
        }
    }

    /// <summary>The frame's layout step: lays out, tells the widgets that changed size, and takes in what they did about it.</summary>
    internal static void Settle()
    {
        LayOut();
        Widget.ReportResizes();
        LayOut();
    }

    internal static void HandleInput()
    {
        Input.Advance();
        GuiPointer.Step();
    }

    internal static void Reset()
    {
        (Clicked, SoundVolume, Button.Gate, touch) = (null, 1, null, (-1, default, null));
        Screen.Reset();
        Input.Reset();
        Gestures.Reset();
        GuiPointer.Reset();
    }

    internal static void NoteTouch(Vector2 pixel, Node? hit) => touch = (Clock.Frame, pixel, hit);

    internal static void ReportClick(Node? node) => Guarded(Clicked, node);

    internal static void PlaySound(string name)
    {
        if (BuiltIn.Load<SoundClip>($"Sound/{name}") is { } clip)
            SoundSource.PlayOnce(clip, SoundVolume).Node.Persist();
    }

    /// <summary>Calls a listener so that its failure is logged and does not reach the others.</summary>
    internal static void Guarded<T>(Action<T>? listener, T argument) => Log.Guard(listener, argument, "An input handler");
}
