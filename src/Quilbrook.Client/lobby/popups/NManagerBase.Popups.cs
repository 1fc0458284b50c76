/*
 * Hands popup requests to the lobby's queue, and ignores them while no queue exists.
 */
using Quilbrook.Lobby;

namespace Quilbrook.App;

public partial class NManagerBase
{
    protected static partial void PushPopups() => NPopupManager.sm_Instance?.PushPopup();

    public static partial void ForgetPopup(string path, NSceneStage stage) => NPopupManager.sm_Instance?.RemovePopInfo(path, stage);
}
