/*
 * Closes the lobby's side menus for NGuiBase; without a lobby screen, nothing happens.
 */
using Quilbrook.Lobby;

namespace Quilbrook.App;

public partial class NGuiBase
{
    private static partial void CloseLobbyFolder() => NSceneLobbyRootGui.sm_Instance?.CloseTgFolder();
}
