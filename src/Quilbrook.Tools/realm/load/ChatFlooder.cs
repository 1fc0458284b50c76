/*
 * Loads the chat server on the loopback address with one client that sends the same line in an
 * unbroken loop. The socket's callbacks drive the sign-in: Take answers the greeting with a login
 * and the login's result with a move to the channel, and the answer to that move sets talking. A
 * thread of its own, started once by Start, polls for a client that is talking and sends to it.
 * When the current connection ends, Again counts it and Connect puts a new one in its place, which
 * goes through the same sign-in.
 */
using System.Net;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>
/// A chat member who says lines as fast as its socket takes them, in a channel of the load's honest clients, and signs in
/// again each time it is hung up on.
/// </summary>
internal sealed class ChatFlooder(string sessionKey, int port, ulong channel) : IDisposable
{
    /// <summary>
    /// Held while client, filter and talking are swapped together, so the flood never sees a new
    /// client with the old one's talking flag.
    /// </summary>
    private readonly Lock gate = new();
    private SocketClient<FlatBufferRequestInfo>? client;
    private FlatBufferReceiveFilter filter = new();
    private Thread? flood;
    private volatile bool talking;
    private volatile bool stopped;
    private int hungUp;

    /// <summary>How often the chat hung up on it.</summary>
    public int HungUp => Volatile.Read(ref hungUp);

    public void Start()
    {
        Connect();
        flood = new Thread(Flood) { IsBackground = true, Name = "chat flooder" };
        flood.Start();
    }

    public void Dispose()
    {
        // Set first, because the flood's loop ends only by it and because Again then ignores the
        // close below. The join stays outside the lock, since the flood takes the gate on each
        // pass and would otherwise never finish.
        stopped = true;
        flood?.Join();
        lock (gate)
            client?.Close();
    }

    private void Connect()
    {
        var (connecting, frames) = (new SocketClient<FlatBufferRequestInfo>(), new FlatBufferReceiveFilter());
        // Each handler captures its own connection, which lets Again tell a late report of a
        // replaced one from the end of the current one.
        connecting.Closed += () => Again(connecting);
        connecting.Error += _ => Again(connecting);
        connecting.Initialize(frames, frame => Take(connecting, frame));
        // Swapped in before connecting, so that callbacks find this connection current; the flood
        // pauses until it has joined the channel.
        lock (gate)
            (client, filter, talking) = (connecting, frames, false);
        connecting.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
    }

    /// <summary>Signs in again once the connection it talks on has ended.</summary>
    private void Again(SocketClient<FlatBufferRequestInfo> ended)
    {
        lock (gate)
            if (ended != client || stopped)
                return;
        Interlocked.Increment(ref hungUp);
        ended.Close();
        Connect();
    }

    private void Take(SocketClient<FlatBufferRequestInfo> from, FlatBufferRequestInfo frame)
    {
        switch (frame.Key)
        {
            case nameof(SC_Hello_Ntf) when SC_Hello_Ntf.VerifySC_Hello_Ntf(frame.Body):
                var cipher = CommonMethod.DecodingPacketKey(SC_Hello_Ntf.GetRootAsSC_Hello_Ntf(new(frame.Body)).Seed);
                // Set before the login goes out, so the filter has the cipher before an answer to
                // the login can arrive.
                filter.Cipher = cipher;
                from.Send(Login(sessionKey, cipher));
                break;
            case nameof(SC_Login_Res):
                from.Send(
                    Frame(
                        nameof(CS_ChangeChannel_Req),
                        builder => CS_ChangeChannel_Req.CreateCS_ChangeChannel_Req(builder, ChannelType.General, channel).Value
                    )
                );
                break;
            case nameof(SC_ChangeChannel_Res):
                talking = true;
                break;
        }
    }

    private void Flood()
    {
        var line = Line("en|flood");
        while (!stopped)
        {
            SocketClient<FlatBufferRequestInfo>? current;
            // Only the choice of client is made under the lock; a slow send then does not hold up
            // a reconnect.
            lock (gate)
                current = talking ? client : null;
            if (current is null)
                Thread.Sleep(10);
            else
                current.Send(line);
        }
    }

    /// <summary>A game's login by its session key, enciphered as the chat's greeting set.</summary>
    internal static byte[] Login(string sessionKey, SocketCipher cipher) =>
        Frame(
            nameof(CS_Login_Req),
            builder =>
                CS_Login_Req
                    .CreateCS_Login_Req(
                        builder,
                        ChattingServer.Common.Constants.VERSION,
                        builder.CreateString(""),
                        builder.CreateString(""),
                        builder.CreateString(sessionKey),
                        0
                    )
                    .Value,
            cipher
        );

    /// <summary>A line in the general channel.</summary>
    internal static byte[] Line(string text) =>
        Frame(
            nameof(CS_Chatting_Ntf),
            builder =>
            {
                // FlatBuffers allows no string to be built inside an open table, so both are
                // written before the table is created.
                var (message, time) = (builder.CreateString(text), builder.CreateString("12/29/2026 08:00"));
                return CS_Chatting_Ntf.CreateCS_Chatting_Ntf(builder, ChatType.Normal, 0, message, 0, 0, time).Value;
            }
        );

    internal static byte[] Frame(string name, Func<FlatBufferBuilder, int> table, SocketCipher? cipher = null)
    {
        var builder = new FlatBufferBuilder(128);
        builder.Finish(table(builder));
        return SocketFrame.Write(name, builder.SizedByteArray(), cipher);
    }
}
