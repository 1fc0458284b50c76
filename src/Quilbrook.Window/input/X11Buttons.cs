using System.Runtime.InteropServices;

namespace Quilbrook.Window;

/// <summary>
/// raylib only keeps a mouse button's latest state, and so loses a click that is shorter than a frame, such as a tap on a touchpad.
/// Under X11 the buttons and the wheel are therefore read as they come off the wire.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    private static readonly Key[] Keys = [Key.None, Key.MouseLeft, Key.MouseMiddle, Key.MouseRight];
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> decode;

    /// <returns>False where the window is not an X11 one.</returns>
    public static bool Listen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || glXGetCurrentDisplay() is not (not 0 and var display))
            return false;

        decode = XESetWireToEvent(display, ButtonPress, &Intercept);
        XESetWireToEvent(display, ButtonRelease, &Intercept);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int Intercept(nint display, ButtonEvent* decoded, nint wire)
    {
        var result = decode(display, decoded, wire);
        var (button, isDown) = (decoded->Button, decoded->Type == ButtonPress);
        Input.MoveTo(new Vector2(decoded->X, Screen.Height - decoded->Y));
        if (button < Keys.Length && isDown)
            Input.Press(Keys[button]);
        else if (button < Keys.Length)
            Input.Release(Keys[button]);
        else if (button is WheelUp or WheelDown && isDown)
            Input.TurnWheel(button == WheelUp ? 1 : -1);
        return result;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> handler
    );

    /// <summary>The fields of Xlib's XButtonEvent that are needed.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private readonly struct ButtonEvent
    {
        [FieldOffset(0)]
        public readonly int Type;

        [FieldOffset(64)]
        public readonly int X;

        [FieldOffset(68)]
        public readonly int Y;

        [FieldOffset(84)]
        public readonly uint Button;
    }
}
