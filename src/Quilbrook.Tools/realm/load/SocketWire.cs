using System.Net;
using System.Net.Sockets;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>A game's connection to one of the socket servers from its own address, read in turn by the thread that plays it.</summary>
internal sealed class SocketWire : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly TcpClient client;
    private readonly FlatBufferReceiveFilter filter = new();
    private readonly FrameCollector<FlatBufferRequestInfo> frames;
    private readonly Queue<FlatBufferRequestInfo> heard = [];

    public SocketWire(IPAddress from, int port)
    {
        client = new(new IPEndPoint(from, 0)) { NoDelay = true };
        client.Connect(IPAddress.Loopback, port);
        client.GetStream().ReadTimeout = (int)Patience.TotalMilliseconds;
        frames = new(filter);
    }

    public SocketCipher? Cipher
    {
        set => filter.Cipher = value;
    }

    public void Send(byte[] frame) => client.GetStream().Write(frame);

    /// <summary>The next frame of this kind; those of other kinds before it are passed over.</summary>
    public FlatBufferRequestInfo Next(string key)
    {
        var (buffer, until) = (new byte[4096], DateTime.UtcNow + Patience);
        while (DateTime.UtcNow < until)
        {
            while (heard.TryDequeue(out var frame))
                if (frame.Key == key)
                    return frame;
            var count = client.GetStream().Read(buffer);
            if (count == 0)
                throw new IOException($"The server hung up before {key}.");
            frames.Push(buffer.AsSpan(0, count), heard.Enqueue);
        }
        throw new TimeoutException($"No {key} came.");
    }

    public void Dispose() => client.Dispose();
}
