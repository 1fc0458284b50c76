/*
 * A click stores the row's server in the session, then NServerSelectGui switches on the matching
 * toggle; InitServerList must have filled the row before.
 */
using Quilbrook.Net;

namespace Quilbrook.Lobby;

/// <summary>One entry of the developers' server list.</summary>
public partial class NGameServerInfo : Component
{
    public NSession.ServerList m_SelectServer;
    public required Label m_serverName;
    public required Toggle m_Toggle;

    public void OnClick_SelectServer()
    {
        NSession.sm_Session?.selecteServer = m_SelectServer;
        NServerSelectGui.sm_ServerSelect?.UpdateSelectServer();
    }
}
