using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Vertices made of floats, and perhaps their indices, on the graphics card.</summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private uint indexBuffer;

    public void Use() => Rlgl.EnableVertexArray(array);

    /// <summary>Replaces the vertices. Each attribute is given by its first float and its number of floats.</summary>
    public void SetVertices<T>(ReadOnlySpan<T> vertices, params ReadOnlySpan<(int First, int Count)> attributes)
        where T : unmanaged
    {
        // A new buffer, unlike a rewritten one, does not wait for the drawing that still reads the old one.
        Use();
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        fixed (T* first = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), false);

        for (var i = 0; i < attributes.Length; i++)
        {
            Rlgl.SetVertexAttribute((uint)i, attributes[i].Count, Rlgl.FLOAT, false, sizeof(T), attributes[i].First * sizeof(float));
            Rlgl.EnableVertexAttribute((uint)i);
        }
    }

    public void SetIndices(ReadOnlySpan<ushort> indices)
    {
        Use();
        Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
