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
public sealed class FlatBufferReceiveFilter(SocketCipher? cipher = null) : IReceiveFilter<FlatBufferRequestInfo>
{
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
            Log.Warning(exception.Message);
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
                Log.Warning($"streamSize : {frame.Length}, bodySize : {bodySize}\r\n{header}");
                return null;
            }
            return new(header, frame[HeaderSize..], Cipher);
        }
        catch (ArgumentException exception)
        {
            Log.Warning(exception.Message);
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
    private readonly List<byte> pending = [];
    private int wanted = -1;

    /// <summary>Adds bytes as they came, and delivers every frame they complete, oldest first.</summary>
    public void Push(ReadOnlySpan<byte> data, Action<TRecord> deliver)
    {
        foreach (var b in data)
            pending.Add(b);
        while (true)
        {
            var headerSize = filter.HeaderSize;
            if (wanted < 0)
            {
                if (pending.Count < headerSize)
                    return;
                wanted = headerSize + filter.GetBodyLengthFromHeader(Span(headerSize));
            }
            if (pending.Count < wanted)
                return;
            var frame = Span(wanted).ToArray();
            pending.RemoveRange(0, wanted);
            wanted = -1;
            if (filter.ResolvePackage(frame) is { } record)
                deliver(record);
        }
    }

    private ReadOnlySpan<byte> Span(int count) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending)[..count];
}
