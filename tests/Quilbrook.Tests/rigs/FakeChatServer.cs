using System.Collections.Concurrent;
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

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly BlockingCollection<FlatBufferRequestInfo> received = [];
    private readonly BlockingCollection<Socket> accepted = [];
    private Socket? current;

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

    /// <summary>The client's next frame, which must have this name; the client's frames are stepped for while it waits.</summary>
    public FlatBufferRequestInfo Next(string name, Action step)
    {
        FlatBufferRequestInfo? frame;
        for (var end = DateTime.UtcNow + Patience; !received.TryTake(out frame, 10); step())
            Assert.True(DateTime.UtcNow < end, $"No {name} came.");
        Assert.Equal(name, frame.Key);
        return frame;
    }

    /// <summary>Whether a frame has come, without waiting.</summary>
    public bool HasMore => received.Count > 0;

    // A test that ends at once may stop the listener before this thread first waits on it.
    private void Accept()
    {
        try
        {
            while (true)
            {
                var socket = listener.AcceptSocket();
                accepted.Add(socket);
                new Thread(() => Receive(socket)) { IsBackground = true }.Start();
            }
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException or InvalidOperationException) { }
    }

    private void Receive(Socket socket)
    {
        var collector = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter(Cipher));
        var buffer = new byte[4096];
        try
        {
            while (socket.Receive(buffer) is var count and > 0)
                collector.Push(buffer.AsSpan(0, count), received.Add);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException) { }
    }
}
