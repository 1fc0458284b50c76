using System.Runtime.InteropServices;

namespace Quilbrook.Window;

/// <summary>Finds out whether a window can be opened, because raylib crashes where it cannot.</summary>
public static unsafe class Display
{
    private static readonly Lock Gate = new();

    /// <summary>The one look for the display, which every later question is answered from.</summary>
    private static Task<string?>? looking;

    /// <summary>
    /// Starts the look for the display on another core, where the window will open: the connection to the display's server
    /// took some five to ten milliseconds of the window's thread, just before the window's opening, which waits for it.
    /// </summary>
    public static void LookAhead()
    {
        lock (Gate)
            looking ??= Task.Run(Look);
    }

    /// <summary>What stands in the way of a window, in one line; null when nothing does.</summary>
    public static string? Problem()
    {
        Task<string?> look;
        lock (Gate)
            look = looking ??= Task.FromResult(Look());
        return look.GetAwaiter().GetResult();
    }

    private static string? Look()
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
