/*
 * Finds the current chat connection manager and holds its community and guild connection flags,
 * both false at first; its methods change neither.
 */
namespace Quilbrook.Social;

public partial class NetManagerNew : Component
{
    public static NetManagerNew? sm_Instance => Current<NetManagerNew>.Instance;

    public void Disconnect() { }

    public bool m_isConnect;

    public bool m_isConnect_Guild;

    public void Connect_ChatCommunity() { }

    public void Connect_ChatGuild() { }

    public void DisconnectGuild() { }

    public void Request_UserDeportation(ulong userSeq) { }
}
