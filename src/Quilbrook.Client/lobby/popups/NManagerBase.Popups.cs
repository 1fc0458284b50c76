using Quilbrook.Lobby;

namespace Quilbrook.App;

public partial class NManagerBase
{
    protected static partial void PushPopups() => NPopupManager.sm_Instance?.PushPopup();
}
