using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>How to start one of the solution's programs that lies beside this one, on the runtime that runs this one.</summary>
public static class DotnetProgram
{
    private static string Host =>
        Path.GetFullPath(
            Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet")
        );

    /// <summary>With its standard input and output piped to the caller.</summary>
    public static ProcessStartInfo Describe(string assembly, IEnumerable<string> arguments) =>
        new(Host, [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
}
