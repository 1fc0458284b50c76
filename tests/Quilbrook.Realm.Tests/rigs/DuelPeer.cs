using System.Collections.Concurrent;
using System.Net.Sockets;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

/// <summary>A live-duel client of the room server on a real socket, which keeps every frame it receives for the test to take in order.</summary>
public sealed class DuelPeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly TcpClient client = new();
    private readonly BlockingCollection<FlatBufferRequestInfo> received = [];

    public DuelPeer(int port)
    {
        client.Connect("127.0.0.1", port);
        new Thread(Receive) { IsBackground = true }.Start();
        Next<SC_Hello_Ntf>();
    }

    public bool Closed { get; private set; }

    public void Dispose() => client.Dispose();

    /// <summary>Writes bytes as they are, whatever they hold.</summary>
    public void Write(byte[] bytes) => client.GetStream().Write(bytes);

    /// <summary>Whether the server hangs up within a few seconds, or within the time given.</summary>
    public bool WaitClosed(TimeSpan? patience = null)
    {
        for (var until = DateTime.UtcNow + (patience ?? Patience); !Closed && DateTime.UtcNow < until; )
            Thread.Sleep(20);
        return Closed;
    }

    /// <summary>Ends the connection as a killed process does: at once, with a reset and without a goodbye.</summary>
    public void Kill()
    {
        client.Client.LingerState = new LingerOption(true, 0);
        client.Dispose();
    }

    /// <param name="cutAfter">Writes only so many bytes of the frame, as a client that dies in the middle of it.</param>
    public void Send(FlatMessage message, int? cutAfter = null)
    {
        var frame = message.ToFrame();
        client.GetStream().Write(frame.AsSpan(0, Math.Min(cutAfter ?? frame.Length, frame.Length)));
    }

    /// <summary>The next frame of this kind; frames of other kinds before it are passed over.</summary>
    public T Next<T>()
        where T : FlatMessage, new()
    {
        while (received.TryTake(out var frame, Patience))
            if (frame.Key == typeof(T).Name)
                return FlatMessage.Read<T>(frame.Body) ?? throw new InvalidDataException($"{frame.Key} could not be read.");
        throw new TimeoutException($"No {typeof(T).Name} came.");
    }

    /// <summary>The names of the frames that came before the next frame of this kind, which is read as well.</summary>
    public List<string> Before<T>()
        where T : FlatMessage, new()
    {
        List<string> before = [];
        while (received.TryTake(out var frame, Patience))
        {
            if (frame.Key == typeof(T).Name)
                return before;
            before.Add(frame.Key);
        }
        throw new TimeoutException($"No {typeof(T).Name} came.");
    }

    private void Receive()
    {
        var collector = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter());
        var buffer = new byte[4096];
        try
        {
            while (client.GetStream().Read(buffer) is var count and > 0)
                collector.Push(buffer.AsSpan(0, count), received.Add);
        }
        catch (Exception gone) when (gone is IOException or ObjectDisposedException) { }
        Closed = true;
    }
}
