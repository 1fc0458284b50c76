using System.Diagnostics;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>A picture of the real renderer, taken by ./dev show in a process of its own.</summary>
internal static class ShownPicture
{
    /// <summary>Takes the picture, and gives what the command printed.</summary>
    public static string Take(string key, string path, params string[] options)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(Repository.Root, "artifacts/bin/Quilbrook.Tools/debug/Quilbrook.Tools.dll"), "show", key, path, .. options]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var (printed, complained) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(120)), "The picture was not taken within two minutes.");
        Assert.True(process.ExitCode == 0 && File.Exists(path), $"No picture was taken: {complained.Result}");
        return printed.Result;
    }
}
