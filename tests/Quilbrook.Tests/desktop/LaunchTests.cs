/*
 * Runs the desktop program as a child process under conditions it must refuse, and checks the
 * single error line and the exit code 1 it leaves. Each test prepares a temporary profile folder,
 * and Refusal starts the game on it and returns that line. Gateway parsing is checked directly,
 * without a process.
 */
using System.Diagnostics;
using Quilbrook.Desktop;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Starts the game itself where it cannot run.</summary>
public sealed class LaunchTests : EngineTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quilbrook-test-");

    public override void Dispose()
    {
        base.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AProfileThatCannotBeWrittenIsRefused()
    {
        // Permissions do not stop an administrator, but nobody can make a folder inside a file.
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "");
        var profile = Path.Combine(file, "profile");

        Assert.StartsWith($"Error: The profile {profile} cannot be written: ", Refusal(profile));
    }

    [Fact]
    public void ASecondGameIsRefusedAndLeavesTheFirstOnesLogAlone()
    {
        // This process plays the first game by holding the profile while the child tries to open
        // it.
        Assert.True(Profile.TryOpen(folder.FullName, out _));
        Log.Info("The first game runs.");

        Assert.Equal($"Error: Another game is using the profile {folder.FullName}.", Refusal(folder.FullName));
        Profile.Close();
        // A single line in the log shows that the refused game wrote nothing into it.
        Assert.EndsWith("The first game runs.", Assert.Single(File.ReadAllLines(Path.Combine(folder.FullName, "game.log"))));
    }

    [Theory]
    [InlineData("http://127.0.0.1:9", "http://127.0.0.1:9/")]
    [InlineData("http://127.0.0.1:5000/api/", "http://127.0.0.1:5000/api/")]
    [InlineData("https://example.org/api", "https://example.org/api/")]
    [InlineData("ftp://127.0.0.1/", null)]
    [InlineData("127.0.0.1:9", null)]
    [InlineData("file:///etc/passwd", null)]
    public void AGatewayIsAWebAddressThatTheCallsAreNamedAfter(string given, string? used) =>
        Assert.Equal(used, Launcher.ParseGateway(given)?.AbsoluteUri);

    [Fact]
    public void WithoutADisplayTheGameSaysSo()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        Bake.Refresh();

        Assert.StartsWith("Error: There is no display", Refusal(folder.FullName));
    }

    /// <summary>The one line with which the game ends in failure.</summary>
    private static string Refusal(string profile)
    {
        var start = DotnetProgram.Describe("Quilbrook.Desktop", ["--profile", profile]);
        start.RedirectStandardError = true;
        // Without this variable a game that is wrongly let through cannot open a window on the
        // developer's screen.
        start.Environment.Remove("DISPLAY");
        using var game = Process.Start(start)!;
        // Both streams are read to their end before the wait, since a child blocked on a full pipe
        // would never exit.
        var said = game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        return Assert.Single(said.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
