/*
 * Starts, advances and ends the camera's glides and glances, and passes from one state to the
 * next. SetCameraMove and SetCameraFocus go through SetOff, which fixes the start, the destination
 * and the durations; UpdateMove and UpdateFocus then place the camera from the shared m_ProcTime.
 * An arrived move calls SetCameraNone, which enters m_NextCameraState, while an arrived focus
 * holds and then becomes a move back.
 */
namespace Quilbrook.Battle;

// The timed states. They run in real time, so slow motion and pauses do not stretch them.
public partial class NMainCamera
{
    /// <summary>Units a second; a caller may add to it for one move.</summary>
    public float m_CameraSpeed = 5;
    /// <summary>
    /// SetOff reads it once, so it must be set before the move starts; a change during a glide
    /// leaves the durations as they are.
    /// </summary>
    public float m_AddCameraSpeed;

    /// <summary>
    /// NCameraSystem rewrites this when the player turns or zooms during a move.
    /// </summary>
    protected Vector3 m_CamMoveBeginPos;
    private Vector3 m_CamMoveDestPos;
    private Vector3 m_CamTarMoveBeginPos;
    private Vector3 m_CamTarMoveDestPos;

    /// <summary>How long the eye and the look-at point each need for their way.</summary>
    private float m_IdleDuration;
    private float m_TarDuration;
    private float m_ProcTime;
    private float m_FocusHoldTime;

    public Vector3 CamMoveBeginPos => m_CamMoveBeginPos;
    public Vector3 CamMoveDestPos => m_CamMoveDestPos;
    public Vector3 CamTarMoveBeginPos => m_CamTarMoveBeginPos;
    public Vector3 CamTarMoveDestPos => m_CamTarMoveDestPos;

    /// <summary>
    /// The slower of the two decides, so one may stand still while the other is still under way.
    /// </summary>
    private bool HasArrived => m_ProcTime >= Math.Max(m_IdleDuration, m_TarDuration);

    public void SetNextCameraState(NCameraState cameraState) => m_NextCameraState = cameraState;

    public void SetCameraIdle(bool matchTm)
    {
        m_AddCameraSpeed = 0;
        Enter(NCameraState.CameraState_Idle);
        if (matchTm)
            AdoptVisiblePose();
    }

    /// <summary>Glides to a pose. The field of view is left as it is, whatever <paramref name="toFov"/> says.</summary>
    public void SetCameraMove(Vector3 camPos, Vector3 camTarPos, bool matchTm = false, float toFov = 0)
    {
        SetOff(NCameraState.CameraState_Move, camPos, camTarPos);
        // Drag velocity left over from before would otherwise go on turning the camera during the
        // glide.
        m_DragAngles = m_DragVel = Vector2.Zero;
        m_CamPathAnimator.Live?.Stop();
        if (!matchTm)
            return;
        DropOwnTarget();
        ValidCamTarget();
        AdoptVisiblePose();
    }

    /// <summary>Cuts to a pose.</summary>
    public void SetCameraDirectMove(Vector3 camPos, Vector3 camTarPos, float toFov = 0)
    {
        m_CameraState = NCameraState.CameraState_Idle;
        ValidCamTarget();
        m_CamPathAnimator.Live?.Stop();
        Node.Position = m_CamPos = camPos;
        m_CamTarPos = camTarPos;
        CamTarget?.Position = camTarPos;
        // A field of view of 0 or less keeps the current one.
        if (toFov > 0)
            m_Camera?.FieldOfView = toFov;
    }

    /// <summary>Glances at a point, holds, and looks back. The eye stays put: <paramref name="camPos"/> only stretches the time.</summary>
    public void SetCameraFocus(Vector3 camPos, Vector3 camTarPos, float holdTime)
    {
        // At speed 5, an eye point 20 units off and a look-at point 5 units off let the glance
        // land after 1 second, but the hold begins only after 4.
        SetOff(NCameraState.CameraState_Focus, camPos, camTarPos);
        m_FocusHoldTime = holdTime;
    }

    /// <summary>Ends the current state and enters the next.</summary>
    public void SetCameraNone()
    {
        m_AddCameraSpeed = 0;
        switch (m_NextCameraState)
        {
            case NCameraState.CameraState_Idle:
                SetCameraIdle(false);
                break;
            case NCameraState.CameraState_Move:
                SetCameraMove(m_CamMoveDestPos, m_CamTarMoveDestPos);
                break;
            case NCameraState.CameraState_Chase:
                SetCameraChase(m_CamEyeChase, m_CamEyeConstrainX, false);
                break;
            case NCameraState.CameraState_PathChase:
                SetCameraPathChase(m_CamPath, false);
                break;
            case NCameraState.CameraState_Fit:
                // Cleared first, because the fit becomes a move whose arrival comes back here and
                // would otherwise frame the group again.
                m_NextCameraState = NCameraState.CameraState_None;
                // The direction runs from the look-at point to the eye, so the fit changes the
                // distance and keeps the viewing angle.
                SetCameraFit(m_ChaseList, 0, m_CamPos - m_CamTarPos, m_CamTarPos);
                break;
            default:
                m_CameraState = NCameraState.CameraState_None;
                m_CamPathAnimator.Live?.Stop();
                break;
        }
    }

    private void SetOff(NCameraState state, Vector3 eye, Vector3 lookAt)
    {
        Enter(state);
        // The pose is taken before the start points are stored, so the glide sets off from there.
        AdoptVisiblePose();
        (m_CamMoveBeginPos, m_CamTarMoveBeginPos) = (m_CamPos, m_CamTarPos);
        (m_CamMoveDestPos, m_CamTarMoveDestPos) = (eye, lookAt);

        // At 5 + 5 units a second, an eye 20 units away needs 2 seconds and a look-at point 5
        // units away half a second.
        var speed = m_CameraSpeed + m_AddCameraSpeed;
        (m_ProcTime, m_IdleDuration, m_TarDuration) = (
            0,
            Vector3.Distance(m_CamPos, eye) / speed,
            Vector3.Distance(m_CamTarPos, lookAt) / speed
        );
    }

    private void UpdateMove()
    {
        m_ProcTime += Clock.RealDelta;
        // Worked out from the fixed start and not from the last frame, so the path does not depend
        // on the frame rate.
        m_CamPos = Vector3.Lerp(m_CamMoveBeginPos, m_CamMoveDestPos, EaseOut(Progress(m_IdleDuration)));
        m_CamTarPos = Vector3.Lerp(m_CamTarMoveBeginPos, m_CamTarMoveDestPos, EaseOut(Progress(m_TarDuration)));
        if (HasArrived)
            SetCameraNone();
    }

    private void UpdateFocus()
    {
        m_ProcTime += Clock.RealDelta;
        // Unclamped because Spring passes 1: halfway through the time it gives about 1.05, a
        // little beyond the point.
        m_CamTarPos = Vector3.LerpUnclamped(m_CamTarMoveBeginPos, m_CamTarMoveDestPos, Spring(Progress(m_TarDuration)));
        if (!HasArrived)
            return;

        if (m_FocusHoldTime > 0)
        {
            m_FocusHoldTime -= Clock.RealDelta;
            return;
        }
        // The queued state is kept aside and put back after the move is set up, so it follows the
        // look back and not the glance.
        var afterwards = m_NextCameraState;
        SetCameraMove(m_CamMoveBeginPos, m_CamTarMoveBeginPos);
        m_NextCameraState = afterwards;
    }

    /// <summary>
    /// A way of no length counts as finished, which also avoids dividing 0 by 0.
    /// </summary>
    private float Progress(float duration) => duration > 0 ? Maths.Clamp01(m_ProcTime / duration) : 1;

    /// <summary>
    /// Fast at first, then slow: half the time already covers 1 - 0.5⁴, about 94 percent of the
    /// way.
    /// </summary>
    private static float EaseOut(float t) => 1 - MathF.Pow(t - 1, 4);

    /// <summary>Overshoots before it settles.</summary>
    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
}
