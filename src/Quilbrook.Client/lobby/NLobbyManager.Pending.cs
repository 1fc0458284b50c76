/*
 * Gives callers a nullable static handle on the current lobby manager, which they must null-check.
 */
namespace Quilbrook.Lobby;

public partial class NLobbyManager : NManagerBase
{
    public static NLobbyManager? sm_Instance => Current<NLobbyManager>.Instance;

    public virtual void InitLobby() { }

    public NPlayer[] m_SpawnObjList = [];

    public void OnTouch_Player(NPlayer nPlayer) { }
}
