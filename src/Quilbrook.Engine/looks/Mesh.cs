using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
/// <param name="Joint">The index of the renderer's joint that carries the vertex.</param>
/// <param name="Outline">The width of the dark outline here, as a share of the usual one.</param>
/// <param name="Glow">How far the colour ignores the light, from 0 to 1.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Color Color,
    Vector2 Uv = default,
    float Joint = 0,
    float Outline = 0,
    float Glow = 0
);

/// <summary>Triangles in one or more parts, clockwise seen from outside. It may be rewritten in every frame.</summary>
[AssetKind("mesh")]
public sealed class Mesh : Asset
{
    /// <summary>Indices are 16 bits wide.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private List<Vertex> vertices = [];
    private List<List<ushort>> parts =
    [
        [],
    ];
    private Bounds? bounds;

    /// <summary>The vertices and indices have been let go, and are read again from the bundle when they are next asked for.</summary>
    private bool isLetGo;

    /// <summary>The meshes whose content the graphics card has been sent since <see cref="LetGoOfSent"/> last ran: the window's thread's.</summary>
    private static readonly List<Mesh> SentToCard = [];

    /// <summary>Changes whenever the content does.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(Held().vertices);

    public int PartCount
    {
        get => parts.Count;
        set
        {
            Changing();
            while (parts.Count < value)
                parts.Add([]);
            parts.RemoveRange(value, parts.Count - value);
            Version++;
        }
    }

    /// <summary>Whether the vertices and indices are in memory now, rather than let go until they are asked for.</summary>
    public bool IsHeld => !isLetGo;

    /// <summary>The box that decides whether the mesh is in view. It follows the vertices until it is set.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Measure();
        set => bounds = value;
    }

    // Optimised from its first call, with the unpacking inlined: a battle's first meshes are read while the runtime still runs
    // its quick first compilation of everything, which unpacked each of a landscape's hundred thousand vertices in several calls.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Read(byte[] bytes)
    {
        var rest = (ReadOnlySpan<byte>)bytes;
        var mesh = new Mesh { PartCount = 0 };
        // Sized at once, so that the list is no larger than the mesh (a growing one would leave up to half of it unused), and
        // filled in place from the file's bytes, without an array of the packed vertices or of the indices besides.
        var packed = BinaryArrays.TakeArray<PackedVertex>(ref rest);
        CollectionsMarshal.SetCount(mesh.vertices, packed.Length);
        var unpacked = CollectionsMarshal.AsSpan(mesh.vertices);
        for (var i = 0; i < packed.Length; i++)
            unpacked[i] = packed[i].Unpack();
        for (var part = BinaryArrays.TakeCount(ref rest); part > 0; part--)
            mesh.parts.Add([.. BinaryArrays.TakeArray<ushort>(ref rest)]);
        return mesh;
    }

    public byte[] ToBytes()
    {
        Held();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.WriteArray<PackedVertex>([.. vertices.Select(vertex => new PackedVertex(vertex))]);
        writer.WriteEach(parts, part => writer.WriteArray<ushort>(CollectionsMarshal.AsSpan(part)));
        return stream.ToArray();
    }

    /// <summary>
    /// A copy with the same triangles, that holds once each vertex that a file would hold alike, as the shapes merged into a
    /// piece of landscape repeat them. A software driver shades a vertex for each index that it meets, once among those near
    /// together.
    /// </summary>
    public Mesh Welded()
    {
        Held();
        var welded = new Mesh { PartCount = parts.Count };
        var numbers = new Dictionary<PackedVertex, ushort>(new AlikeInFile());
        for (var part = 0; part < parts.Count; part++)
        {
            foreach (var index in parts[part])
            {
                var packed = new PackedVertex(vertices[index]);
                if (!numbers.TryGetValue(packed, out var number))
                {
                    numbers.Add(packed, number = (ushort)welded.vertices.Count);
                    welded.vertices.Add(vertices[index]);
                }
                welded.parts[part].Add(number);
            }
        }
        return welded;
    }

    public ReadOnlySpan<ushort> Triangles(int part = 0) => CollectionsMarshal.AsSpan(Held().parts[part]);

    /// <summary>
    /// Lets go of the vertices and indices of a mesh that its bundle can give again, as it was read, once the graphics card has
    /// them: they are read again only if something asks for them, as a buffer that must be made anew does. Its bounds stay.
    /// </summary>
    /// <returns>Whether they were let go: not for a mesh made or changed in code, which has nowhere to read them from.</returns>
    public bool LetGo()
    {
        if (ReadAgain is null || isLetGo)
            return false;
        bounds ??= Measure();
        vertices = [];
        parts = [.. parts.Select(_ => new List<ushort>())];
        isLetGo = true;
        return true;
    }

    /// <summary>Once the graphics card has the content, which <see cref="LetGoOfSent"/> then lets go of.</summary>
    public void Sent() => SentToCard.Add(this);

    /// <summary>
    /// Lets go of the content of the meshes sent to the graphics card since the last call, once the frame that sent them has
    /// drawn: as the next frame begins, and before a sweep, so that the sweep takes what a scene that has just taken over
    /// sent in its first frame. Let go after the sweep, its large arrays left holes that no later collection compacted.
    /// </summary>
    public static void LetGoOfSent()
    {
        foreach (var mesh in SentToCard)
            mesh.LetGo();
        SentToCard.Clear();
    }

    public void Clear()
    {
        Changing();
        vertices.Clear();
        parts.ForEach(part => part.Clear());
        Changed();
    }

    public void SetVertices(ReadOnlySpan<Vertex> content)
    {
        Resize(content.Length);
        content.CopyTo(CollectionsMarshal.AsSpan(vertices));
    }

    /// <summary>Sets the positions, and so the number of vertices. Those that stay keep their other values.</summary>
    public void SetVertices(IReadOnlyList<Vector3> positions)
    {
        Resize(positions.Count);
        Write(positions, static (vertex, position) => vertex with { Position = position });
    }

    public void SetColors(IReadOnlyList<Color> colors) => Write(colors, static (vertex, color) => vertex with { Color = color });

    public void SetUvs(IReadOnlyList<Vector2> uvs) => Write(uvs, static (vertex, uv) => vertex with { Uv = uv });

    public void SetTriangles(IReadOnlyList<int> indices, int part = 0)
    {
        Changing();
        parts[part].Clear();
        for (var i = 0; i < indices.Count; i++)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)indices[i], (uint)vertices.Count);
            parts[part].Add((ushort)indices[i]);
        }
        Version++;
    }

    private void Resize(int count)
    {
        Changing();
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, MaxVertices);
        if (count < vertices.Count)
        {
            vertices.RemoveRange(count, vertices.Count - count);
            parts.ForEach(part => part.Clear());
        }
        while (vertices.Count < count)
            vertices.Add(new(Vector3.Zero, Vector3.Up, Color.White));
        Changed();
    }

    private void Write<T>(IReadOnlyList<T> values, Func<Vertex, T, Vertex> change)
    {
        Changing();
        for (var i = 0; i < Math.Min(values.Count, vertices.Count); i++)
            vertices[i] = change(vertices[i], values[i]);
        Version++;
    }

    /// <summary>The content, read again if it was let go.</summary>
    private Mesh Held()
    {
        if (isLetGo)
        {
            isLetGo = false;
            try
            {
                var read = Read(ReadAgain!());
                (vertices, parts) = (read.vertices, read.parts);
            }
            catch (Exception failure)
            {
                // The mesh stays empty, and what the graphics card has of it is drawn until its buffer is made anew.
                Log.Exception(failure, $"Reading the mesh {Name} again");
                ReadAgain = null;
            }
        }
        return this;
    }

    /// <summary>Before a change: the content is read again if it was let go, and from then on it is the code's own.</summary>
    private void Changing()
    {
        Held();
        ReadAgain = null;
    }

    private void Changed()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Optimised from its first call, as <see cref="Read"/> is, since a scene's first frame measures all its meshes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Bounds Measure()
    {
        var least = vertices.Count > 0 ? vertices[0].Position : Vector3.Zero;
        var most = least;
        foreach (var vertex in vertices)
            (least, most) = (Vector3.Min(least, vertex.Position), Vector3.Max(most, vertex.Position));
        return Bounds.FromCorners(least, most);
    }

    /// <summary>Vertices that a file holds as the same bytes.</summary>
    private sealed class AlikeInFile : IEqualityComparer<PackedVertex>
    {
        public bool Equals(PackedVertex a, PackedVertex b) =>
            MemoryMarshal
                .AsBytes(new ReadOnlySpan<PackedVertex>(in a))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<PackedVertex>(in b)));

        public int GetHashCode(PackedVertex vertex)
        {
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<PackedVertex>(in vertex)));
            return hash.ToHashCode();
        }
    }
}
