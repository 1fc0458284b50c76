using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.User;

// The lobby's part of the replies about the account and what it owns: the top menu that they redraw.
internal abstract partial class LiveAccountSharedTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}
