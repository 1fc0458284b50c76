using System.Diagnostics;
using System.Reflection.PortableExecutable;

namespace Quilbrook.Tests.Realm;

/// <summary>A realm that starts runs the machine code that its build compiled ahead, its web server's side among it.</summary>
public class RealmStartTests
{
    [Fact]
    public void A_starting_realm_compiles_none_of_its_own_methods_before_it_listens()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The runtime lists what it compiles in files on Linux.");
        // Where no compiler came with the SDK, the build compiles nothing ahead, and the runtime compiles it all.
        Assert.SkipUnless(IsCompiledAhead(Path.Combine(AppContext.BaseDirectory, "Quilbrook.Realm.dll")), "Nothing was compiled ahead.");
        var (profile, listed) = (
            Directory.CreateTempSubdirectory("quilbrook-realm"),
            Directory.CreateTempSubdirectory("quilbrook-compiled")
        );
        var start = DotnetProgram.Describe("Quilbrook.Realm", ["--profile", profile.FullName, "--exit-with-input"]);
        // The runtime lists each method that it compiles in a file of the process's number, as a profiler reads them.
        start.Environment["DOTNET_PerfMapEnabled"] = "3";
        start.Environment["DOTNET_PerfMapJitDumpPath"] = listed.FullName;
        using var realm = Process.Start(start)!;
        try
        {
            Assert.NotNull(realm.StandardOutput.ReadLine());
            // Methods that the realm's code makes as it runs, as a query's, are its assembly's too, and are compiled anyway.
            var compiled = File.ReadLines(Path.Combine(listed.FullName, $"perf-{realm.Id}.map"))
                .Where(line =>
                    line.Contains("[Quilbrook.Realm]", StringComparison.Ordinal) && !line.Contains("dynamicClass", StringComparison.Ordinal)
                )
                .ToList();
            Assert.Empty(compiled);
        }
        finally
        {
            realm.Kill();
            realm.WaitForExit();
            profile.Delete(recursive: true);
            listed.Delete(recursive: true);
        }
    }

    private static bool IsCompiledAhead(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
