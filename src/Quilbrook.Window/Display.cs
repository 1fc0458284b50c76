using System.Runtime.InteropServices;

namespace Quilbrook.Window;

/// <summary>Finds out whether a window can be opened, because raylib crashes where it cannot.</summary>
public static unsafe class Display
{
    /// <summary>What stands in the way of a window, in one line; null when nothing does.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out _))
            return "There is no display: the X11 and OpenGL libraries are not installed.";

        var display = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null);
        // The connection stays open: a server that loses its last client resets, and would refuse the window just then.
        return display == 0
            ? "There is no display to open the game's window on (DISPLAY is not set, or its server does not answer)."
            : null;
    }
}
