/*
 * Redraws the debug sync window through its current instance, doing nothing when there is none.
 */
using Quilbrook.DevTools;

namespace Quilbrook.Battle;

public partial class NSyncManager
{
    private static partial void RedrawViewer() => NSceneDebugSyncGui.sm_Instance?.UpdateGui();
}
