/*
 * Carries the chat's traffic between the game and one socket. Initialize hooks up the events and
 * the frame handler, Connect then starts the connection, and SetHello supplies the cipher that an
 * enciphered message needs. The send methods describe their tables to Build, which finishes the
 * buffer and passes it to Send for framing. Socket events write the connection flags of
 * NetManagerNew, so other code reads the state there. Destroy gives up the client for good.
 */
using System.Net;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Google.FlatBuffers;
using Quilbrook.Net;
using Quilbrook.Social;

namespace ChattingClient;

/// <summary>
/// The chat's socket: it connects in the background, frames and sends the client's five messages, and hands each received
/// frame, deciphered with the key of the connection's hello, to its handler on the receive thread.
/// </summary>
public sealed class ClientSession
{
    /// <summary>
    /// Holds the cipher for both directions: the receive side gets this same object in Initialize,
    /// and Send reads its cipher from here.
    /// </summary>
    private readonly FlatBufferReceiveFilter filter = new();
    private SocketClient<FlatBufferRequestInfo>? m_Client = new();
    private EndPoint? endPoint;

    public ClientSession() { }

    public ClientSession(string ip, int port) => SetAddress(ip, port);

    public string AesIV => filter.Cipher?.AesIv ?? "";

    public string AesKey => filter.Cipher?.AesKey ?? "";

    /// <summary>An IP address is used as it stands, any other text as a host name.</summary>
    public void SetAddress(string ip, int port) =>
        endPoint =
            IPAddress.TryParse(ip, out var address) ? new IPEndPoint(address, port)
            : ip != "" ? new DnsEndPoint(ip, port)
            : endPoint;

    /// <summary>
    /// Call this once for a client, before Connect; a second call would add the three event
    /// handlers again.
    /// </summary>
    public void Initialize(Action<FlatBufferRequestInfo> handler)
    {
        if (m_Client is null)
            return;
        m_Client.Connected += OnConnected;
        m_Client.Closed += OnClose;
        m_Client.Error += OnError;
        m_Client.Initialize(filter, handler);
    }

    /// <summary>Starts connecting and returns at once.</summary>
    public void Connect(string ip, int port)
    {
        // SetAddress keeps the previous end point when the text is empty, so it is cleared first.
        // Connect("", 5000) thus ends at the warning instead of reaching the earlier server.
        endPoint = null;
        SetAddress(ip, port);
        if (endPoint is null || m_Client is null)
        {
            Log.Warning("[CHAT ERROR Connect]");
            return;
        }
        m_Client.ConnectAsync(endPoint);
    }

    /// <summary>Takes the connection's IV and key from its hello, in place of an earlier connection's.</summary>
    public void SetHello(uint seed)
    {
        filter.Cipher = CommonMethod.DecodingPacketKey(seed);
    }

    /// <summary>
    /// Closes the socket but keeps the client object, unlike Destroy.
    /// </summary>
    public void DisConnect() => m_Client?.CloseSocket();

    public void Destroy()
    {
        m_Client?.Close();
        // With the client null, later calls to Initialize, Connect and Send reach no socket.
        m_Client = null;
    }

    public void Send(string key, FlatBufferBuilder builder, bool isEncrypt)
    {
        var cipher = filter.Cipher;
        // An enciphered message without a key is dropped, not sent as plain text or queued, so the
        // caller has to send it again after the hello.
        if (isEncrypt && cipher is null)
        {
            Log.Warning($"[CHAT] {key} cannot be enciphered before a hello.");
            return;
        }
        // A null cipher makes a plain frame, even when the hello has already supplied a key.
        m_Client?.Send(SocketFrame.Write(key, builder.SizedByteArray(), isEncrypt ? cipher : null));
    }

    /// <summary>
    /// The one message sent enciphered, so SetHello has to run before it.
    /// </summary>
    public void Send_Login_Req(string authKey, string nickname, string userSeq, ulong guildId) =>
        Build(
            nameof(CS_Login_Req),
            builder =>
                CS_Login_Req
                    .CreateCS_Login_Req(
                        builder,
                        ChattingServer.Common.Constants.VERSION,
                        builder.CreateString(authKey),
                        builder.CreateString(nickname),
                        builder.CreateString(userSeq),
                        guildId
                    )
                    .Value,
            isEncrypt: true
        );

    public void Send_ChangeChannel(ChannelType type, ulong channelId) =>
        Build(nameof(CS_ChangeChannel_Req), builder => CS_ChangeChannel_Req.CreateCS_ChangeChannel_Req(builder, type, channelId).Value);

    public void Send_Chatting(ChatType type, sbyte getType, string message, uint index, uint cardIndex, string chatDateTime) =>
        Build(
            nameof(CS_Chatting_Ntf),
            builder =>
            {
                // FlatBuffers forbids creating a string while a table is open, so both strings are
                // written before the create call starts the table.
                var (text, time) = (builder.CreateString(message), builder.CreateString(chatDateTime));
                return CS_Chatting_Ntf.CreateCS_Chatting_Ntf(builder, type, getType, text, index, cardIndex, time).Value;
            }
        );

    public void Send_UserDeportation(ChannelType type, string userSeq) =>
        Build(
            nameof(CS_UserDeportation_Req),
            builder => CS_UserDeportation_Req.CreateCS_UserDeportation_Req(builder, type, builder.CreateString(userSeq)).Value
        );

    public void Send_HeatBeat() =>
        Build(
            nameof(CS_HeatBeat_Ntf),
            builder =>
            {
                // The heartbeat has no fields; its table is opened and closed at once, and the
                // message key alone tells the server what it is.
                CS_HeatBeat_Ntf.StartCS_HeatBeat_Ntf(builder);
                return CS_HeatBeat_Ntf.EndCS_HeatBeat_Ntf(builder).Value;
            }
        );

    /// <summary>
    /// The callback writes the table and returns its offset, which Finish makes the root. The 128
    /// bytes are only a starting size, as the builder grows when a message needs more.
    /// </summary>
    private void Build(string key, Func<FlatBufferBuilder, int> table, bool isEncrypt = false)
    {
        var builder = new FlatBufferBuilder(128);
        builder.Finish(table(builder));
        Send(key, builder, isEncrypt);
    }

    private static void OnConnected()
    {
        if (NetManagerNew.sm_Instance is { } manager)
            (manager.IsConnect, manager.IsTryConnect) = (true, false);
    }

    private static void OnClose()
    {
        // Closing also ends the login and the guild channel, since all of them depend on this one
        // socket.
        if (NetManagerNew.sm_Instance is { } manager)
            (manager.IsConnect, manager.IsConnect_Guild, manager.IsTryConnect, manager.IsTryConnect_Guild, manager.IsLoggedIn) = (
                false,
                false,
                false,
                false,
                false
            );
    }

    private static void OnError(Exception error)
    {
        Log.Warning("[CHAT OnError] : " + error.Message);
        // An error ends only the attempts in progress; the connected and login flags stay as they
        // are until OnClose clears them.
        if (NetManagerNew.sm_Instance is { } manager)
            (manager.IsTryConnect, manager.IsTryConnect_Guild) = (false, false);
    }
}
