/*
 * Checks view culling for whole boxes and for stretches of a mesh's triangle indices, both against
 * the view volume of one camera. The box cases compare a frustum, the same frustum without near
 * and far sides, and the viewpoint's own test. The row case builds a mesh far wider than the view,
 * then checks what comes back against a separate projection of the corners.
 */
using Quilbrook.Window;
using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Tests;

public sealed class TriangleRunsTests : EngineTest
{
    /// <summary>A camera at the origin that looks along z.</summary>
    private readonly Viewpoint view = Viewpoint.Of(new Node().Add<Camera>());

    /// <summary>
    /// The box at depth 700 lies past the far side and the one at 0.1 before the near side, so both
    /// are seen only at infinity. The box of size 4 around the camera is seen because part of it
    /// reaches in front.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1, true, true)]
    [InlineData(0, 0, -10, 1, false, false)]
    [InlineData(0, 0, 0, 4, true, true)]
    [InlineData(100, 0, 10, 1, false, false)]
    [InlineData(0, -30, 10, 1, false, false)]
    [InlineData(0, 0, 700, 1, false, true)]
    [InlineData(0, 0, 0.1f, 0.1f, false, true)]
    public void ABoxIsSeenUnlessItLiesWhollyBeyondASideAndTheSkyHasNeitherNearNorFarSide(
        float x,
        float y,
        float z,
        float size,
        bool isSeen,
        bool isSeenAtInfinity
    )
    {
        var box = new Bounds(new(x, y, z), Vector3.One * size);
        Assert.Equal(isSeen, new Frustum(view.ViewProjection).MayHold(box));
        Assert.Equal(isSeen, view.Sees(box, Matrix.Identity));
        Assert.Equal(isSeenAtInfinity, new Frustum(view.ViewProjection, atInfinity: true).MayHold(box));
    }

    [Fact]
    public void ALongRowHandsOnlyTheStretchInViewEveryTriangleThatReachesIntoItAmongThem()
    {
        // Small triangles along x far across the view, then a few wide ones, all at one depth, after another part's indices.
        const int Before = 300;
        var (vertices, indices) = (new List<Vertex>(), new List<ushort>());
        for (var x = -100f; x < 100; x += 0.5f)
            Add(new(x, 0, 20), 0.4f);
        for (var x = -100f; x < 100; x += 25)
            Add(new(x, -1, 20), 20);

        // The stretches count from the start of the shared index buffer, so triangle i of this
        // part begins at Before + i.
        var runs = new TriangleRuns([.. vertices], [.. indices], Before);
        List<(int First, int Count)> stretches = [];
        runs.Seen(new Frustum(view.ViewProjection), stretches);

        Assert.All(stretches, stretch => Assert.True(stretch.First >= Before && stretch.First + stretch.Count <= Before + indices.Count));
        // The strict comparison demands ascending stretches with a gap between them; two that
        // touch must come as one.
        Assert.True(stretches.Zip(stretches.Skip(1)).All(pair => pair.First.First + pair.First.Count < pair.Second.First));
        Assert.True(stretches.Sum(stretch => stretch.Count) < indices.Count / 4);
        for (var i = 0; i < indices.Count; i += 3)
        {
            // One corner in view proves that the triangle reaches in, so some stretch must hold
            // it.
            if (ReachesIn(vertices[indices[i]].Position) || ReachesIn(vertices[indices[i + 1]].Position))
                Assert.Contains(stretches, stretch => stretch.First <= Before + i && Before + i < stretch.First + stretch.Count);
        }

        void Add(Vector3 corner, float width)
        {
            var first = (ushort)vertices.Count;
            vertices.AddRange([Corner(corner), Corner(corner + Vector3.Up * width), Corner(corner + Vector3.Right * width)]);
            indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2)]);
        }

        static Vertex Corner(Vector3 position) => new(position, Vector3.Back, Color.White);
    }

    private bool ReachesIn(Vector3 point)
    {
        // Comparing with W before any division also rejects points behind the camera, whose W is
        // negative.
        var clip = System.Numerics.Vector4.Transform(point.ToNumerics(), view.ViewProjection);
        return MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W && MathF.Abs(clip.Z) <= clip.W;
    }
}
