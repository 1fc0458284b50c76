using System.CommandLine;

namespace Quilbrook.Tools;

/// <summary>Brings artifacts/content up to date with content/.</summary>
public static class Bake
{
    private static string StampPath => Path.Combine(Repository.Baked.Folder, "stamp");

    /// <summary>Bakes unless nothing has changed since the last clean bake. Faults are printed, and all that is sound is still written.</summary>
    public static bool Refresh()
    {
        var stamp = Stamp();
        if (File.Exists(StampPath) && File.ReadAllText(StampPath) == stamp)
            return true;

        var sources = Repository.FilesOf("content", "*.xml").Select(file => (Repository.Relative(file), File.ReadAllText(file)));
        var bakery = new Bakery().Run(sources);
        new BundleWriter(bakery).Write(Repository.Baked);
        var isClean = bakery.Faults.Print();
        File.WriteAllText(StampPath, isClean ? stamp : "");
        return isClean;
    }

    /// <summary>Bakes what changed and opens all of it, for tools and tests that do not go through the patch scene.</summary>
    public static bool MountAll()
    {
        var isClean = Refresh();
        Repository.Baked.MountAll();
        return isClean;
    }

    private static string Stamp()
    {
        var files = Repository.FilesOf("content", "*").Select(path => new FileInfo(path));
        var code = new[] { typeof(Bake), typeof(Node), typeof(NSceneStage) }.Select(type => type.Module.ModuleVersionId);
        return BakeCache.Hash(
            string.Concat(code) + string.Concat(files.Select(file => (file.FullName, file.Length, file.LastWriteTimeUtc.Ticks)))
        );
    }
}

internal sealed class BakeCommand : DevCommand
{
    public override Command Describe()
    {
        var command = new Command("bake", "Bakes the content that has changed.");
        command.SetAction(_ => Bake.Refresh() ? 0 : 1);
        return command;
    }
}
