using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Vertices made of floats, and perhaps their indices, on the graphics card.</summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private uint indexBuffer;
    private (int First, int Count)[] layout = [];
    private int stride;

    /// <summary>Counts the times that the vertices or indices have been replaced.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Use() => Rlgl.EnableVertexArray(array);

    /// <summary>A vertex array of the current context that reads these buffers, for a context that does not share the first.</summary>
    public uint NewArray()
    {
        var other = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(other);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Describe();
        Rlgl.EnableVertexBufferElement(indexBuffer);
        return other;
    }

    /// <summary>Replaces the vertices. Each attribute is given by its first float and its number of floats.</summary>
    public void SetVertices<T>(ReadOnlySpan<T> vertices, params ReadOnlySpan<(int First, int Count)> attributes)
        where T : unmanaged
    {
        // A new buffer, unlike a rewritten one, does not wait for the drawing that still reads the old one.
        Use();
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        fixed (T* first = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), false);

        (layout, stride) = (attributes.ToArray(), sizeof(T));
        Version++;
        Describe();
    }

    public void SetIndices(ReadOnlySpan<ushort> indices)
    {
        Use();
        Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Version++;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private void Describe()
    {
        for (var i = 0; i < layout.Length; i++)
        {
            Rlgl.SetVertexAttribute((uint)i, layout[i].Count, Rlgl.FLOAT, false, stride, layout[i].First * sizeof(float));
            Rlgl.EnableVertexAttribute((uint)i);
        }
    }
}
