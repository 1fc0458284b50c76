using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using Quilbrook.Net;

namespace Quilbrook.Tests;

/// <summary>A chat server for the client's tests: it greets each connection, keeps what arrives and sends what the test writes.</summary>
public sealed class FakeChatServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Frames to step at the least before a frame that has not come fails, as a second of game time between two does.</summary>
    private const int PatientFrames = 300;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Queue<FlatBufferRequestInfo> received = [];
    private readonly BlockingCollection<Socket> accepted = [];
    private readonly byte[] buffer = new byte[4096];
    private Socket? current;
    private FrameCollector<FlatBufferRequestInfo>? collector;

    public FakeChatServer()
    {
        listener.Start();
        new Thread(Accept) { IsBackground = true }.Start();
    }

    public ushort Port => (ushort)((IPEndPoint)listener.LocalEndpoint).Port;

    public SocketCipher Cipher { get; } = CommonMethod.DecodingPacketKey(0x1A2B3C4D);

    public void Dispose()
    {
        listener.Stop();
        current?.Dispose();
    }

    /// <summary>Waits for the client's next connection, which is greeted with the seed of <see cref="Cipher"/>.</summary>
    public void Accepted(Action step)
    {
        for (var end = DateTime.UtcNow + Patience; !accepted.TryTake(out current, 10); step())
            Assert.True(DateTime.UtcNow < end, "The client did not connect.");
        collector = new(new FlatBufferReceiveFilter(Cipher));
        Send(nameof(SC_Hello_Ntf), builder => SC_Hello_Ntf.CreateSC_Hello_Ntf(builder, 0x1A2B3C4D).Value);
    }

    public void Send(string name, Func<FlatBufferBuilder, int> table)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(table(builder));
        current!.Send(SocketFrame.Write(name, builder.SizedByteArray()));
    }

    public void Answer(ulong general, ulong guild = 0) =>
        Send(nameof(SC_Login_Res), builder => SC_Login_Res.CreateSC_Login_Res(builder, GeneralChannel: general, GuildChannel: guild).Value);

    public void Line(string nickname, string message, string seq = "99", ChatType type = ChatType.Normal) =>
        Send(
            nameof(SC_Chatting_Ntf),
            builder =>
            {
                var (name, text, user) = (builder.CreateString(nickname), builder.CreateString(message), builder.CreateString(seq));
                return SC_Chatting_Ntf.CreateSC_Chatting_Ntf(builder, name, type, MessageOffset: text, UserSeqOffset: user).Value;
            }
        );

    /// <summary>
    /// The client's next frame, which must have this name; the client's frames are stepped for while it waits, with real time
    /// between them for what it sends from its own threads. It fails once the client has had both a few seconds and a few
    /// seconds of frames: on a busy machine frames come slower than the wall's seconds, and one that its game time sends would
    /// otherwise run out of patience.
    /// </summary>
    public FlatBufferRequestInfo Next(string name, Action step)
    {
        FlatBufferRequestInfo? frame;
        var end = DateTime.UtcNow + Patience;
        for (var frames = 0; !Take(out frame); frames++)
        {
            Assert.True(DateTime.UtcNow < end || frames < PatientFrames, $"No {name} came.");
            if (!Arriving())
                step();
        }
        Assert.Equal(name, frame.Key);
        return frame;
    }

    /// <summary>Whether a frame has come, without waiting.</summary>
    public bool HasMore
    {
        get
        {
            Read();
            return received.Count > 0;
        }
    }

    private bool Take([NotNullWhen(true)] out FlatBufferRequestInfo? frame)
    {
        Read();
        return received.TryDequeue(out frame);
    }

    /// <summary>Whether bytes come within a moment; a connection that the client closed has none to come.</summary>
    private bool Arriving()
    {
        try
        {
            return current is { } socket && socket.Poll(TimeSpan.FromMilliseconds(10), SelectMode.SelectRead) && socket.Available > 0;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads what the connection holds on the test's own thread, so that what the client sent in a frame is here once that
    /// frame has been stepped, where a thread of the server's own read it when the machine let it run, frames later.
    /// </summary>
    private void Read()
    {
        try
        {
            while (current is { Available: > 0 } socket && socket.Receive(buffer) is var count and > 0)
                collector!.Push(buffer.AsSpan(0, count), received.Enqueue);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
    }

    // A test that ends at once may stop the listener before this thread first waits on it.
    private void Accept()
    {
        try
        {
            while (true)
                accepted.Add(listener.AcceptSocket());
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException or InvalidOperationException) { }
    }
}
