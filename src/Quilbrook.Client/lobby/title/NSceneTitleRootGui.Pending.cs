/*
 * Gives the title screen's current instance; its sign-in calls have empty bodies.
 */
namespace Quilbrook.Lobby;

public partial class NSceneTitleRootGui : Component
{
    public static NSceneTitleRootGui? sm_Instance => Current<NSceneTitleRootGui>.Instance;

    public void UpdateAuthLoginBtn() { }

    public void OnClick_LoginNickname() { }
}
