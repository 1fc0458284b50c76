namespace Quilbrook.Net;

/// <summary>How a byte stream splits into records: a header of fixed size that gives the length of what follows it.</summary>
public interface IReceiveFilter<out TRecord>
    where TRecord : class
{
    int HeaderSize { get; }

    /// <summary>The number of bytes that follow this header.</summary>
    int GetBodyLengthFromHeader(ReadOnlySpan<byte> header);

    /// <summary>The record of a whole frame, header included; null rejects it.</summary>
    TRecord? ResolvePackage(ReadOnlySpan<byte> frame);
}

/// <summary>Cuts the socket channels' frames out of a stream, 11 header bytes and then the name and the body.</summary>
/// <param name="warnings">Where what cannot be read is told; a server gives all its connections one, so that a flood of garbage is counted rather than written.</param>
public sealed class FlatBufferReceiveFilter(SocketCipher? cipher = null, SocketWarnings? warnings = null)
    : IReceiveFilter<FlatBufferRequestInfo>
{
    private readonly SocketWarnings warnings = warnings ?? new();

    public int HeaderSize => FlatBufferRequestHeader.GetSize();

    /// <summary>A session's IV and key, for frames that arrive enciphered.</summary>
    public SocketCipher? Cipher { get; set; } = cipher;

    public int GetBodyLengthFromHeader(ReadOnlySpan<byte> header)
    {
        try
        {
            var parsed = FlatBufferRequestHeader.FromByteArray(header);
            return parsed.KeyLength + parsed.DataLength;
        }
        catch (ArgumentException exception)
        {
            warnings.Warn("frame header", exception.Message);
            return 0;
        }
    }

    public FlatBufferRequestInfo? ResolvePackage(ReadOnlySpan<byte> frame)
    {
        try
        {
            var header = FlatBufferRequestHeader.FromByteArray(frame);
            var bodySize = header.KeyLength + header.DataLength;
            if (frame.Length != HeaderSize + bodySize)
            {
                warnings.Warn("frame length", $"streamSize : {frame.Length}, bodySize : {bodySize}\r\n{header}");
                return null;
            }
            return new(header, frame[HeaderSize..], Cipher, warnings);
        }
        catch (ArgumentException exception)
        {
            warnings.Warn("frame header", exception.Message);
            return null;
        }
    }
}

/// <summary>
/// Gathers the bytes of a stream, however the reads split or join its frames, and hands on each whole frame that its filter
/// accepts. Not thread-safe: one reader feeds it.
/// </summary>
public sealed class FrameCollector<TRecord>(IReceiveFilter<TRecord> filter)
    where TRecord : class
{
    private byte[] pending = new byte[1024];
    private int length;

    /// <summary>Adds bytes as they came, and delivers every frame they complete, oldest first.</summary>
    public void Push(ReadOnlySpan<byte> data, Action<TRecord> deliver)
    {
        if (length + data.Length > pending.Length)
            Array.Resize(ref pending, Math.Max(2 * pending.Length, length + data.Length));
        data.CopyTo(pending.AsSpan(length));
        length += data.Length;
        var at = 0;
        while (length - at >= filter.HeaderSize)
        {
            var wanted = filter.HeaderSize + filter.GetBodyLengthFromHeader(pending.AsSpan(at, filter.HeaderSize));
            if (length - at < wanted)
                break;
            var record = filter.ResolvePackage(pending.AsSpan(at, wanted));
            at += wanted;
            if (record is not null)
                deliver(record);
        }
        // What is left is the start of a frame still to come.
        pending.AsSpan(at, length - at).CopyTo(pending);
        length -= at;
    }
}
