using System.Buffers;
using System.Runtime.CompilerServices;

namespace Quilbrook.Window;

/// <summary>
/// Keeps the meshes that are being drawn on the graphics card, and lets go of those that no longer are. A mesh's vertices go up
/// once, and its parts' indices one after another into one buffer, so that every part draws from the same vertices. It holds
/// the meshes weakly, so that the meshes of a scene that was left are collected with it, and their buffers go with them. A
/// mesh that its bundle can give again lets go of its own vertices and indices once the card has them.
/// <para>
/// The scenery's meshes stay on the card as long as they live, drawn or not: a camera turns back to the scenery that it left,
/// as a battle's does for an ultimate's wide view of the field, and each mesh let go would then be read from its bundle and
/// sent again in the frame that shows it: a battle's meadow, unseen for a while, read some forty meshes again in one
/// ultimate's first frame, 2.9 MB, with a collection, where the frame took twice the others' time.
/// </para>
/// </summary>
internal sealed class MeshStore : IDisposable
{
    private const int IdleFramesAllowed = 600;

    /// <summary>The attributes of a vertex on the card, each by its first float and its number of floats.</summary>
    public static readonly (int First, int Count)[] Layout = [(0, 3), (3, 3), (6, 4), (12, 3)];

    private readonly ConditionalWeakTable<Mesh, Entry> byMesh = new();
    private readonly List<Entry> entries = [];
    private int frame;

    /// <summary>The times that a mesh's content has been sent to the card.</summary>
    public int Sent { get; private set; }

    /// <summary>Makes a mesh the one that is drawn next, and tells where its parts lie in the buffer of indices.</summary>
    /// <param name="isScenery">The mesh is drawn as scenery, which stays on the card while it lives.</param>
    public Entry Use(Mesh mesh, bool isScenery = false)
    {
        var entry = Ready(mesh);
        entry.IsAhead = false;
        entry.IsScenery |= isScenery;
        entry.Buffer.Use();
        return entry;
    }

    /// <summary>
    /// Puts a mesh on the card, ahead of the frame that first draws it, which may leave the last vertex array in use. The card
    /// keeps it until a frame has drawn it, however long that takes, since the mesh lets go of its own content all the same.
    /// </summary>
    public Entry Ready(Mesh mesh)
    {
        if (!byMesh.TryGetValue(mesh, out var entry))
        {
            entry = new(new(mesh));
            byMesh.Add(mesh, entry);
            entries.Add(entry);
        }
        if (entry.Version != mesh.Version)
        {
            entry.Load(mesh);
            mesh.Sent();
            (entry.IsAhead, Sent) = (true, Sent + 1);
        }
        entry.LastUsed = frame;
        return entry;
    }

    /// <summary>Once a frame. A mesh sent to the card in the last one is let go of, when the parts drawn have been cut into runs.</summary>
    public void NextFrame()
    {
        frame++;
        Mesh.LetGoOfSent();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            var isLive = entry.Mesh.TryGetTarget(out var mesh);
            if (isLive && (entry.IsAhead || entry.IsScenery || frame - entry.LastUsed <= IdleFramesAllowed))
                continue;
            if (isLive)
                byMesh.Remove(mesh!);
            entry.Buffer.Dispose();
            (entries[i], entries[^1]) = (entries[^1], entries[i]);
            entries.RemoveAt(entries.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries)
            entry.Buffer.Dispose();
    }

    /// <summary>A mesh on the graphics card.</summary>
    internal sealed class Entry(WeakReference<Mesh> mesh)
    {
        public readonly GpuBuffer Buffer = new();
        public readonly WeakReference<Mesh> Mesh = mesh;
        public int Version = -1;
        public int LastUsed;

        /// <summary>Sent to the card and not drawn since.</summary>
        public bool IsAhead;

        /// <summary>The mesh has been drawn as scenery.</summary>
        public bool IsScenery;

        private PartPlace[] parts = [];
        private TriangleRuns?[] runs = [];

        /// <summary>For each joint that the vertices name, the box of its vertices in the joint's axes and their widest outline.</summary>
        public JointReach[] Joints { get; private set; } = [];

        /// <summary>Where a part's indices begin in the buffer, how many it has, and how many of them need the outline's pass.</summary>
        public PartPlace this[int part] => parts[part];

        /// <summary>The part cut into runs that a view may leave out, cut when it is first asked for.</summary>
        public TriangleRuns RunsOf(Mesh mesh, int part) => runs[part] ??= new(mesh.Vertices, mesh.Triangles(part), parts[part].First);

        public void Load(Mesh mesh)
        {
            Buffer.SetVertices(mesh.Vertices, Layout);
            Joints = JointReach.Of(mesh.Vertices);
            parts = new PartPlace[mesh.PartCount];
            runs = new TriangleRuns?[mesh.PartCount];
            var total = 0;
            for (var i = 0; i < parts.Length; i++)
            {
                parts[i] = new(total, mesh.Triangles(i).Length, CountOutlined(mesh, i));
                total += parts[i].Count;
            }
            var indices = ArrayPool<ushort>.Shared.Rent(total);
            foreach (var (i, place) in parts.Index())
                mesh.Triangles(i).CopyTo(indices.AsSpan(place.First));
            Buffer.SetIndices(indices.AsSpan(0, total));
            ArrayPool<ushort>.Shared.Return(indices);
            Version = mesh.Version;
        }

        private static int CountOutlined(Mesh mesh, int part)
        {
            var triangles = mesh.Triangles(part);
            var vertices = mesh.Vertices;
            var count = triangles.Length;
            while (count > 0 && vertices[triangles[count - 1]].Outline == 0)
                count -= 3;
            return count;
        }
    }
}

/// <summary>The box of the vertices that a joint carries, in the joint's axes, and the widest outline among them.</summary>
internal readonly record struct JointReach(Vector3 Least, Vector3 Most, float Outline)
{
    public static JointReach[] Of(ReadOnlySpan<Vertex> vertices)
    {
        var joints = 0;
        foreach (var vertex in vertices)
            joints = Math.Max(joints, (int)vertex.Joint + 1);
        var reach = new JointReach[joints];
        reach
            .AsSpan()
            .Fill(new(new(float.MaxValue, float.MaxValue, float.MaxValue), new(float.MinValue, float.MinValue, float.MinValue), 0));
        foreach (var vertex in vertices)
        {
            ref var joint = ref reach[(int)vertex.Joint];
            joint = new(
                Vector3.Min(joint.Least, vertex.Position),
                Vector3.Max(joint.Most, vertex.Position),
                MathF.Max(joint.Outline, vertex.Outline)
            );
        }
        return reach;
    }

    /// <summary>Whether the joint carries any vertex.</summary>
    public bool IsEmpty => Least.X > Most.X;
}

/// <summary>Where a part of a mesh lies among the indices on the graphics card.</summary>
internal readonly record struct PartPlace(int First, int Count, int Outlined);
