/*
 * Gives the title manager's current instance; its calls to enter or sign in do nothing.
 */
namespace Quilbrook.Lobby;

public partial class NTitleManager : NManagerBase
{
    public static NTitleManager? sm_Instance => Current<NTitleManager>.Instance;

    public void EnterLobby() { }

    public void ChangeEnterRegist() { }

    public void StartPlatformSignIn() { }
}
