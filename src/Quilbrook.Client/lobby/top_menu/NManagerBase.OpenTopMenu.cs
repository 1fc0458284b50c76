using Quilbrook.Lobby;

namespace Quilbrook.App;

// The top menu's part of a scene: it opens with the scene's set of currencies.
public partial class NManagerBase
{
    public virtual void SetTopMenuGui(NTopMenu topMenu) => NPanelTopMenu.OpenTopMenu(topMenu);
}
