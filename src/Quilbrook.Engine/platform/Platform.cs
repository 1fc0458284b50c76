using System.Diagnostics;
using System.Globalization;

namespace Quilbrook.Engine;

public enum PlatformKind
{
    Windows,
    MacOS,
    Android,
    IPhone,
}

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}

/// <summary>The machine around the game, and the application's life on it.</summary>
public static class Platform
{
    private static readonly Action<Uri> SystemBrowser = OpenInSystemBrowser;

    public static event Action<bool>? FocusChanged;

    /// <summary>The game was put aside or brought back. Losing focus is not a pause.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once when the game ends, before the destruction steps.</summary>
    public static event Action? Quitting;

    /// <summary>Every desktop reports itself as the Windows player, the desktop build that the client knows.</summary>
    public static PlatformKind Kind => PlatformKind.Windows;

    /// <summary>The application's version text.</summary>
    public static string Version => typeof(Platform).Assembly.GetName().Version!.ToString(3);

    public static string DeviceModel => $"{System.Runtime.InteropServices.RuntimeInformation.OSArchitecture} desktop";
    public static string OperatingSystemName => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The two-letter code of the system's language.</summary>
    public static string SystemLanguage =>
        Settings.Get(
            "system-language",
            CultureInfo.InstalledUICulture is { Name: not "" } culture ? culture.TwoLetterISOLanguageName : "en"
        );

    public static bool HasFocus { get; private set; } = true;
    public static bool IsQuitRequested { get; private set; }

    /// <summary>From 0 to 1, or -1 on a machine without a battery.</summary>
    public static float BatteryLevel => Invariant.TryParse(ReadBattery("capacity"), out int percent) ? percent / 100f : -1f;

    public static BatteryStatus BatteryStatus =>
        Enum.TryParse(ReadBattery("status")?.Replace(" ", ""), ignoreCase: true, out BatteryStatus status) ? status : BatteryStatus.Unknown;

    /// <summary>The window keeps this in step with the system's clipboard.</summary>
    public static string Clipboard { get; set; } = "";

    /// <summary>What <see cref="OpenUrl"/> hands an accepted address to.</summary>
    public static Action<Uri> Browser { get; set; } = SystemBrowser;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens an absolute http or https address in the browser. Any other is logged and ignored.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Http.TryParseAddress(address, out var uri))
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            return false;
        }
        Log.Guard(() => Browser(uri), "Opening the browser");
        return true;
    }

    public static void ReportFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Log.Guard(() => FocusChanged?.Invoke(hasFocus), "A focus handler");
    }

    public static void ReportPause(bool isPaused) => Log.Guard(() => PauseChanged?.Invoke(isPaused), "A pause handler");

    /// <summary>Ends the game: tells the listeners, runs the destruction steps and saves the preferences.</summary>
    public static void ShutDown()
    {
        Log.Guard(Quitting, "A quit handler");
        World.Reset();
        Profile.Close();
    }

    internal static void Reset() => (IsQuitRequested, HasFocus, Clipboard, Browser) = (false, true, "", SystemBrowser);

    /// <summary>The address is one argument of a program, never part of a shell's command line.</summary>
    private static void OpenInSystemBrowser(Uri address)
    {
        string[] command =
            OperatingSystem.IsWindows() ? ["rundll32.exe", "url.dll,FileProtocolHandler", address.AbsoluteUri]
            : OperatingSystem.IsMacOS() ? ["open", address.AbsoluteUri]
            : ["xdg-open", address.AbsoluteUri];
        try
        {
            Process.Start(command[0], command[1..]).Dispose();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Log.Warning($"No browser was found for {address}.");
        }
    }

    private static string? ReadBattery(string fact) =>
        $"/sys/class/power_supply/BAT0/{fact}" is var path && File.Exists(path) ? File.ReadAllText(path).Trim() : null;
}
