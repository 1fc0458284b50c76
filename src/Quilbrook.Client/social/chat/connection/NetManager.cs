using ChattingServer.Protocol.Common;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>
/// The chat's first manager, which stays for the callers that still name it. It connects nothing: the new manager does; it
/// only points the session at the server of the channel asked for.
/// </summary>
public partial class NetManager : Component, IChatConnection
{
    public bool m_isConnect;
    public bool m_isWait;
    public bool try_connect;
    public int tryConnectCount;
    public float fTime;
    public bool m_isConnect_Guild;
    public bool m_isWait_Guild;
    public bool try_connect_Guild;
    public string m_user_id = "";

    public static NetManager? sm_Instance => Current<NetManager>.Instance;

    public string user_id
    {
        set => m_user_id = value;
    }

    public bool IsTryConnect => try_connect;

    public bool IsTryConnect_Guild => try_connect_Guild;

    public bool IsConnect
    {
        get => m_isConnect;
        set => m_isConnect = value;
    }

    public bool IsConnect_Guild
    {
        get => m_isConnect_Guild;
        set => m_isConnect_Guild = value;
    }

    public bool IsWait
    {
        get => m_isWait;
        set => m_isWait = value;
    }

    public void Disconnect() => m_isConnect = false;

    public void DisconnectGuild() => m_isConnect_Guild = false;

    /// <summary>Points the session at the server that holds the channel asked for.</summary>
    public void Connect_ChatCommunity()
    {
        if (m_isConnect || NSession.sm_Session is not { } session)
            return;
        if (session.SelectChannel != 0 && (int)(session.SelectChannel - 1) / RoomDefine.MAX_ROOM is var server)
            if (server < session.m_CommunityServerList.Count)
                (session.m_ConnectServerIndex, session.m_CommunityServerIP) = (server, session.m_CommunityServerList[server]);
        if (!try_connect)
            m_isConnect = false;
    }

    public void Connect_ChatGuild() { }

    /// <summary>Sends a general line through the new manager's socket, as written and with the device's time.</summary>
    public void Chat(byte get_type, string chat, int index, int master_card) =>
        NetManagerNew.sm_Instance?.m_ChattingClinet?.Send_Chatting(
            ChatType.Normal,
            (sbyte)get_type,
            chat,
            (uint)index,
            (uint)master_card,
            Clock.Now.ToString("g", Invariant.Culture)
        );
}
