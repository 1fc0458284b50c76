using System.Runtime.CompilerServices;

namespace Quilbrook.Window;

/// <summary>
/// Keeps the meshes that are being drawn on the graphics card, and lets go of those that no longer are. It holds them weakly,
/// so that the meshes of a scene that was left are collected with it, and their buffers go with them.
/// </summary>
internal sealed class MeshStore : IDisposable
{
    private const int IdleFramesAllowed = 600;

    private readonly ConditionalWeakTable<Mesh, Entry?[]> byMesh = new();
    private readonly List<Entry> entries = [];
    private int frame;

    /// <summary>Makes a part of a mesh the one that is drawn next, and tells how many of its indices need the outline's pass.</summary>
    public int Use(Mesh mesh, int part)
    {
        var parts = byMesh.GetOrAdd(mesh, static _ => []);
        if (part >= parts.Length)
        {
            Array.Resize(ref parts, part + 1);
            byMesh.AddOrUpdate(mesh, parts);
        }
        var entry = parts[part] ??= New(mesh, part);
        if (entry.Version != mesh.Version)
        {
            entry.Buffer.SetVertices(mesh.Vertices, (0, 3), (3, 3), (6, 4), (12, 3));
            entry.Buffer.SetIndices(mesh.Triangles(part));
            entry.Outlined = CountOutlined(mesh, part);
        }
        (entry.Version, entry.LastUsed) = (mesh.Version, frame);
        entry.Buffer.Use();
        return entry.Outlined;
    }

    public void NextFrame()
    {
        frame++;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            var isLive = entry.Mesh.TryGetTarget(out var mesh);
            if (isLive && frame - entry.LastUsed <= IdleFramesAllowed)
                continue;
            if (isLive && byMesh.TryGetValue(mesh!, out var parts))
                parts[entry.Part] = null;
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

    private Entry New(Mesh mesh, int part)
    {
        var entry = new Entry(new(mesh), part);
        entries.Add(entry);
        return entry;
    }

    private static int CountOutlined(Mesh mesh, int part)
    {
        var count = mesh.Triangles(part).Length;
        while (count > 0 && mesh.Vertices[mesh.Triangles(part)[count - 1]].Outline == 0)
            count -= 3;
        return count;
    }

    private sealed class Entry(WeakReference<Mesh> mesh, int part)
    {
        public readonly GpuBuffer Buffer = new();
        public readonly WeakReference<Mesh> Mesh = mesh;
        public readonly int Part = part;
        public int Version = -1;
        public int LastUsed;
        public int Outlined;
    }
}
