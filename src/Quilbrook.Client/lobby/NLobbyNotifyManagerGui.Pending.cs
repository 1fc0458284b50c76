/*
 * Gives callers a nullable static handle on the current notice window.
 */
namespace Quilbrook.Lobby;

public partial class NLobbyNotifyManagerGui : NGuiBase
{
    public static NLobbyNotifyManagerGui? sm_Instance => Current<NLobbyNotifyManagerGui>.Instance;

    public void PushPopup(bool force) { }
}
