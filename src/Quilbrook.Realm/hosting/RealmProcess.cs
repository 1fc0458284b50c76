using System.Diagnostics;

namespace Quilbrook.Realm;

/// <summary>The local realm as a child process. It watches its standard input, so it ends with this process even when that is killed.</summary>
public sealed class RealmProcess : IDisposable
{
    private static readonly TimeSpan StopTime = TimeSpan.FromSeconds(3);

    /// <summary>How long a realm that a failure met may still take to end, as one whose calls failed because it was ending.</summary>
    private static readonly TimeSpan EndingTime = TimeSpan.FromSeconds(1);

    /// <summary>The lines of the realm's error output that a failed start or <see cref="Describe"/> tells; the log has them all.</summary>
    private const int ToldLines = 20;

    private readonly Process process;
    private readonly RecentLines complaints;

    private RealmProcess(Process process, Uri gateway, RecentLines complaints, string? controlKey) =>
        (this.process, Gateway, this.complaints, ControlKey) = (process, gateway, complaints, controlKey);

    public Uri Gateway { get; }

    /// <summary>The key that its control port's orders carry, when it has the port open.</summary>
    public string? ControlKey { get; }

    /// <summary>Starts the realm and waits until it listens. What it says on its error output goes to the log.</summary>
    /// <param name="port">0 takes a free one.</param>
    /// <param name="control">Opens the control port, through which journeys give their orders.</param>
    /// <param name="seed">Makes the realm's draws repeat.</param>
    /// <exception cref="IOException">The realm ended before it listened; the message says why.</exception>
    public static RealmProcess Start(string profile, int port = 0, bool control = false, int? seed = null)
    {
        var start = DotnetProgram.Describe(
            "Quilbrook.Realm",
            [
                "--profile",
                profile,
                "--port",
                $"{port}",
                "--exit-with-input",
                .. control ? ["--control"] : Array.Empty<string>(),
                .. seed is null ? Array.Empty<string>() : ["--seed", $"{seed}"],
            ]
        );
        start.RedirectStandardError = true;
        var process = Process.Start(start)!;
        var complaints = new RecentLines(ToldLines);
        process.ErrorDataReceived += (_, line) => Complain(complaints, line.Data);
        process.BeginErrorReadLine();
        if (!Http.TryParseAddress(process.StandardOutput.ReadLine()?.Split(' ')[^1], out var gateway))
        {
            process.Kill();
            process.WaitForExit();
            throw new IOException(string.Join(' ', ["The local realm did not start.", .. complaints.ToList()]));
        }
        // Nobody reads the rest, and a full pipe would block the realm.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        // The realm has made its control port's key, or found it, before it listens.
        return new RealmProcess(process, gateway, complaints, control ? Realm.ControlKey.Read(profile) : null);
    }

    public bool HasExited => process.HasExited;

    /// <summary>The realm's process number.</summary>
    public int Id => process.Id;

    /// <summary>Completes when the process has ended, however that came about.</summary>
    public Task Ended => process.WaitForExitAsync();

    public int ExitCode => process.ExitCode;

    /// <summary>The memory that the realm's process holds now, in megabytes.</summary>
    public double Megabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / (1024.0 * 1024.0);
        }
    }

    public void WaitForExit() => process.WaitForExit();

    /// <summary>
    /// Whether the realm still runs or how it ended, and the last lines of its error output, for a failure of a call to tell.
    /// </summary>
    public string Describe()
    {
        var state = process.WaitForExit(EndingTime) ? $"The realm ended with exit code {ExitCode}." : "The realm still runs.";
        // Once it has ended, waiting again reads the rest of its error output.
        if (process.HasExited)
            process.WaitForExit();
        var said = complaints.ToList();
        var heard =
            said.Count == 0 ? "It said nothing on its error output." : string.Join('\n', ["Its last lines of error output:", .. said]);
        return $"{state}\n{heard}";
    }

    /// <summary>Ends the realm at once, as a crash would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(StopTime))
            Kill();
        process.Dispose();
    }

    private static void Complain(RecentLines complaints, string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;
        complaints.Add(line);
        Log.Warning($"The local realm: {line}");
    }
}
