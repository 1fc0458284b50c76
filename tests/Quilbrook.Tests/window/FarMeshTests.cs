/*
 * Checks which of a figure's two meshes SurfacePainter.MeshFor picks, under a camera at a set
 * distance and in the GUI's view. The meshes are both empty and are told apart by reference alone.
 */
using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class FarMeshTests : EngineTest
{
    private readonly Mesh own = new();
    private readonly Mesh far = new();

    [Theory]
    [InlineData(5, false)]
    [InlineData(12, true)]
    public void AFigureSmallOnScreenDrawsItsFarMesh(float distance, bool isFar)
    {
        var camera = new Node { Position = new(0, 1, -distance) }.Add<Camera>();
        var figure = Figure(withFar: true);

        Assert.Same(isFar ? far : own, SurfacePainter.MeshFor(figure, Viewpoint.Of(camera)));
    }

    [Fact]
    public void InTheGuiItsSizeCountsAndAFigureWithoutAFarMeshKeepsItsOwn()
    {
        var (gui, figure) = (Viewpoint.OfGui(Screen.GuiSize, 1), Figure(withFar: true));
        Assert.Same(far, SurfacePainter.MeshFor(figure, gui));
        // Nothing moves here: the scale alone, 300 times as large, brings the figure's own mesh
        // back.
        figure.Node.LocalScale = Vector3.One * 300;
        Assert.Same(own, SurfacePainter.MeshFor(figure, gui));

        // With no far mesh to turn to, MeshFor must give the own mesh and not null.
        Assert.Same(own, SurfacePainter.MeshFor(Figure(withFar: false), Viewpoint.Of(new Node().Add<Camera>())));
    }

    private MeshRenderer Figure(bool withFar)
    {
        var renderer = new Node().Add<MeshRenderer>();
        (renderer.Mesh, renderer.Far, renderer.Joints) = (own, withFar ? far : null, [new Node("Bip001", renderer.Node)]);
        return renderer;
    }
}
