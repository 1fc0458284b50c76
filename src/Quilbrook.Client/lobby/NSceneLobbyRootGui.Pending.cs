/*
 * Gives callers a static handle on the lobby's current root screen, which can be null.
 */
namespace Quilbrook.Lobby;

public partial class NSceneLobbyRootGui : NSceneRootGuiBase
{
    public static NSceneLobbyRootGui? sm_Instance => Current<NSceneLobbyRootGui>.Instance;

    public void CloseTgFolder() { }

    public void UpdateNewMarks() { }

    public void OnBattleNew() { }
}
