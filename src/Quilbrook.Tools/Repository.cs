namespace Quilbrook.Tools;

/// <summary>The checkout that these tools were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static BakedContent Baked { get; } = new(Path.Combine(Root, "artifacts", "content"));

    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>The files below a folder, in an order that is the same on every machine.</summary>
    public static string[] FilesOf(string folder, string pattern) =>
        [.. Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quilbrook.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tools run only inside a checkout.");
    }
}
