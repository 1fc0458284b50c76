using Quilbrook.App;

namespace Quilbrook.Battle;

// The camera looks down on whoever matters to the choice, and returns to where it was.
public partial class NTacticalSystemGui
{
    public NMainCamera? m_MainCamera;

    /// <summary>Euler degrees; the yaw is added to that of the camera's own view.</summary>
    public Vector3 m_OrbitRotation;
    public Vector3 m_CamOffset;
    public float m_CamAddDistance;
    public float m_TacticalCamSafe;

    /// <summary>Added to the camera's speed on its way to a group, and to one hero.</summary>
    public float m_AddCamSpeed = 20,
        m_AddCamSpeedAction = 1;

    private Vector3 m_LastCamPos,
        m_LastCamTar;
    private float m_LastCamSafe;

    public void FindMainCamera() => m_MainCamera = m_MainCamera.Live ?? NUtil.GetMainCameraSystem();

    /// <summary>Brings both sides into view.</summary>
    public void FrameFight() => Frame([.. Heroes, .. FightingFoes], m_AddCamSpeedAction);

    /// <summary>Sends the camera back to a pose, from which it follows the battle again.</summary>
    internal static void ReturnCamera(NMainCamera camera, Vector3 eye, Vector3 target, float addedSpeed)
    {
        camera.SetChaseList(Heroes.Concat(FightingFoes).Select(unit => unit.Node));
        if (BattleStatus.IsFighting)
            camera.SetCameraChase(true, camera.CamEyeConstrainX, false);
        camera.m_AddCameraSpeed = addedSpeed;
        camera.SetCameraMove(eye, target);
        camera.SetNextCameraState(BattleStatus.IsFighting ? NCameraState.CameraState_Chase : NCameraState.CameraState_PathChase);
    }

    private void SaveCamera()
    {
        if (m_MainCamera is not { } camera)
            return;
        (m_LastCamPos, m_LastCamTar) =
            camera.m_CameraState == NCameraState.CameraState_Move
                ? (camera.CamMoveBeginPos, camera.CamTarMoveBeginPos)
                : (camera.Node.Position, camera.CamTarget?.Position ?? camera.m_CamTarPos);
        (m_LastCamSafe, camera.m_ScreenSafeArea) = (camera.m_ScreenSafeArea, m_TacticalCamSafe);
    }

    private void RestoreCamera()
    {
        if (m_MainCamera is not { } camera || !BattleStatus.Exists)
            return;
        ReturnCamera(camera, m_LastCamPos, m_LastCamTar, m_AddCamSpeed);
        camera.AlignBaseViewWithPath();
        camera.m_ScreenSafeArea = m_LastCamSafe;
    }

    private void Frame(List<NPlayer> units, float addedSpeed) => MoveCamera(units, addedSpeed, null);

    /// <summary>Looks at a group from behind the hero who aims at it.</summary>
    private void FrameFrom(NPlayer hero, List<NPlayer> units) => MoveCamera(units, m_AddCamSpeed, hero);

    private void MoveCamera(List<NPlayer> units, float addedSpeed, NPlayer? viewer)
    {
        if (m_MainCamera is not { } camera)
            return;
        camera.SetChaseList(units.Select(unit => unit.Node));
        var group = camera.GetElementsBounds(camera.ChaseList);
        var centre = group.Center + m_CamOffset;
        var direction = Quaternion.Euler(m_OrbitRotation + Vector3.Up * camera.GetBaseViewDirectionYaw()) * Vector3.Back;
        var eye = (viewer?.Node.Position ?? centre) + direction * (camera.GetChaseDistance(group) + m_CamAddDistance);
        camera.SetCameraChase(viewer is not null, camera.CamEyeConstrainX, false);
        camera.m_AddCameraSpeed = addedSpeed;
        camera.SetCameraMove(eye, centre, matchTm: viewer is not null);
        camera.SetNextCameraState(NCameraState.CameraState_Chase);
    }
}
