namespace Quilbrook.Tests;

/// <summary>The checkout that the tests run in, and the content that its last bake wrote.</summary>
public static class Checkout
{
    public static string Root { get; } = FindRoot();

    private static readonly BakedContent Baked = new(Path.Combine(Root, "artifacts", "content"));

    /// <summary>
    /// Opens the baked content. The realm cannot bake, which takes the client's screens: `./dev units` bakes before it runs these
    /// tests, and `./dev bake` does before the program is run by hand.
    /// </summary>
    public static void MountContent()
    {
        if (!File.Exists(Path.Combine(Baked.Folder, "stamp")))
            throw new InvalidOperationException($"No content is baked in {Baked.Folder}: run ./dev bake first.");
        Baked.MountAll();
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quilbrook.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The realm's tests run only inside a checkout.");
    }
}
