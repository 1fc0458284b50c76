using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Heroes;

// The lobby's part of the heroes' replies: the top menu that they redraw.
internal abstract partial class LiveHeroSharedTargets
{
    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}
