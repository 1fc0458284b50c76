/*
 * Checks that welding a mesh merges vertices which are equal once written to bytes, drops those no
 * triangle uses, and keeps each part's triangles in order. One mesh holds a case of each kind, and
 * Corners compares the triangles by vertex, since welding renumbers the indices.
 */
namespace Quilbrook.Tests;

public sealed class MeshWeldTests
{
    [Fact]
    public void VerticesThatTheFileHoldsAlikeAreHeldOnceAndEveryPartKeepsItsTrianglesInOrder()
    {
        var corner = new Vertex(new(1, 2, 3), Vector3.Up, new Color(0.5f, 0.25f, 1), Outline: 1);
        var mesh = new Mesh { PartCount = 2 };
        mesh.SetVertices([
            corner,
            corner with
            {
                Position = new(4, 5, 6),
            },
            corner with
            {
                Position = new(7, 8, 9),
            },
            // Alike in the file: the colour differs by less than its bytes tell.
            corner with
            {
                Color = new Color(0.5001f, 0.25f, 1),
            },
            // Not alike: the place, the outline or the joint differ.
            corner with
            {
                Position = new(1, 2, 3.001f),
            },
            corner with
            {
                Outline = 0,
            },
            corner with
            {
                Joint = 1,
            },
            // Used by no triangle.
            corner with
            {
                Glow = 1,
            },
        ]);
        // Vertex 3 is the double of 0. In the second part the triangle 1, 3, 0 therefore ends with
        // two like corners, and it must still be kept.
        mesh.SetTriangles([0, 1, 2, 3, 2, 4], part: 0);
        mesh.SetTriangles([2, 5, 6, 1, 3, 0], part: 1);

        var welded = mesh.Welded();

        // Eight vertices, less the double and the unused one.
        Assert.Equal(6, welded.Vertices.Length);
        // Both go through bytes first, so that 0.5 and 0.5001 in the colour become the same value
        // before they are compared.
        var (before, after) = (Mesh.Read(mesh.ToBytes()), Mesh.Read(welded.ToBytes()));
        for (var part = 0; part < 2; part++)
        {
            Assert.Equal(Corners(before, part), Corners(after, part));
        }
        // Index 3 becomes 0, and 4 moves down to 3 in the order of first use.
        Assert.Equal([0, 1, 2, 0, 2, 3], welded.Triangles(0).ToArray().Select(index => (int)index));
    }

    private static Vertex[] Corners(Mesh mesh, int part) => [.. mesh.Triangles(part).ToArray().Select(index => mesh.Vertices[index])];
}
