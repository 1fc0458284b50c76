/*
 * Turns raylib's mouse state into engine input once a Poll: a move first, then the choice of
 * pointer, then wheel and buttons, unless X11Buttons took up listening for those.
 */
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Passes the mouse on to the engine.</summary>
internal sealed class Mouse
{
    private const int Buttons = 3;

    /// <summary>A drawn pointer moves only once a frame, so on a slower machine the system's takes over.</summary>
    private const int SmoothFrameRate = 45;

    private readonly bool buttonsAreTold = X11Buttons.Listen();
    private Vector2 last = Position;

    private static Vector2 Position
    {
        get
        {
            // Scaled from screen to render pixels, then counted from the bottom: with heights of
            // 720 and 1440 and a Screen.Height of 1440, a y of 100 becomes 200, then 1240.
            var position = Raylib.GetMousePosition() * Raylib.GetRenderHeight() / Math.Max(Raylib.GetScreenHeight(), 1);
            return new Vector2(position.X, Screen.Height - position.Y);
        }
    }

    public void Poll()
    {
        // Moved before the buttons are read, so a press in this poll comes after the new position.
        if (Position != last)
            Input.MoveTo(last = Position);
        ChoosePointer();
        if (buttonsAreTold)
            return;

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            Input.TurnWheel(notches);
        for (var button = 0; button < Buttons; button++)
        {
            // The sum relies on the engine's button keys following MouseLeft in raylib's order.
            if (Raylib.IsMouseButtonPressed((MouseButton)button))
                Input.Press(Key.MouseLeft + button);
            if (Raylib.IsMouseButtonReleased((MouseButton)button))
                Input.Release(Key.MouseLeft + button);
        }
    }

    private static void ChoosePointer()
    {
        var drawn = Cursor.IsSet && Raylib.IsCursorOnScreen() && Raylib.GetFPS() >= SmoothFrameRate;
        if (drawn == Cursor.IsDrawn)
            return;

        Cursor.IsDrawn = drawn;
        if (drawn)
            Raylib.HideCursor();
        else
            Raylib.ShowCursor();
    }
}
