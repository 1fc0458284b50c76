using System.Diagnostics;

namespace Quilbrook.Desktop;

/// <summary>The local realm as a child process. It watches its standard input, so it ends with this process even when that is killed.</summary>
public sealed class RealmProcess : IDisposable
{
    private static readonly TimeSpan StopTime = TimeSpan.FromSeconds(3);

    private readonly Process process;

    private RealmProcess(Process process, Uri gateway) => (this.process, Gateway) = (process, gateway);

    public Uri Gateway { get; }

    /// <summary>Starts the realm and waits until it listens.</summary>
    /// <param name="port">0 takes a free one.</param>
    /// <param name="control">Opens the control port, through which journeys give their orders.</param>
    /// <param name="seed">Makes the realm's draws repeat.</param>
    /// <exception cref="IOException">The realm ended before it listened.</exception>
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
        var process = Process.Start(start)!;
        if (!Http.TryParseAddress(process.StandardOutput.ReadLine()?.Split(' ')[^1], out var gateway))
        {
            process.Kill();
            throw new IOException("The local realm did not start.");
        }
        // Nobody reads the rest, and a full pipe would block the realm.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return new RealmProcess(process, gateway);
    }

    public bool HasExited => process.HasExited;

    public void WaitForExit() => process.WaitForExit();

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
}
