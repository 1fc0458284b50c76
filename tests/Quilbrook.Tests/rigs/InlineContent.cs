using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Content written in a test. The game's own content is opened with <see cref="Bake.MountAll"/>.</summary>
public static class InlineContent
{
    /// <summary>Bakes declarations as the file "t.xml" and opens the result.</summary>
    public static void Mount(string declarations)
    {
        var bakery = new Bakery().Run([("t.xml", $"<Content>{declarations}</Content>")]);
        Assert.Empty(bakery.Faults.Lines);
        BuiltIn.Mount(Bundle.Open(BundleWriter.Pack(bakery.Assets)));
    }
}
