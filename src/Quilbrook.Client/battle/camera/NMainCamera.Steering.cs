using Quilbrook.App;

namespace Quilbrook.Battle;

// The player's requests to turn, zoom and pan. Only NCameraSystem carries them out.
public partial class NMainCamera
{
    private const float DegreesPerDragUnit = 0.0067f;

    public float m_DragMomentumAmount = 10;

    /// <summary>How far a drag may turn the view from the base view, in degrees: least and most.</summary>
    public Vector2 m_LimitYaw;
    public Vector2 m_LimitPitch;

    protected Vector2 m_DragAngles;
    protected Vector2 m_DragVel;
    protected float m_AddZoomDist;
    protected Vector2 m_ToPanPosition;

    /// <summary>The pan follows the distance: from the one offset at no distance to the other at the greatest.</summary>
    protected bool m_AutoDistancePan;
    protected Vector2 m_MinPan;
    protected Vector2 m_MaxPan;

    /// <summary>A ride or a scene's own code has the camera, and the player does not.</summary>
    protected bool IsOutOfHand => m_CameraState == NCameraState.CameraState_None || IsPlayPathAnimation();

    /// <summary>A pan shifts the camera's node inside the controller's, so it needs a node of its own.</summary>
    protected Node? PanNode => m_Camera.Live?.Node is { } lens && lens != Node ? lens : null;

    protected Vector3 BaseViewAngles => Quaternion.Look(-m_BaseViewDirection).EulerAngles;

    public void OnDrag(Vector2 delta) => m_DragAngles += delta * (m_DragMomentumAmount * DegreesPerDragUnit);

    /// <summary>A positive distance moves away.</summary>
    public void SetCameraZoom(float addZoomDist)
    {
        if (!IsOutOfHand)
            m_AddZoomDist = addZoomDist;
    }

    public void SetCameraPan(Vector2 pan, bool interpol)
    {
        m_ToPanPosition = pan;
        if (!interpol)
            PanTo(pan);
    }

    public void SetCameraAutoPan(bool autoDistancePan, Vector2 minPan, Vector2 maxPan) =>
        (m_AutoDistancePan, m_MinPan, m_MaxPan) = (autoDistancePan, minPan, maxPan);

    /// <summary>0 at the closest zoom, 1 at the farthest.</summary>
    public float GetZoomRatio()
    {
        var range = Maths.Clamp(m_ZoomDistMax - m_ZoomDistMin, 1, m_ZoomDistMax);
        return range > 0 ? Maths.Clamp01(Maths.Clamp(m_Distance - m_ZoomDistMin, 0, m_ZoomDistMax) / range) : 0;
    }

    public float GetBaseViewDirectionYaw() => NUtil.WrapAngle(BaseViewAngles.Y);

    /// <summary>An offset widened by the size of the view at a distance, on the axes on which it is not 0.</summary>
    public Vector2 GetPanPostion(Vector3 minPos, float distance)
    {
        if (m_Camera is not { } camera)
            return Vector2.Zero;
        var height = 2 * distance * MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad);
        return new(minPos.X == 0 ? 0 : Math.Abs(minPos.X) + height * camera.Aspect, minPos.Y == 0 ? 0 : Math.Abs(minPos.Y) + height);
    }

    protected void PanTo(Vector2 pan)
    {
        if (PanNode is { } lens)
            lens.LocalPosition = new(pan.X, pan.Y, lens.LocalPosition.Z);
    }

    protected virtual void Update_Zoom() { }

    protected virtual void UpdateDistRotate() { }

    protected virtual void UpdateCameraDrag() { }

    protected virtual void UpdatePan() { }

    protected virtual void UpdateAutoDistancePan() { }
}
