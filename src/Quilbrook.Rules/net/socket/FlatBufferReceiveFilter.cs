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
/// accepts. It holds at most one frame's bytes, and gives back what a large frame took once that frame is whole. Not
/// thread-safe: one reader feeds it.
/// </summary>
/// <param name="largest">
/// The most bytes, header included, that a frame of this stream may take; a header that announces more ends the stream, as
/// nothing after it can be trusted. The widths of the header's fields bound it by themselves.
/// </param>
public sealed class FrameCollector<TRecord>(IReceiveFilter<TRecord> filter, int largest = int.MaxValue)
    where TRecord : class
{
    /// <summary>
    /// Room for every frame of the usual kinds, made as the first bytes come, so that a connection that never sends holds none;
    /// a larger one borrows a buffer of its own size for as long as it takes.
    /// </summary>
    private const int Usual = 1024;

    private byte[] pending = [];
    private int length;

    /// <summary>The bytes of the frame under way, header included, once its header is in; 0 before, and -1 once refused.</summary>
    private int wanted;

    /// <summary>The bytes that it keeps room for now.</summary>
    internal int Holding => pending.Length;

    /// <summary>
    /// Adds bytes as they came, and delivers every frame they complete, oldest first. False once a header announced a frame
    /// larger than the stream allows: the caller hangs up, and nothing more is delivered.
    /// </summary>
    public bool Push(ReadOnlySpan<byte> data, Action<TRecord> deliver)
    {
        if (wanted < 0)
            return false;
        if (pending.Length == 0 && !data.IsEmpty)
            pending = new byte[Usual];
        while (!data.IsEmpty)
        {
            var take = Math.Min((wanted == 0 ? filter.HeaderSize : wanted) - length, data.Length);
            data[..take].CopyTo(pending.AsSpan(length));
            length += take;
            data = data[take..];
            if (wanted == 0 && length == filter.HeaderSize && !Announced())
                return false;
            if (length == wanted)
                Resolve(deliver);
        }
        return true;
    }

    /// <summary>Reads the size of the frame whose header is in, and makes room for it; false when it is larger than allowed.</summary>
    private bool Announced()
    {
        var announced = filter.HeaderSize + (long)filter.GetBodyLengthFromHeader(pending.AsSpan(0, filter.HeaderSize));
        if (announced > largest)
        {
            (wanted, length, pending) = (-1, 0, []);
            return false;
        }
        wanted = (int)announced;
        if (wanted > pending.Length)
            Array.Resize(ref pending, wanted);
        return true;
    }

    private void Resolve(Action<TRecord> deliver)
    {
        var record = filter.ResolvePackage(pending.AsSpan(0, wanted));
        (length, wanted) = (0, 0);
        if (pending.Length > Usual)
            pending = new byte[Usual];
        if (record is not null)
            deliver(record);
    }
}
