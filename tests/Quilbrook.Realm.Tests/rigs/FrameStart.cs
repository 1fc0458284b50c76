using Quilbrook.Net;

namespace Quilbrook.Tests;

/// <summary>What a client sends to make a server hold a large frame: the header of a frame of so many bytes and a little of its body.</summary>
public static class FrameStart
{
    /// <summary>The largest frame that a header can announce, its two lengths at their widest.</summary>
    public const int Widest = 11 + 2 * ushort.MaxValue;

    public static byte[] Of(int frameBytes)
    {
        var rest = frameBytes - FlatBufferRequestHeader.GetSize();
        var header = new FlatBufferRequestHeader
        {
            KeyLength = (ushort)Math.Min(rest, ushort.MaxValue),
            BodyLength = (ushort)Math.Max(rest - ushort.MaxValue, 0),
        };
        return [.. header.ToByteArray(), .. new byte[Math.Min(rest, 4096)]];
    }
}
