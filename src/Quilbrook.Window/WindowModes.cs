/*
 * Turns a requested size and mode into calls on the raylib window. Apply first brings the window
 * back to a plain one through Restore, then enters the mode, passing through Resize where the size
 * counts. Sizes are held against the monitor that the window is on at that moment.
 */
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Puts the window into the size and the mode that the game asks for.</summary>
internal static class WindowModes
{
    private static readonly Resolution[] Usual =
    [
        new(1024, 768),
        new(1280, 720),
        new(1366, 768),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1080),
        new(2560, 1440),
        new(3840, 2160),
    ];

    private static Resolution Monitor =>
        new(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));

    /// <summary>The usual sizes that fit the monitor, and its own.</summary>
    public static Resolution[] Available() =>
        [.. Usual.Where(size => size.Width <= Monitor.Width && size.Height <= Monitor.Height).Append(Monitor).Distinct()];

    public static void Apply(Resolution size, WindowMode mode)
    {
        // Raylib's toggles flip a mode, so a window already in full screen would leave it instead
        // of entering it.
        Restore();
        switch (mode)
        {
            case WindowMode.ExclusiveFullScreen:
                // Sized while still a plain window, before the toggle. The borderless and
                // maximized modes below leave the size unused.
                Resize(size);
                Raylib.ToggleFullscreen();
                break;
            case WindowMode.FullScreenWindow:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.MaximizedWindow:
                Raylib.MaximizeWindow();
                break;
            default:
                Resize(size);
                break;
        }
    }

    private static void Restore()
    {
        if (Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsWindowMaximized())
            Raylib.RestoreWindow();
    }

    private static void Resize(Resolution size)
    {
        var (width, height) = (Math.Min(size.Width, Monitor.Width), Math.Min(size.Height, Monitor.Height));
        // A monitor that reports no size ends here, and an unchanged size leaves the window where
        // it stands.
        if (width <= 0 || height <= 0 || (width, height) == (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            return;

        var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
        Raylib.SetWindowSize(width, height);
        // Centred from the monitor's own corner: 1280 by 720 on 1920 by 1080 starts 320 right of
        // it and 180 down.
        Raylib.SetWindowPosition((int)corner.X + (Monitor.Width - width) / 2, (int)corner.Y + (Monitor.Height - height) / 2);
    }
}
