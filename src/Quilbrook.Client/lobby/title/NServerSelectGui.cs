/*
 * Fills a list with the session's servers and keeps its toggles in step with the session's
 * selecteServer. InitServerList builds the rows and selects the stored server; later a click in
 * NGameServerInfo changes the selection and calls UpdateSelectServer.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Lobby;

/// <summary>The developers' list of game servers. Filling it selects a server, so no screen for players carries it.</summary>
public partial class NServerSelectGui : NGuiBase
{
    private const string VAR_LAST_SERVER = "N_LAST_SERVER_EDITOR";
    private const int RowGroup = 10;

    public required ScrollView mScrollView;
    public required Grid mGrid;
    public required Template mChildPrefab;

    private List<NGameServerInfo> rows = [];

    public static NServerSelectGui? sm_ServerSelect => Current<NServerSelectGui>.Instance;

    public void InitServerList()
    {
        if (NSession.sm_Session is not { } session)
            return;
        rows = FillChildren(
            mGrid.Node,
            mChildPrefab,
            session.GetServerList().Keys,
            (NGameServerInfo row, NSession.ServerList server) =>
                (row.m_SelectServer, row.m_serverName.Text, row.m_Toggle.Group) = (server, $"{server}", RowGroup)
        );
        // Must come after the rows are built and before UpdateSelectServer, which looks for the
        // row of this server.
        session.selecteServer = LastServer();
        mScrollView.ResetPosition();
        UpdateSelectServer();
    }

    /// <summary>
    /// Without a session or a matching row no toggle changes.
    /// </summary>
    public void UpdateSelectServer() => rows.Find(row => row.m_SelectServer == NSession.sm_Session?.selecteServer)?.m_Toggle.Value = true;

    protected override void OnStart()
    {
        InitServerList();
        // Hidden only after filling, so the server is selected even though the list does not show.
        Node.Active = false;
    }

    private static NSession.ServerList LastServer()
    {
        // Dev is used when nothing is stored, and again, with a warning, when the stored name
        // cannot be parsed.
        var name = Preferences.GetString(VAR_LAST_SERVER, nameof(NSession.ServerList.Dev));
        if (Enum.TryParse(name, out NSession.ServerList server))
            return server;
        Log.Warning($"There is no server called {name}.");
        return NSession.ServerList.Dev;
    }
}
