using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using ChattingServer.Protocol;
using Google.FlatBuffers;
using Quilbrook.Net;

namespace Quilbrook.Tests;

/// <summary>A chat client on a real socket, which keeps every frame it receives for the test to take in order.</summary>
public sealed class ChatPeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // A send that the server stops taking fails the test rather than hanging it.
    private readonly TcpClient client;
    private readonly BlockingCollection<FlatBufferRequestInfo> received = [];
    private readonly ManualResetEventSlim hearing = new(true);
    private SocketCipher? cipher;

    /// <param name="readBuffer">The socket's receive buffer in bytes, or 0 for the system's.</param>
    /// <param name="from">The loopback address that it speaks from, 127.0.0.1 by default.</param>
    public ChatPeer(int port, int readBuffer = 0, IPAddress? from = null)
    {
        client = new(new IPEndPoint(from ?? IPAddress.Loopback, 0)) { SendTimeout = 5000 };
        if (readBuffer > 0)
            client.ReceiveBufferSize = readBuffer;
        client.Connect("127.0.0.1", port);
        new Thread(Receive) { IsBackground = true }.Start();
        cipher = CommonMethod.DecodingPacketKey(SC_Hello_Ntf.GetRootAsSC_Hello_Ntf(new(Next(nameof(SC_Hello_Ntf)).Body)).Seed);
    }

    public bool Closed { get; private set; }

    public void Dispose()
    {
        client.Dispose();
        hearing.Set();
    }

    /// <summary>Stops reading the socket, as a client that hangs would, until <see cref="ReadAgain"/>.</summary>
    public void StopReading() => hearing.Reset();

    public void ReadAgain() => hearing.Set();

    /// <summary>Ends the connection as a killed process does: at once, with a reset and without a goodbye.</summary>
    public void Kill()
    {
        client.Client.LingerState = new LingerOption(true, 0);
        client.Dispose();
    }

    public SC_Login_Res Login(string? key, ulong guild = 0, bool encipher = true)
    {
        Send(
            nameof(CS_Login_Req),
            builder =>
                CS_Login_Req
                    .CreateCS_Login_Req(
                        builder,
                        1,
                        builder.CreateString(""),
                        builder.CreateString("Anyone"),
                        builder.CreateString(key ?? ""),
                        guild
                    )
                    .Value,
            encipher
        );
        return SC_Login_Res.GetRootAsSC_Login_Res(new(Next(nameof(SC_Login_Res)).Body));
    }

    public SC_ChangeChannel_Res Change(ChattingServer.Protocol.Common.ChannelType type, ulong channel)
    {
        Send(nameof(CS_ChangeChannel_Req), builder => CS_ChangeChannel_Req.CreateCS_ChangeChannel_Req(builder, type, channel).Value);
        return SC_ChangeChannel_Res.GetRootAsSC_ChangeChannel_Res(new(Next(nameof(SC_ChangeChannel_Res)).Body));
    }

    /// <summary>Moves to a general channel, passing over the lines of the channel it leaves that came before the answer.</summary>
    public SC_ChangeChannel_Res Move(ulong channel)
    {
        Send(
            nameof(CS_ChangeChannel_Req),
            builder =>
                CS_ChangeChannel_Req.CreateCS_ChangeChannel_Req(builder, ChattingServer.Protocol.Common.ChannelType.General, channel).Value
        );
        FlatBufferRequestInfo frame;
        do Assert.True(received.TryTake(out frame!, Patience), $"No {nameof(SC_ChangeChannel_Res)} came.");
        while (frame.Key == nameof(SC_Chatting_Ntf));
        Assert.Equal(nameof(SC_ChangeChannel_Res), frame.Key);
        return SC_ChangeChannel_Res.GetRootAsSC_ChangeChannel_Res(new(frame.Body));
    }

    public void Say(ChattingServer.Protocol.Common.ChatType type, string message, int? cutAfter = null) =>
        Send(
            nameof(CS_Chatting_Ntf),
            builder =>
            {
                var (text, time) = (builder.CreateString(message), builder.CreateString("12/29/2026 08:00"));
                return CS_Chatting_Ntf.CreateCS_Chatting_Ntf(builder, type, 0, text, 0, 77, time).Value;
            },
            cutAfter: cutAfter
        );

    /// <summary>Writes bytes as they are, whatever they hold.</summary>
    public void Write(byte[] bytes) => client.GetStream().Write(bytes);

    /// <summary>The keep-alive that a game sends every 30 seconds.</summary>
    public void KeepAlive() =>
        Send(
            nameof(CS_HeatBeat_Ntf),
            builder =>
            {
                CS_HeatBeat_Ntf.StartCS_HeatBeat_Ntf(builder);
                return CS_HeatBeat_Ntf.EndCS_HeatBeat_Ntf(builder).Value;
            }
        );

    /// <summary>Whether the server hangs up within a few seconds.</summary>
    public bool WaitClosed()
    {
        for (var wait = 0; wait < 250 && !Closed; wait++)
            Thread.Sleep(20);
        return Closed;
    }

    /// <param name="cutAfter">Writes only so many bytes of the frame, as a client that dies in the middle of it.</param>
    public void Send(string name, Func<FlatBufferBuilder, int> table, bool encipher = false, int? cutAfter = null)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(table(builder));
        var frame = SocketFrame.Write(name, builder.SizedByteArray(), encipher ? cipher : null);
        client.GetStream().Write(frame.AsSpan(0, Math.Min(cutAfter ?? frame.Length, frame.Length)));
    }

    /// <summary>The next frame, which must have this name.</summary>
    public FlatBufferRequestInfo Next(string name)
    {
        Assert.True(received.TryTake(out var frame, Patience), $"No {name} came.");
        Assert.Equal(name, frame.Key);
        return frame;
    }

    public SC_Chatting_Ntf NextLine() => SC_Chatting_Ntf.GetRootAsSC_Chatting_Ntf(new(Next(nameof(SC_Chatting_Ntf)).Body));

    /// <summary>Nothing more arrives for a moment.</summary>
    public void ExpectSilence() => Assert.False(received.TryTake(out var frame, TimeSpan.FromMilliseconds(300)), $"{frame?.Key} came.");

    private void Receive()
    {
        var collector = new FrameCollector<FlatBufferRequestInfo>(new FlatBufferReceiveFilter());
        var buffer = new byte[4096];
        try
        {
            while (hearing.Wait(Timeout.Infinite) && client.GetStream().Read(buffer) is var count and > 0)
                collector.Push(buffer.AsSpan(0, count), received.Add);
        }
        catch (Exception gone) when (gone is IOException or ObjectDisposedException or InvalidOperationException) { }
        Closed = true;
    }
}
