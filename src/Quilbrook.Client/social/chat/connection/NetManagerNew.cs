using ChattingClient;
using ChattingServer.Protocol.Common;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// The chat connection: it connects to a chat server of the session's list, logs in when the server greets it, keeps the
/// player in a general channel and the guild's, and sends lines, channel changes, expulsions and keep-alives. What the
/// server sends waits under a lock for the main thread, which hands it to the chat store once a frame.
/// </summary>
public partial class NetManagerNew : Component
{
    private const double HeartBeatSeconds = 30;

    public ClientSession? m_ChattingClinet;

    private volatile bool m_isConnect;
    private volatile bool try_connect;
    private volatile bool m_isConnect_Guild;
    private volatile bool try_connect_Guild;
    private volatile bool m_ChangeChannel;
    private volatile bool m_isLoggedIn;
    private long m_LastSendTicks = DateTime.MinValue.Ticks;

    /// <summary>A channel dialled on another server, which its login answer may not have given; 0 when none waits.</summary>
    private volatile uint m_DialledChannel;

    public static NetManagerNew? sm_Instance => Current<NetManagerNew>.Instance;

    public bool IsConnect
    {
        get => m_isConnect;
        set => m_isConnect = value;
    }

    public bool IsTryConnect
    {
        get => try_connect;
        set => try_connect = value;
    }

    public bool IsConnect_Guild
    {
        get => m_isConnect_Guild;
        set => m_isConnect_Guild = value;
    }

    /// <summary>The server has taken this connection's login; lines sent before it would be dropped there.</summary>
    public bool IsLoggedIn
    {
        get => m_isLoggedIn;
        set => m_isLoggedIn = value;
    }

    public bool IsTryConnect_Guild
    {
        get => try_connect_Guild;
        set => try_connect_Guild = value;
    }

    /// <summary>The last recorded send, on the device clock. It outlives a connection.</summary>
    public DateTime m_LastSendTime
    {
        get => new(Interlocked.Read(ref m_LastSendTicks));
        set => Interlocked.Exchange(ref m_LastSendTicks, value.Ticks);
    }

    protected override void OnStart()
    {
        m_ChattingClinet = new ClientSession();
        m_ChattingClinet.Initialize(Handler);
        (m_isConnect, m_isConnect_Guild, m_ChangeChannel) = (false, false, false);
    }

    protected override void OnFrame()
    {
        if (m_ChangeChannel)
        {
            m_ChangeChannel = false;
            NChatManager.Change_Channel(NSession.sm_Session?.SelectChannel ?? 0);
        }
        DeliverReceived();
        Request_HeatBeat();
    }

    protected override void OnDestroy()
    {
        m_ChattingClinet?.Destroy();
        m_ChattingClinet = null;
    }

    public void Connect(string server_ip, ushort port) => m_ChattingClinet?.Connect(server_ip, port);

    /// <summary>Connects the general chat to a server drawn from the session's list, unless it is up or on its way.</summary>
    public void Connect_ChatCommunity()
    {
        if (NSession.sm_Session is not { } session || m_isConnect || try_connect)
            return;
        if (session.m_CommunityServerList.Count > 0)
        {
            var drawn = Rng.Range(0, session.m_CommunityServerList.Count);
            if (session.m_CommunityServerList[drawn] is { Length: > 0 } address)
                (session.m_ConnectServerIndex, session.m_CommunityServerIP) = (drawn, address);
        }
        if (session.m_CommunityServerIP == "")
            return;
        (try_connect, m_isLoggedIn) = (true, false);
        Connect(session.m_CommunityServerIP, session.m_CommunityServerPort);
    }

    /// <summary>Moves to a channel of another server: the connection starts again there, and asks for it if the login does not give it.</summary>
    public void ReconnectTo(uint channel, string address, ushort port)
    {
        m_DialledChannel = channel;
        Disconnect();
        try_connect = true;
        Connect(address, port);
    }

    public void Connect_ChatGuild()
    {
        if (m_isConnect && !m_isConnect_Guild && !try_connect_Guild)
            if (ChatGuild.Store is { GuildSeq: not 0 and var guild, IsDeportationChat: false })
                ChannelChange(ChannelType.Guild, guild);
    }

    /// <summary>Asks to change a channel; false when nothing was sent.</summary>
    public bool ChannelChange(ChannelType channelType, ulong channel)
    {
        if (!m_isConnect)
            return false;
        if (channelType == ChannelType.General)
            try_connect = true;
        else if (channelType == ChannelType.Guild)
        {
            if (channel == 0 && !m_isConnect_Guild)
                return false;
            try_connect_Guild = true;
        }
        m_LastSendTime = Clock.Now;
        m_ChattingClinet?.Send_ChangeChannel(channelType, channel);
        return true;
    }

    public void Disconnect()
    {
        m_ChattingClinet?.DisConnect();
        (m_isConnect, try_connect, m_isConnect_Guild, try_connect_Guild, m_isLoggedIn) = (false, false, false, false, false);
    }

    public void DisconnectGuild()
    {
        try_connect_Guild = true;
        if (!ChannelChange(ChannelType.Guild, 0))
            (m_isConnect_Guild, try_connect_Guild) = (false, false);
    }

    public void Request_UserDeportation(ulong seq)
    {
        if (!m_isConnect_Guild || seq == 0)
            return;
        m_LastSendTime = Clock.Now;
        m_ChattingClinet?.Send_UserDeportation(ChannelType.Guild, NEncoder.ULongToStr(seq));
    }

    /// <summary>
    /// Sends a line to the general channel. The server knows the sender, so the name, number and time given stay here. A
    /// line written while the connection is down waits for the next login.
    /// </summary>
    public void Chat(
        string nick_name,
        byte chat_type,
        byte get_type,
        string chat,
        int index,
        string user_seq,
        int master_card = 0,
        string time = ""
    )
    {
        var line = new UnsentLine((ChatType)chat_type, get_type, chat, index, master_card, NSession.TimeNow);
        if (m_isConnect && m_isLoggedIn)
            SendLine(line);
        else
            Hold(line);
    }

    /// <summary>Sends a line to the guild's channel, always of the guild's kind; it too waits while the channel is out of reach.</summary>
    public void Chat_Guild(
        string nick_name,
        byte chat_type,
        byte get_type,
        string chat,
        int index,
        string user_seq,
        int master_card = 0,
        string time = ""
    )
    {
        var line = new UnsentLine(ChatType.Guild, get_type, chat, index, master_card, NSession.TimeNow);
        if (m_isConnect_Guild)
            SendLine(line);
        else if (ChatGuild.Store is { ExistGuild: true, IsDeportationChat: false })
            Hold(line);
    }

    /// <summary>Each frame: a keep-alive after 30 seconds without a send, once anything has been sent.</summary>
    public void Request_HeatBeat()
    {
        var last = m_LastSendTime;
        if (!m_isConnect || last == DateTime.MinValue || (Clock.Now - last).TotalSeconds < HeartBeatSeconds)
            return;
        m_LastSendTime = Clock.Now;
        m_ChattingClinet?.Send_HeatBeat();
    }

    private void SendLine(UnsentLine line)
    {
        m_LastSendTime = Clock.Now;
        var text = NChatManager.IsAutoTrans ? $"{line.Code}|{line.Text}" : line.Text;
        var time = line.Written.ToString("g", Invariant.Culture);
        m_ChattingClinet?.Send_Chatting(line.Type, (sbyte)line.Sort, text, (uint)line.Index, (uint)line.MasterCard, time);
    }
}
