using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Modes;

/// <summary>Lets the player drag the camera over the quest map, and zoom.</summary>
public partial class NQuestWorldFrame : Component
{
    private const float UnitsPerDragUnit = -0.03f;
    private const float ZoomRate = -2;

    /// <summary>GUI nodes with these tags let a drag through to the map.</summary>
    public string[] m_ThroughGuiTagList = [];

    /// <summary>The bounds of the camera's x and z; exactly 0 sets none.</summary>
    public Vector3 m_CamMoveMin;
    public Vector3 m_CamMoveMax;

    private bool m_Drag;

    public void On_DragStart(Gesture gesture) => m_Drag = IsOnMap(gesture.Start);

    /// <summary>The eye and the look-at point each stop at the bounds by themselves.</summary>
    public void On_Drag(Gesture gesture)
    {
        if (!m_Drag || NQuestStartDlg.sm_Instance is not null || NUtil.GetMainCameraSystem() is not { } camera)
            return;
        var shift = gesture.Delta / Screen.Scale * UnitsPerDragUnit;
        (camera.m_CamPos, camera.m_CamTarPos) = (Shifted(camera.m_CamPos, shift), Shifted(camera.m_CamTarPos, shift));
    }

    public void On_PinchIn(Gesture gesture) => On_Pinch(gesture with { Pinch = -Math.Abs(gesture.Pinch) });

    public void On_PinchOut(Gesture gesture) => On_Pinch(gesture with { Pinch = Math.Abs(gesture.Pinch) });

    protected override void OnEnable()
    {
        Gestures.DragStart += On_DragStart;
        Gestures.Drag += On_Drag;
        Gestures.Pinch += On_Pinch;
    }

    protected override void OnDisable()
    {
        Gestures.DragStart -= On_DragStart;
        Gestures.Drag -= On_Drag;
        Gestures.Pinch -= On_Pinch;
    }

    /// <summary>The wheel also scrolls lists, so over the GUI it leaves the camera alone.</summary>
    private void On_Pinch(Gesture gesture)
    {
        if (IsOnMap(gesture.Position))
            NUtil.GetMainCameraSystem()?.SetCameraZoom(Clock.Delta * gesture.Pinch * ZoomRate);
    }

    private bool IsOnMap(Vector2 pixel) => Gui.TouchedAt(pixel) is not { } widget || m_ThroughGuiTagList.Contains(widget.Tag);

    private Vector3 Shifted(Vector3 point, Vector2 shift) =>
        point with
        {
            X = NCameraDragGui.Confine(point.X + shift.X, m_CamMoveMin.X, m_CamMoveMax.X),
            Z = NCameraDragGui.Confine(point.Z + shift.Y, m_CamMoveMin.Z, m_CamMoveMax.Z),
        };
}
