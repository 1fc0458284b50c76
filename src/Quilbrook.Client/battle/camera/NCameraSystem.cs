/*
 * Turns zoom and drag input into an eye position behind the look-at point, and lets the pan glide
 * to its goal. m_Distance is the wanted distance, m_LerpDistance the one in use, and
 * m_RotationAxis holds the angles. UpdateDistRotate reads all three back from the current pose;
 * without that, a turn after an outside change would start from old values.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>A camera that the player can turn around its look-at point and zoom.</summary>
public partial class NCameraSystem : NMainCamera
{
    private const float AtRest = 0.001f;

    // Shares of the remaining way that are covered in a second.
    private const float ZoomRate = 100;
    private const float GlideRate = 10;
    private const float PanRate = 2;

    /// <summary>Pitch as x and yaw as y.</summary>
    private Vector2 m_RotationAxis;

    protected override void Update_Zoom()
    {
        // Zoom that arrives while the camera is out of hand is discarded, so it does not play out
        // once control returns.
        if (IsOutOfHand)
        {
            (m_AddZoomDist, m_LerpDistance) = (0, m_Distance);
            return;
        }
        if (m_AddZoomDist == 0 && NUtil.EqualFloat(m_Distance, m_LerpDistance, AtRest))
            return;

        m_Distance = Maths.Clamp(m_Distance + m_AddZoomDist, m_ZoomDistMin, m_ZoomDistMax);
        m_LerpDistance = Maths.Lerp(m_LerpDistance, m_Distance, Clock.RealDelta * ZoomRate);
        PlaceEyeBehindTarget();
        NManagerBase.sm_BaseInstance?.OnNotify_CameraZoom();
        (m_AddZoomDist, m_DragAngles) = (0, Vector2.Zero);
    }

    protected override void UpdateDistRotate()
    {
        m_Distance = m_LerpDistance = Vector3.Distance(m_CamTarPos, m_CamPos);
        m_RotationAxis = new(NUtil.WrapAngle(Node.Euler.X), NUtil.WrapAngle(Node.Euler.Y));
    }

    protected override void UpdateCameraDrag()
    {
        // New input is refused here, but velocity already gathered still runs out.
        if (!IsOutOfHand && m_CameraState != NCameraState.CameraState_Focus)
            m_DragVel += m_DragAngles;
        m_DragAngles = Vector2.Zero;
        if (NUtil.IsVecZero(m_DragVel, AtRest))
            return;

        m_RotationAxis = new(
            Limit(m_RotationAxis.X - m_DragVel.Y, m_LimitPitch, NUtil.WrapAngle(BaseViewAngles.X)),
            Limit(m_RotationAxis.Y + m_DragVel.X, m_LimitYaw, GetBaseViewDirectionYaw())
        );
        // A frame of 0.02 seconds takes away 0.02 × 10, a fifth of the velocity, so the turn
        // glides on after the finger stops.
        m_DragVel = Vector2.Lerp(m_DragVel, Vector2.Zero, Clock.RealDelta * GlideRate);
        Node.Rotation = Quaternion.Euler(m_RotationAxis.X, m_RotationAxis.Y, 0);
        PlaceEyeBehindTarget();
        Node.Position = m_CamPos;
    }

    protected override void UpdatePan()
    {
        if (PanNode?.LocalPosition.XY is { } pan && !NUtil.EqualVec(pan, m_ToPanPosition, AtRest))
            PanTo(Vector2.Lerp(pan, m_ToPanPosition, Clock.RealDelta * PanRate));
    }

    protected override void UpdateAutoDistancePan()
    {
        // With pans from 0 to 4 and a greatest distance of 20, an eye 5 units away gives a pan of
        // 1.
        if (m_AutoDistancePan)
            m_ToPanPosition = m_MinPan + (m_MaxPan - m_MinPan) * (Vector3.Distance(m_CamPos, m_CamTarPos) / m_ZoomDistMax);
    }

    /// <summary>Limits that both come out as exactly 0 leave the angle free.</summary>
    private static float Limit(float angle, Vector2 limits, float baseAngle)
    {
        // Limits of -20 and 30 around a base of 10 allow -10 to 40; limits of 0 and 0 around a
        // base of 90 pin the angle to 90.
        var (least, most) = (limits.X + baseAngle, limits.Y + baseAngle);
        return least == 0 && most == 0 ? angle : Maths.Clamp(angle, least, most);
    }

    private void PlaceEyeBehindTarget()
    {
        m_CamPos = m_CamTarPos - Node.Forward * m_LerpDistance;
        // UpdateMove works out the eye anew from this start, so keeping the old one would undo the
        // turn or zoom.
        if (m_CameraState == NCameraState.CameraState_Move)
            m_CamMoveBeginPos = m_CamPos;
    }
}
