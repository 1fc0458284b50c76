using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Social;

// The lobby's part of the friends: the top menu that their replies redraw, and the way back from a visit to the stage that
// the player came from.
internal sealed partial class LiveFriendTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

public partial class NSceneVisitRootGui
{
    public void OnClick_ChangePreStage() => NLobbyManager.sm_Instance?.ChangePreStage();
}
