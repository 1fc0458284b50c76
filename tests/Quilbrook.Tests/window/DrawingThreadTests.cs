/*
 * Checks that pictures drawn with the help of a second thread match, pixel for pixel, those drawn
 * by the window's thread alone. The tools run once as they choose and once with "--alone", each
 * writing to its own place in a temporary folder, and the decoded pictures are then compared. What
 * a run prints tells whether the second thread drew at all, and where it did not, the picture
 * tests are skipped. The rule that picks the driver is tested apart, on renderer names.
 */
using System.Diagnostics;
using Quilbrook.Tools;
using SkiaSharp;

namespace Quilbrook.Tests;

public sealed class DrawingThreadTests : EngineTest
{
    /// <summary>
    /// Looked for in what a picture's run prints; without it both runs would draw alike and the
    /// comparison would prove nothing.
    /// </summary>
    private const string Beside = "drawn on a thread beside the window's";

    /// <summary>Only the software driver that the thread was measured on, and not those that pass their drawing on to it.</summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("llvmpipe", true)]
    [InlineData("virgl (llvmpipe (LLVM 15.0.6, 256 bits))", false)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.7, 256 bits) (MESA_LLVMPIPE))", false)]
    [InlineData("llvmpipe-next (LLVM 19.1.7, 256 bits)", false)]
    [InlineData("softpipe", false)]
    [InlineData(null, false)]
    public void TheThreadStartsOnTheMeasuredDriverAlone(string? renderer, bool starts) =>
        Assert.Equal(starts, Quilbrook.Window.DrawingThread.IsMeasured(renderer));

    /// <summary>Figures that run, strike and summon over the scenery, whose feet meet the ground at the same depth.</summary>
    [Fact]
    public void ABattleInMotionIsThePictureThatTheWindowsThreadDrawsAlone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The pictures are taken on an X server of their own.");
        InFolder(folder =>
        {
            // This picture is not compared: it is taken for its printed text, before two whole
            // battles are played.
            var printed = ShownPicture.Take("bundle/shape/land/ruins", Path.Combine(folder, "landscape.png"), "--size", "320x180");
            Assert.SkipUnless(printed.Contains(Beside), "This driver draws on the window's thread alone.");

            var (beside, alone) = (Path.Combine(folder, "beside"), Path.Combine(folder, "alone"));
            // Each battle is a process with its own folder, so the two can run at once. Invoke
            // returns when both have ended, and throws if an assertion failed in either.
            Parallel.Invoke(() => PlayBattle(beside), () => PlayBattle(alone, "--alone"));
            var pictures = Directory.GetFiles(beside, "*.png").Select(Path.GetFileName).Order().ToList();
            // Two empty folders would match each other, so at least one picture is required. The
            // names are sorted on both sides because GetFiles promises no order.
            Assert.NotEmpty(pictures);
            Assert.Equal(pictures, Directory.GetFiles(alone, "*.png").Select(Path.GetFileName).Order());
            foreach (var picture in pictures)
                AssertSame(Path.Combine(beside, picture!), Path.Combine(alone, picture!));
        });
    }

    /// <summary>
    /// A still scene's first frame keeps its scenery for the frames after it to copy back, and the thread draws it: the copy is
    /// taken once the thread has drawn all of it, and in the order in which the window's thread draws it alone.
    /// </summary>
    [Fact]
    public void StillSceneryKeptByTheThreadIsThePictureThatTheWindowsThreadKeepsAlone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The pictures are taken on an X server of their own.");
        InFolder(folder =>
        {
            var (beside, alone) = (Path.Combine(folder, "beside.png"), Path.Combine(folder, "alone.png"));
            var printed = ShownPicture.Take("bundle/shape/land/ruins", beside, "--size", "320x180");
            Assert.SkipUnless(printed.Contains(Beside), "This driver draws on the window's thread alone.");
            ShownPicture.Take("bundle/shape/land/ruins", alone, "--size", "320x180", "--alone");
            AssertSame(beside, alone);
        });
    }

    private static void PlayBattle(string shots, params string[] options)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(Repository.Root, "artifacts/bin/Quilbrook.Tools/debug/Quilbrook.Tools.dll"),
                "journey",
                Path.Combine(Repository.Root, "tests/journeys/battle/battle_summons.journey"),
                "--shots",
                shots,
                .. options,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs: if one pipe filled up unread, the process
        // would block on writing and never exit.
        var (printed, complained) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), "The battle was not played within five minutes.");
        Assert.True(process.ExitCode == 0, $"The battle failed: {printed.Result}{complained.Result}");
    }

    /// <summary>
    /// Compares decoded pixels rather than the files, so a difference in PNG compression alone does
    /// not count.
    /// </summary>
    private static void AssertSame(string first, string second)
    {
        using var one = SKBitmap.Decode(first);
        using var other = SKBitmap.Decode(second);
        Assert.True(
            one.Bytes.AsSpan().SequenceEqual(other.Bytes),
            $"{Path.GetFileName(first)} differs from what the window's thread draws alone."
        );
    }

    /// <summary>
    /// The folder goes even when the test fails or is skipped, since both leave by an exception, so
    /// the pictures of a failed comparison do not remain.
    /// </summary>
    private static void InFolder(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("quilbrook-beside-").FullName;
        try
        {
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
