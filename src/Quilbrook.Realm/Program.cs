using System.CommandLine;
using Quilbrook.Data;

namespace Quilbrook.Realm;

/// <summary>Runs a realm. The first line it prints is its gateway address, once it listens: calls that need more wait for it.</summary>
internal static class Program
{
    /// <summary>The realm's log, in its profile, each line with its time.</summary>
    private const string LogFile = "realm.log";

    /// <summary>
    /// A log smaller than this goes on from start to start, so that what a realm said before its keeper started it again is
    /// still there; a larger one is begun anew.
    /// </summary>
    private const long LogKept = 1 << 20;

    private static int Main(string[] arguments)
    {
        Invariant.Apply();
        var profile = new Option<string>("--profile")
        {
            Description = "The folder of the realm's database.",
            DefaultValueFactory = _ => Profile.DefaultFolder,
        };
        var port = new Option<int>("--port") { Description = "The port on the loopback address; any free one by default." };
        var control = new Option<bool>("--control") { Description = "Takes orders, one line of text posted to /control." };
        var userFind = new Option<bool>("--allow-user-find") { Description = "Lets anyone log in to a guest account by its user number." };
        var seed = new Option<int?>("--seed") { Description = "Makes the draws repeat." };
        var child = new Option<bool>("--exit-with-input")
        {
            Description = "Ends when the standard input closes, as it does when the parent ends.",
        };
        var command = new RootCommand("Quilbrook's local servers.") { profile, port, control, userFind, seed, child };
        command.SetAction(parsed =>
        {
            var options = new RealmOptions
            {
                Profile = parsed.GetRequiredValue(profile),
                Port = parsed.GetValue(port),
                Control = parsed.GetValue(control),
                AllowUserFind = parsed.GetValue(userFind),
                Seed = parsed.GetValue(seed),
            };
            return Run(options, parsed.GetValue(child) ? WhenInputCloses() : CancellationToken.None);
        });
        return command.Parse(arguments).Invoke();
    }

    private static async Task<int> Run(RealmOptions options, CancellationToken stop)
    {
        try
        {
            // The start is recorded up to the first game call that is answered.
            var folder = Directory.CreateDirectory(options.Profile).FullName;
            var log = new FileInfo(Path.Combine(folder, LogFile));
            Log.WriteTo(log.FullName, append: log.Exists && log.Length < LogKept);
            StartupJit.Begin(folder, "realm");
            var content = BakedContent.Installed ?? throw new FileNotFoundException("The content has not been baked.");
            await using var host = new RealmHost(options, content);
            await host.StartAsync();
            Console.WriteLine(host.GatewayAddress);
            _ = Task.Run(host.WarmUpAsync);
            await host.WaitForShutdownAsync(stop);
            return 0;
        }
        catch (Exception trouble)
            when (trouble
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
                        or DataFileException
                        or System.Data.Common.DbException
            )
        {
            Console.Error.WriteLine($"The realm cannot start: {trouble.Message}");
            return 1;
        }
    }

    private static CancellationToken WhenInputCloses()
    {
        var closed = new CancellationTokenSource();
        var watcher = new Thread(() =>
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            closed.Cancel();
        });
        watcher.IsBackground = true;
        watcher.Start();
        return closed.Token;
    }
}
