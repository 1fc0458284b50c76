using Quilbrook.Lobby;

namespace Quilbrook.App;

public partial class NManagerBase
{
    private static partial void PushPopups() => NPopupManager.sm_Instance?.PushPopup();
}
