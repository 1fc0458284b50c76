namespace Quilbrook.Window;

/// <summary>Keeps the meshes that are being drawn on the graphics card, and lets go of those that no longer are.</summary>
internal sealed class MeshStore : IDisposable
{
    private const int IdleFramesAllowed = 600;

    private readonly Dictionary<(Mesh Mesh, int Part), Entry> entries = [];
    private int frame;

    /// <summary>Makes a part of a mesh the one that is drawn next, and tells how many of its indices need the outline's pass.</summary>
    public int Use(Mesh mesh, int part)
    {
        if (!entries.TryGetValue((mesh, part), out var entry))
            entry = entries[(mesh, part)] = new();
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
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > IdleFramesAllowed && entries.Remove(key))
                entry.Buffer.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Buffer.Dispose();
    }

    private static int CountOutlined(Mesh mesh, int part)
    {
        var count = mesh.Triangles(part).Length;
        while (count > 0 && mesh.Vertices[mesh.Triangles(part)[count - 1]].Outline == 0)
            count -= 3;
        return count;
    }

    private sealed class Entry
    {
        public readonly GpuBuffer Buffer = new();
        public int Version = -1;
        public int LastUsed;
        public int Outlined;
    }
}
