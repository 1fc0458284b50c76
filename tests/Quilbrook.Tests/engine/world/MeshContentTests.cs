using Quilbrook.Tools;

namespace Quilbrook.Tests;

public sealed class MeshContentTests : EngineTest
{
    [Fact]
    public void AMeshFromABundleLetsGoOfItsContentAndReadsItAgainAsItWasWhenAskedFor()
    {
        var mesh = FromBundle(Pyramid());
        var (vertices, sides, bounds, version) = (mesh.Vertices.ToArray(), mesh.Triangles(1).ToArray(), mesh.Bounds, mesh.Version);

        Assert.True(mesh.LetGo());
        Assert.False(mesh.IsHeld);
        Assert.False(mesh.LetGo());
        Assert.Equal((2, bounds), (mesh.PartCount, mesh.Bounds));
        Assert.False(mesh.IsHeld);

        Assert.Equal(sides, mesh.Triangles(1).ToArray());
        Assert.True(mesh.IsHeld);
        Assert.Equal(vertices, mesh.Vertices.ToArray());
        Assert.Equal(version, mesh.Version);

        // Let go again, it is read again by a change too, which makes the content the code's own.
        Assert.True(mesh.LetGo());
        mesh.SetColors([Color.Red]);
        Assert.Equal(Color.Red, mesh.Vertices[0].Color);
        Assert.Equal(vertices[1], mesh.Vertices[1]);
        Assert.False(mesh.LetGo());
        Assert.True(mesh.IsHeld);
    }

    [Fact]
    public void WhatASweepFindsSentToTheCardSinceTheFrameBeganIsLetGoOfBeforeItCollects()
    {
        var (sent, unsent, made) = (FromBundle(Pyramid()), FromBundle(Pyramid()), Pyramid());
        sent.Sent();
        made.Sent();
        AssetLibrary.Sweep();
        Assert.Equal((false, true, true), (sent.IsHeld, unsent.IsHeld, made.IsHeld));

        // Once let go, a mesh is sent and let go of anew only once it has been read again.
        Assert.Equal(4, sent.Vertices.Length);
        sent.Sent();
        Mesh.LetGoOfSent();
        Assert.False(sent.IsHeld);
    }

    [Fact]
    public void AMeshMadeInCodeKeepsItsContent()
    {
        var mesh = Pyramid();
        Assert.False(mesh.LetGo());
        Assert.Equal(4, mesh.Vertices.Length);
    }

    private static Mesh FromBundle(Mesh mesh)
    {
        var bytes = BundleWriter.Pack([new BakedAsset("bundle/test/pyramid", "mesh", mesh.ToBytes(), "test")]);
        return Bundle.Open(bytes)!.Load<Mesh>("pyramid")!;
    }

    /// <summary>A base of one triangle in one part and three sides in another.</summary>
    private static Mesh Pyramid()
    {
        var mesh = new Mesh { PartCount = 2 };
        mesh.SetVertices((Vector3[])[new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, 1, 0)]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetTriangles([0, 3, 1, 1, 3, 2, 2, 3, 0], part: 1);
        return mesh;
    }
}
