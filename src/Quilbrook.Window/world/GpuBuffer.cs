using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Vertices made of floats, and perhaps their indices, on the graphics card. <see cref="GpuThreads"/> says who may change them.</summary>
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

    /// <summary>On the window's thread: draws from these vertices and indices next.</summary>
    public void Use()
    {
        GpuThreads.CheckDrawingFrom(this);
        Rlgl.EnableVertexArray(array);
    }

    /// <summary>A vertex array of the current context that reads these buffers, for a context that does not share the first.</summary>
    public uint NewArray()
    {
        GpuThreads.CheckDrawingFrom(this);
        var other = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(other);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Describe();
        Rlgl.EnableVertexBufferElement(indexBuffer);
        return other;
    }

    /// <summary>
    /// Replaces the vertices. Each attribute is given by its first float and its number of floats, in a table that is kept as it
    /// is, not copied, since every frame's effects replace their vertices several times.
    /// </summary>
    public void SetVertices<T>(ReadOnlySpan<T> vertices, (int First, int Count)[] attributes)
        where T : unmanaged
    {
        // A new buffer, unlike a rewritten one, does not wait for the drawing that still reads the old one.
        GpuThreads.CheckChanging(this);
        Use();
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        fixed (T* first = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), false);

        (layout, stride) = (attributes, sizeof(T));
        Version++;
        Describe();
    }

    public void SetIndices(ReadOnlySpan<ushort> indices)
    {
        GpuThreads.CheckChanging(this);
        Use();
        Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Version++;
    }

    public void Dispose()
    {
        GpuThreads.CheckChanging(this);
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
