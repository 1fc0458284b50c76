namespace Quilbrook.Engine;

/// <summary>Where the bake puts its output: the built-in resources, and the tree that a download server serves.</summary>
public sealed record BakedContent(string Folder)
{
    public const string PlatformFolder = "Windows";

    private const string ResourcesFile = "resources" + Bundle.Extension;

    /// <summary>The nearest "content" folder with baked resources, beside the program or above it.</summary>
    public static BakedContent? Installed
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
                if (new BakedContent(Path.Combine(folder.FullName, "content")) is var content && File.Exists(content.ResourcesPath))
                    return content;
            return null;
        }
    }

    public string ResourcesPath => Path.Combine(Folder, ResourcesFile);

    /// <summary>The root of the download server; it holds the platform folder.</summary>
    public string DownloadRoot => Path.Combine(Folder, "downloads");

    /// <summary>The manifest bundle, the bundle information, and each bundle under its name.</summary>
    public string BundleFolder => Path.Combine(DownloadRoot, PlatformFolder);

    /// <summary>False when the file is damaged.</summary>
    public bool MountResources()
    {
        BuiltIn.Mount(Bundle.Open(ResourcesPath));
        return BuiltIn.Bundle is not null;
    }

    /// <summary>Opens the resources and every bundle straight from the disk, for tools, tests and servers. The game downloads its own.</summary>
    public void MountAll()
    {
        MountResources();
        foreach (var file in Directory.GetFiles(BundleFolder, "*" + Bundle.Extension, SearchOption.AllDirectories).Order())
            Bundle.Open(file);
    }
}
