/*
 * Packs a vertex into 26 bytes on construction and expands it in Unpack. Mesh writes these structs
 * as raw bytes and casts them back, so the fields' order and types are the file format, and Welded
 * merges vertices whose bytes match.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>A vertex as files hold it, in less than half the room.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct PackedVertex(Vertex vertex)
{
    private const float Hundredths = 100;

    private readonly Vector3 position = vertex.Position;
    private readonly Half u = (Half)vertex.Uv.X;
    private readonly Half v = (Half)vertex.Uv.Y;
    /// <summary>
    /// The cast drops the fraction, so 0.5 becomes 63; components must lie within -1 to 1 to fit.
    /// </summary>
    private readonly sbyte normalX = (sbyte)(vertex.Normal.X * sbyte.MaxValue);
    private readonly sbyte normalY = (sbyte)(vertex.Normal.Y * sbyte.MaxValue);
    private readonly sbyte normalZ = (sbyte)(vertex.Normal.Z * sbyte.MaxValue);
    private readonly byte red = Color.ToByte(vertex.Color.R);
    private readonly byte green = Color.ToByte(vertex.Color.G);
    private readonly byte blue = Color.ToByte(vertex.Color.B);
    private readonly byte alpha = Color.ToByte(vertex.Color.A);
    private readonly byte joint = (byte)vertex.Joint;
    /// <summary>
    /// Kept in whole hundredths, rounded down: 0.755 is stored as 75 and returns as 0.75.
    /// </summary>
    private readonly byte outline = (byte)(vertex.Outline * Hundredths);
    private readonly byte glow = (byte)(vertex.Glow * Hundredths);

    /// <summary>
    /// Normalizing makes up for the length that the normal lost to truncation.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vertex Unpack() =>
        new(
            position,
            new Vector3(normalX, normalY, normalZ).Normalized,
            Color.FromBytes(red, green, blue, alpha),
            new((float)u, (float)v),
            joint,
            outline / Hundredths,
            glow / Hundredths
        );
}
