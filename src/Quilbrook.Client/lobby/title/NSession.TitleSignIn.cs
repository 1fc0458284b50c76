/*
 * Passes the session's request for a redraw to the title screen, if there is one.
 */
using Quilbrook.Lobby;

namespace Quilbrook.Net;

public partial class NSession
{
    private static partial void RedrawTitleSignIn() => NSceneTitleRootGui.sm_Instance?.UpdateAuthLoginBtn();
}
