using System.CommandLine;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>Brings artifacts/content up to date with content/.</summary>
public static class Bake
{
    private static string StampPath => Path.Combine(Repository.Baked.Folder, "stamp");

    /// <summary>Bakes unless nothing has changed. Faults are printed, those of an earlier bake too, and all that is sound is still written.</summary>
    /// <param name="onBaking">Told before a bake that will take a while, so that a player who waits knows why.</param>
    public static bool Refresh(Action? onBaking = null)
    {
        using var turn = AwaitTurn();
        var stamp = Stamp();
        if (!File.Exists(StampPath) || File.ReadLines(StampPath).FirstOrDefault() != stamp)
        {
            onBaking?.Invoke();
            var sources = Repository.FilesOf("content", "*.xml").Select(file => (Repository.Relative(file), File.ReadAllText(file)));
            var bakery = new Bakery().Run(sources);
            File.Delete(StampPath);
            new BundleWriter(bakery).Write(Repository.Baked);
            File.WriteAllLines(StampPath, [stamp, .. bakery.Faults.Lines]);
        }
        List<string> faults = [.. File.ReadLines(StampPath).Skip(1)];
        faults.ForEach(Console.Error.WriteLine);
        return faults is [];
    }

    /// <summary>Bakes what changed and opens all of it, for tools and tests that do not go through the patch scene.</summary>
    public static bool MountAll()
    {
        var isClean = Refresh();
        Repository.Baked.MountAll();
        return isClean;
    }

    /// <summary>Commands that run side by side bake one after the other.</summary>
    private static FileStream AwaitTurn()
    {
        var path = Path.Combine(Directory.CreateDirectory(Repository.Baked.Folder).FullName, "bake.lock");
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException failure) when (Files.IsLocked(failure))
            {
                Thread.Sleep(100);
            }
        }
    }

    private static string Stamp()
    {
        var files = Repository.FilesOf("content", "*").Select(path => new FileInfo(path));
        var code = new[] { typeof(Bake), typeof(Node), typeof(NSceneStage), typeof(NSession) }.Select(type => type.Module.ModuleVersionId);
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
        command.SetAction(_ => Bake.Refresh(() => Console.Error.WriteLine("Baking the content that has changed.")) ? 0 : 1);
        return command;
    }
}
