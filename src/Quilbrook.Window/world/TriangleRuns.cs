using System.Runtime.CompilerServices;

namespace Quilbrook.Window;

/// <summary>
/// A part of a mesh that no joints move, cut into runs of its triangles as they come, each with its box, so that a view
/// hands the graphics card only the runs that it may see. A software driver shades and sets up every triangle that it is
/// given, and a landscape's piece that reaches into the picture mostly lies outside it. The triangles keep their order, so
/// that what covers what is unchanged.
/// </summary>
internal sealed class TriangleRuns
{
    /// <summary>A run closes at this many triangles, or once it has some and its box grows wider than this in any direction.</summary>
    private const int MostTriangles = 128;

    private const int FewTriangles = 2;
    private const float Widest = 3;

    private readonly List<(int First, int Count, Bounds Box)> runs = [];

    // Optimised from its first call, as a mesh's reading is: a battle's first frame cuts all its landscape's parts while the
    // runtime still runs its quick first compilation, which made each triangle's corners several calls.
    /// <param name="first">Where the part's indices begin among those that the graphics card holds.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public TriangleRuns(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, int first)
    {
        var (start, box) = (0, default(Bounds));
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var triangle = Bounds.FromCorners(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            if (i == start)
            {
                box = triangle;
                continue;
            }
            var grown = box.Including(triangle);
            var (count, size) = ((i - start) / 3, grown.Size);
            if (count >= MostTriangles || count >= FewTriangles && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > Widest)
            {
                runs.Add((first + start, i - start, box));
                (start, box) = (i, triangle);
            }
            else
                box = grown;
        }
        if (indices.Length > start)
            runs.Add((first + start, indices.Length - start, box));
    }

    public int Count => runs.Count;

    /// <summary>Adds the stretches of indices that the view may see, those that follow each other joined into one.</summary>
    /// <param name="cover">What is hidden in the view, if anything; the runs are the renderer's, placed in the world by <paramref name="toWorld"/>.</param>
    public void Seen(
        in Frustum view,
        List<(int First, int Count)> stretches,
        SceneryCover? cover = null,
        MeshRenderer? renderer = null,
        in System.Numerics.Matrix4x4 toWorld = default,
        bool isSky = false
    )
    {
        foreach (var (first, count, box) in runs)
        {
            if (!view.MayHold(box) || cover is not null && cover.Hides(renderer!, box, view, toWorld, isSky))
                continue;
            if (stretches is [.., var last] && last.First + last.Count == first)
                stretches[^1] = (last.First, last.Count + count);
            else
                stretches.Add((first, count));
        }
    }
}
