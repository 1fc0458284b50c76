namespace Quilbrook.Engine;

/// <summary>
/// The heights of a landscape's ground at the corners of a grid, in its node's axes, exactly as its meshes draw them: the
/// ground runs straight between two neighbours of a row or of a column, and lies within the corners of each cell.
/// </summary>
[AssetKind("relief")]
public sealed class Relief : Asset
{
    public Relief(float[] xs, float[] zs, float[] heights)
    {
        if (xs.Length < 2 || zs.Length < 2 || heights.Length != xs.Length * zs.Length)
            throw new ArgumentException($"a relief of {xs.Length} by {zs.Length} corners takes as many heights, not {heights.Length}");
        if (!IsRising(xs) || !IsRising(zs))
            throw new ArgumentException("a relief's corners run from the least to the most along each axis");
        (Xs, Zs, Heights) = (xs, zs, heights);
    }

    /// <summary>Where the columns of corners stand along x, from the least.</summary>
    public float[] Xs { get; }

    /// <summary>Where the rows of corners lie along z, from the least.</summary>
    public float[] Zs { get; }

    /// <summary>The height at each corner, row by row.</summary>
    public float[] Heights { get; }

    public float HeightAt(int column, int row) => Heights[row * Xs.Length + column];

    public static Relief Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new(reader.ReadArray<float>(), reader.ReadArray<float>(), reader.ReadArray<float>());
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.WriteArray<float>(Xs);
        writer.WriteArray<float>(Zs);
        writer.WriteArray<float>(Heights);
        return stream.ToArray();
    }

    private static bool IsRising(float[] values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            if (!(values[i] > values[i - 1]))
                return false;
        }
        return true;
    }
}

/// <summary>
/// A landscape's ground, which the renderers named here draw whole and opaque: what lies under it or behind it from a camera
/// above it cannot be seen, and a renderer need not draw it while they do.
/// </summary>
public sealed class Ground : Component
{
    public Relief? Relief { get; set; }

    /// <summary>The renderers whose meshes hold the ground's triangles, among other things.</summary>
    public List<MeshRenderer> Carriers { get; set; } = [];
}
