using System.Runtime.InteropServices;

namespace Quilbrook.Window;

/// <summary>
/// Mesa's software renderer, which draws where the machine has no graphics device. Linking it and the compiler that it brings
/// took some twenty milliseconds of the window's opening on the window's thread; loaded on another core while the game opens
/// its profile and content, it is found loaded, and the window opens sooner.
/// </summary>
public static class SoftwareDriver
{
    private const string Vendor = "libGLX_mesa.so.0";
    private const string Driver = "swrast_dri.so";

    /// <summary>Starts loading the software driver on another core, where the window will draw with it.</summary>
    public static void LoadAhead()
    {
        if (OperatingSystem.IsLinux() && IsUsed(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"), HasGraphicsDevice()))
            _ = Task.Run(Load);
    }

    /// <summary>Mesa draws in software where it is told to, in the words that it takes for yes, and where there is no device to draw with.</summary>
    internal static bool IsUsed(string? alwaysSoftware, bool hasDevice) =>
        alwaysSoftware?.ToLowerInvariant() is "1" or "true" or "yes" or "y" || !hasDevice;

    /// <summary>
    /// The driver's path, from the folders that Mesa searches: those that it is told of, else the "dri" folder beside its
    /// GLX library, whose file (the name with its full version) <paramref name="maps"/>, the lines of /proc/self/maps, name
    /// once it is loaded.
    /// </summary>
    internal static string? PathIn(string? driversPath, IEnumerable<string> maps, Func<string, bool> exists)
    {
        var folders = driversPath is { Length: > 0 }
            ? driversPath.Split(':', StringSplitOptions.RemoveEmptyEntries)
            : maps.Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(words => words is [.., var file] && Path.GetFileName(file).StartsWith(Vendor, StringComparison.Ordinal))
                .Select(words => Path.Combine(Path.GetDirectoryName(words[^1])!, "dri"))
                .Take(1);
        return folders.Select(folder => Path.Combine(folder, Driver)).FirstOrDefault(exists);
    }

    private static bool HasGraphicsDevice()
    {
        const string devices = "/dev/dri";
        return Directory.Exists(devices) && Directory.EnumerateFileSystemEntries(devices, "renderD*").Any();
    }

    /// <summary>What cannot be loaded here is loaded, or found missing, as the window opens.</summary>
    private static void Load()
    {
        if (!NativeLibrary.TryLoad(Vendor, out _))
            return;
        var maps = File.ReadLines("/proc/self/maps");
        if (PathIn(Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH"), maps, File.Exists) is { } driver)
            NativeLibrary.TryLoad(driver, out _);
    }
}
