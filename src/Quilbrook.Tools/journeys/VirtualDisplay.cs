using System.Diagnostics;

namespace Quilbrook.Tools;

/// <summary>Gives a child process an X server of its own on a Linux machine that has no display.</summary>
internal static class VirtualDisplay
{
    // Xvfb picks a free display number and reports it, so that runs side by side never collide; it ends with its last client.
    private const string Script = """
        numbers=$(mktemp -u) && mkfifo "$numbers"
        Xvfb -displayfd 3 -screen 0 2560x1440x24 -nolisten tcp -terminate 5 3>"$numbers" </dev/null >/dev/null 2>&1 &
        read -r number <"$numbers"; rm "$numbers"
        DISPLAY=:$number exec "$@"
        """;

    public static bool IsNeeded => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs this very command once more, on a virtual display, and gives its exit status.</summary>
    public static int RunAgain()
    {
        using var process = Process.Start(Around(new ProcessStartInfo("dotnet", Environment.GetCommandLineArgs())))!;
        process.WaitForExit();
        return process.ExitCode;
    }

    public static ProcessStartInfo Around(ProcessStartInfo start)
    {
        if (!IsNeeded)
            return start;
        foreach (var argument in new[] { start.FileName, "sh", Script, "-c" })
            start.ArgumentList.Insert(0, argument);
        start.FileName = "sh";
        return start;
    }
}
