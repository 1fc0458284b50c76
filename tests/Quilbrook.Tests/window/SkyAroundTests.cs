using Quilbrook.Window;

namespace Quilbrook.Tests;

/// <summary>When the background under a camera's picture may be left uncleared, because a sky covers it.</summary>
public sealed class SkyAroundTests : EngineTest
{
    private readonly Camera camera = new Node { Position = new(0, 2, -10) }.Add<Camera>();
    private readonly MeshRenderer house = Part(Shader.Scenery);
    private readonly MeshRenderer sky = Part(Shader.Sky);

    [Theory]
    [InlineData(true, 1f, false, true)]
    [InlineData(false, 1f, false, false)]
    // A fading sky lets the background through, and around an orthographic camera it covers only a disc.
    [InlineData(true, 0.5f, false, false)]
    [InlineData(true, 1f, true, false)]
    public void OnlyAnOpaqueSkyAroundACameraThatLooksOutFromAPointCoversTheBackground(
        bool hasSky,
        float skyOpacity,
        bool orthographic,
        bool covers
    )
    {
        (sky.Opacity, camera.Orthographic) = (skyOpacity, orthographic);
        List<LitPart> parts = [new(house, 0, (0, 1))];
        if (hasSky)
            parts.Add(new(sky, 0, (WorldView.SkyPass, 0)));
        Assert.Equal(covers, WorldView.IsSkyAround(parts, Viewpoint.Of(camera)));
    }

    private static MeshRenderer Part(Shader shader)
    {
        var mesh = new Mesh();
        mesh.SetVertices((Vector3[])[Vector3.Zero, Vector3.Right, Vector3.Up]);
        mesh.SetTriangles([0, 1, 2]);
        var renderer = new Node().Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, new(shader));
        return renderer;
    }
}
