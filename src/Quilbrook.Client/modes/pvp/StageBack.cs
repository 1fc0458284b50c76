using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The way back of the hub and the dual scenes: the stage below on the stack, or a fallback when there is none.</summary>
internal static class StageBack
{
    public static void Leave(NManagerBase manager, NSceneStage fallback)
    {
        if (manager.IsScreenFadePresent())
            return;
        var session = NSession.sm_Session;
        session?.m_ToSceneStage = fallback;
        var below = session?.PopSceneStage() ?? NSceneStage.SceneStage_None;
        manager.LoadToSceneStage(below == NSceneStage.SceneStage_None ? fallback : below);
    }
}
