using System.CommandLine;
using Quilbrook.Window;

namespace Quilbrook.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        // Before the program's first threads: the C library settles on how many arenas they share as they come.
        NativeHeap.Settle();
        var profile = new Option<string>("--profile")
        {
            Description = "The folder for saves, preferences, the bundle cache and the log.",
            DefaultValueFactory = _ => Profile.DefaultFolder,
        };
        var gateway = new Option<string>("--gateway") { Description = "The address of a gateway. Without it the local realm is started." };
        gateway.Validators.Add(given =>
        {
            if (Launcher.ParseGateway(given.GetValueOrDefault<string>()) is null)
                given.AddError("A gateway is an http or https address, such as the one that ./dev realm prints.");
        });
        var size = new Option<string>("--size") { Description = "The window's size, such as 1600x900." };
        size.Validators.Add(given =>
        {
            if (Launcher.ParseSize(given.GetValueOrDefault<string>()) is null)
                given.AddError("A size reads WIDTHxHEIGHT.");
        });

        var command = new RootCommand("Plays Quilbrook.") { profile, gateway, size };
        command.SetAction(parsed =>
            Play(
                parsed.GetRequiredValue(profile),
                Launcher.ParseGateway(parsed.GetValue(gateway)),
                Launcher.ParseSize(parsed.GetValue(size))
            )
                ? 0
                : 1
        );
        return command.Parse(arguments).Invoke();
    }

    private static bool Play(string profile, Uri? gateway, Resolution? size)
    {
        Log.ConsoleLevel = LogLevel.Error;
        if (!Launcher.Claim(profile, out var problem))
        {
            RefusalWindow.Show(problem);
            return false;
        }

        // The content opens on another core while the window opens, and the realm starts beside them both: the realm's start is
        // the longest of the three, which the game waits for, and where it waited for the content it began some forty
        // milliseconds later. A refusal is all that the game says: the window closes before it, and opens beside only on a
        // display, and the realm is ended.
        var opening = Launcher.OpenContentBeside();
        var starting = gateway is null ? Task.Run(() => RealmKeeper.Start(profile)) : null;
        var (width, height) = size ?? Launcher.DefaultSize;
        var opened = Display.Problem() is null ? GameWindow.Open(Launcher.Title, width, height) : null;
        if (opening.GetAwaiter().GetResult() is { } damage)
        {
            opened?.Dispose();
            End(starting);
            RefusalWindow.Show(damage);
            return false;
        }

        using var window = opened ?? GameWindow.Open(Launcher.Title, width, height);
        try
        {
            using var realm = starting?.GetAwaiter().GetResult();
            if (window is null)
                return false;
            if (realm is null)
                Settings.Set(Launcher.GatewaySetting, gateway!.AbsoluteUri);
            else
                Launcher.UseLocalRealm(realm.Gateway);
            Launcher.Begin(size);
            window.Run(realm is null ? null : new LostRealmNotice(realm).Look);
            Platform.ShutDown();
            return true;
        }
        catch (IOException failure)
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    /// <summary>Ends a realm that was started beside content that cannot be read; one that could not start is no matter then.</summary>
    private static void End(Task<RealmKeeper>? starting)
    {
        try
        {
            starting?.GetAwaiter().GetResult().Dispose();
        }
        catch (IOException) { }
    }
}
