/*
 * Starts the built programs as processes on a virtual X server, works them through xdotool and
 * judges them by printed lines, logs and exit codes. Everything is launched by Start, which hands
 * on the current display and records the process for EndGames, so a test sets the display before
 * it starts a game. What the gallery prints goes into a queue that AwaitLine drains, while
 * StartGame leaves output in the process's own streams. Clicks are aimed by a copy of the gallery
 * loaded in the test process, whose screen must keep the window's size.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Drives the real window from outside, on an X server of its own.</summary>
public sealed class RealWindowTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Process> started = [];
    /// <summary>
    /// Filled by the handlers of the gallery's output on other threads while the test waits in
    /// AwaitLine, hence a blocking collection.
    /// </summary>
    private readonly BlockingCollection<string> printed = [];
    /// <summary>
    /// Empty until the X server has named its display; a process keeps the value that it was
    /// started with.
    /// </summary>
    private string display = "";

    [Fact]
    public void TheGalleryAnswersTheMouseAndTheKeyboardAlsoAfterAResize()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "xdotool needs X11.");
        Bake.MountAll();
        ComponentTypes.Register(typeof(KitGallery).Assembly);
        Scenes.Load("KitGallery");
        StepFrames(2);

        // Xvfb picks a free display and writes its number to descriptor 1 once it is ready, so
        // reading the line also waits for the server. A printed 1 becomes ":1".
        display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp").StandardOutput.ReadLine();
        ShowGallery();
        AwaitLine("Showing KitGallery");
        var window = Xdotool("search --sync --name Quilbrook");

        ClickOn(window, Node.FindAll<Label>().Single(label => label.Text == "Claim"));
        AwaitLine("Reward claimed!");

        // Typed keys go to the window that has the focus, so it is given here, before any typing.
        Xdotool($"windowsize --sync {window} 1024 768 windowmove {window} 0 0 windowfocus {window} sleep 1");
        // The copy takes the window's new size, or the next click would be aimed by the old
        // layout.
        Screen.Resize(1024, 768);
        ClickOn(window, Node.FindAll<TextInput>().Single().Label);
        Xdotool("sleep 0.3 type Wrenn");
        // BackSpace turns Wrenn into Wren, so the greeting shows that typing, editing and Return
        // all arrived.
        Xdotool("sleep 0.3 key BackSpace Return");
        AwaitLine("Well met, Wren!");
    }

    [Fact]
    public void AGatewayThatAnswersNothingIsLoggedAndClosingTheWindowQuitsAtOnce()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "xdotool needs X11.");
        Bake.Refresh();
        var profile = Directory.CreateTempSubdirectory("quilbrook-window-");
        try
        {
            display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp").StandardOutput.ReadLine();
            var game = StartGame(profile.FullName);
            var window = ulong.Parse(Xdotool("search --sync --name Quilbrook"));
            var log = Path.Combine(profile.FullName, Profile.LogFile);
            var deadline = DateTime.UtcNow + Patience;
            // The log belongs to another process and may not exist yet, so it is polled until the
            // deadline.
            while (!File.Exists(log) || !File.ReadAllText(log).Contains("The gateway http://127.0.0.1:9/"))
            {
                Assert.True(DateTime.UtcNow < deadline, "The log never named the gateway.");
                Thread.Sleep(200);
            }
            Assert.Contains("could not be asked which servers there are: Connection refused", File.ReadAllText(log));

            WindowCloser.Close(display, window);
            // Five seconds instead of Patience, since quitting promptly is what is tested.
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(5)), "The game did not quit when its window was closed.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    [Fact]
    public void ASecondGameOnTheSameProfileSaysSoInAWindowOfItsOwnAndLeavesTheFirstAlone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "xdotool needs X11.");
        Bake.Refresh();
        var profile = Directory.CreateTempSubdirectory("quilbrook-window-");
        try
        {
            display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp").StandardOutput.ReadLine();
            var first = StartGame(profile.FullName);
            // Found before the second game starts, so that the other window can be told from it by
            // elimination.
            var firstWindow = Xdotool("search --sync --name Quilbrook");
            var second = StartGame(profile.FullName);
            var deadline = DateTime.UtcNow + Patience;
            string[] windows;
            // Without --sync the search returns at once with one window id a line, so it is
            // repeated until there are two. Empty output still splits into one string and counts
            // as too few.
            while ((windows = Xdotool("search --name Quilbrook").Split('\n')).Length < 2)
            {
                Assert.True(DateTime.UtcNow < deadline, "The second game showed no window.");
                Thread.Sleep(200);
            }

            WindowCloser.Close(display, ulong.Parse(windows.Single(window => window != firstWindow)));
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(5)), "The second game did not quit when its window was closed.");
            Assert.Equal(1, second.ExitCode);
            Assert.Equal($"Error: Another game is using the profile {profile.FullName}.", second.StandardError.ReadToEnd().Trim());
            Assert.False(first.HasExited);
            Assert.DoesNotContain("Another game", File.ReadAllText(Path.Combine(profile.FullName, Profile.LogFile)));
        }
        finally
        {
            // The first game goes on writing to its profile until it has ended.
            EndGames();
            profile.Delete(recursive: true);
        }
    }

    [Fact]
    public void WithoutADisplayItSaysSoAndFails()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        display = ":4711";
        var game = ShowGallery();
        AwaitLine("There is no display");
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(1, game.ExitCode);
    }

    public override void Dispose()
    {
        EndGames();
        foreach (var process in started)
            process.Dispose();
        base.Dispose();
    }

    private void EndGames()
    {
        // Last started, first ended: the games go before the X server that they draw on. The test
        // and Dispose may both come here, so the processes are disposed of only afterwards.
        foreach (var process in Enumerable.Reverse(started))
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The game on a gateway that answers nothing.</summary>
    private Process StartGame(string profile) =>
        Start(
            "dotnet",
            Path.Combine(Repository.Root, "artifacts/bin/Quilbrook.Desktop/debug/Quilbrook.Desktop.dll"),
            "--profile",
            profile,
            "--gateway",
            "http://127.0.0.1:9"
        );

    private Process ShowGallery()
    {
        var game = Start(
            "dotnet",
            Path.Combine(Repository.Root, "artifacts/bin/Quilbrook.Tools/debug/Quilbrook.Tools.dll"),
            "show",
            "KitGallery"
        );
        // Data is null when the stream ends; the empty line put in its place matches no awaited
        // text.
        game.OutputDataReceived += (_, line) => printed.Add(line.Data ?? "");
        game.ErrorDataReceived += (_, line) => printed.Add(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Clicks where the widget is in this process's own copy of the gallery.</summary>
    private void ClickOn(string window, Widget widget)
    {
        var pixel = Screen.ToPixels(widget.WorldArea.Center);
        // Screen's pixels count up from the bottom and X's down from the top: in a height of 768,
        // a y of 100 becomes 668.
        Xdotool($"mousemove --window {window} {pixel.X:0} {Screen.Height - pixel.Y:0} click 1");
    }

    private string Xdotool(string arguments)
    {
        // Split at every space, so no single argument, such as a text to type, may contain one.
        var process = Start("xdotool", arguments.Split(' '));
        Assert.True(process.WaitForExit(Patience), $"xdotool {arguments} hangs.");
        return process.StandardOutput.ReadToEnd().Trim();
    }

    private void AwaitLine(string text)
    {
        var seen = new List<string>();
        // Lines taken are gone for later calls, so texts must be awaited in the order they are
        // printed. Patience applies to each line anew, not to the whole wait.
        while (!seen.Exists(line => line.Contains(text)))
        {
            Assert.True(printed.TryTake(out var line, Patience), $"The game never printed '{text}', only:\n{string.Join('\n', seen)}");
            seen.Add(line);
        }
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        // Recorded at once, so that Dispose ends the process even when a later assertion fails.
        started.Add(Process.Start(start)!);
        return started[^1];
    }
}
