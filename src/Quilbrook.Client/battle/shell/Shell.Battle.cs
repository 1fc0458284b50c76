using Quilbrook.Battle;

namespace Quilbrook.App;

// The battle's part of the shell: its cameras, the pieces that its timelines spawn and its zoom, and when its speed, its
// repeat play and its cut scenes change what the shell does.
public static partial class NUtilCameras
{
    extension(NUtil)
    {
        public static NMainCamera? GetMainCameraSystem() =>
            CameraControllers.FirstOrDefault(controller => controller.Node.Tag == Camera.MainTag);
    }

    private static IEnumerable<NMainCamera> CameraControllers => NMainCamera.sm_GlobalMainCameraList ?? [];

    private static partial Camera? ControlledCamera() =>
        CameraControllers.LastOrDefault(controller => controller.IsRunning && ShowsScene(controller.Node))?.m_Camera;

    private static partial Camera? MainControlledCamera() => NUtil.GetMainCameraSystem()?.m_Camera;
}

public partial class NGuiBase
{
    /// <summary>For pieces that a timeline spawns to introduce a unit.</summary>
    public virtual void OnSpawnGui(NPlayer? nPlayer, float duration, float smoothDestroyTime) { }
}

public partial class NPickManagerBase
{
    /// <summary>Zooms by how much a new position widens the box around the fingers that are down.</summary>
    public virtual void ProcCameraZoom(NMainCamera? camera, Vector3 screenPos)
    {
        List<Vector3> fingers =
        [
            .. m_TouchList.Where(touch => touch.m_TouchPhase != NTouchPhase.None).Select(touch => touch.m_LastTouchPos),
        ];
        camera?.SetCameraZoom(Spread(fingers) - Spread([.. fingers, screenPos]));

        static float Spread(List<Vector3> points) => Extent(points, point => point.X) * Extent(points, point => point.Y);

        static float Extent(List<Vector3> points, Func<Vector3, float> axis) =>
            points is [] ? 0 : Math.Min(points.Max(axis) - points.Min(axis), 1);
    }
}

public partial class NPlaySound
{
    private static partial bool IsHushed =>
        NGameManager.sm_GameManager is { m_HiperAccelerationTime: > 0 } battle && battle.IsUltimatePlaying(null);
}

public partial class NScreenFadeGui
{
    private static partial bool IsUnwanted => NRepeatGameInven.sm_Instance is { BatteryMode: true };
}

public partial class NManagerBase
{
    private static partial bool CutSceneStandsAlone() =>
        NStageInstance.sm_Instance?.TryGameData.m_TryGameState == NTryGameState.TryGameState_None;
}

public partial class NOkCelebrationBox
{
    private static partial void KeepMoving(Node effect) => effect.GetOrAdd<NZeroTimeUpdater>().StartZeroTimeUpdater();
}
