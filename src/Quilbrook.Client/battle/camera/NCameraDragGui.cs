using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Turns the player's gestures on the 3D view into turns, moves and zooms of the main camera.</summary>
public partial class NCameraDragGui : Component
{
    private const float UnitsPerDragUnit = 0.01f;

    public static NCameraDragGui? sm_Instance => Current<NCameraDragGui>.Instance;

    public float m_fDragAcc = 1;
    public float m_fZoomAcc = 2;
    public float m_AddCameraSpeed;

    /// <summary>A drag moves the camera over the scene, along the chosen axes, instead of turning it.</summary>
    public bool m_DragMove;
    public bool m_DragMoveX;
    public bool m_DragMoveY;
    public bool m_DragMoveZ;

    /// <summary>Where a move stops on each axis; exactly 0 sets no limit.</summary>
    public Vector3 m_DragMoveMin;
    public Vector3 m_DragMoveMax;

    public bool m_LockZoom;

    /// <summary>Something else has taken the drag over.</summary>
    public bool m_Lock;

    /// <summary>GUI nodes with these tags let a touch through to the camera.</summary>
    public string[] m_ThroughGuiTagList = [];

    /// <summary>The running drag began on the view, and not on the GUI.</summary>
    private bool m_Drag;

    public ref bool Lock => ref m_Lock;

    private NMainCamera? DraggedCamera => m_Drag && !m_Lock ? NUtil.GetMainCameraSystem() : null;

    public void On_SimpleTap(Gesture gesture)
    {
        if (gesture.Picked == Node && IsOnView(gesture.Position))
            NManagerBase.sm_BaseInstance?.OnNotify_SimpleTap(gesture.Picked);
    }

    public void On_DragStart(Gesture gesture) => m_Drag = IsOnView(gesture.Start);

    public void On_Drag(Gesture gesture) => Drag(gesture, m_DragMove);

    public void On_DragEnd(Gesture gesture) => EndDrag(gesture, m_DragMove);

    // A two-finger drag does what a one-finger drag does not.
    public void On_DragStart2Fingers(Gesture gesture) => On_DragStart(gesture);

    public void On_Drag2Fingers(Gesture gesture) => Drag(gesture, !m_DragMove);

    public void On_DragEnd2Fingers(Gesture gesture) => EndDrag(gesture, !m_DragMove);

    public void On_Cancel2Fingers(Gesture gesture) => On_DragEnd2Fingers(gesture);

    public void On_PinchIn(Gesture gesture) => Zoom(Math.Abs(gesture.Pinch));

    public void On_PinchOut(Gesture gesture) => Zoom(-Math.Abs(gesture.Pinch));

    public void CamRotateStart(Gesture gesture) => On_DragStart(gesture);

    public void CamRotate(Gesture gesture) => DraggedCamera?.OnDrag(InGuiUnits(gesture) * m_fDragAcc);

    public void CamRotateEnd(Gesture gesture)
    {
        if (NSession.sm_Session?.m_SceneStage is NSceneStage.SceneStage_Detail or NSceneStage.SceneStage_BooksDetail)
            m_Lock = false;
    }

    public void CamMoveStart(Gesture gesture) => On_DragStart(gesture);

    /// <summary>Shifts the eye and the look-at point together. The finger's vertical motion drives both y and z.</summary>
    public void CamMove(Gesture gesture)
    {
        if (DraggedCamera is not { } camera || !(m_DragMoveX || m_DragMoveY))
            return;

        var (eye, lookAt) =
            camera.m_CameraState == NCameraState.CameraState_Move
                ? (camera.CamMoveDestPos, camera.CamTarMoveDestPos)
                : (camera.m_CamPos, camera.m_CamTarPos);
        var (across, along) = InGuiUnits(gesture) * (UnitsPerDragUnit * camera.m_DragMomentumAmount);
        var moved = new Vector3(
            Confine(eye.X - (m_DragMoveX ? across : 0), m_DragMoveMin.X, m_DragMoveMax.X),
            Confine(eye.Y - (m_DragMoveY ? along : 0), m_DragMoveMin.Y, m_DragMoveMax.Y),
            Confine(eye.Z - (m_DragMoveZ ? along : 0), m_DragMoveMin.Z, m_DragMoveMax.Z)
        );
        camera.m_AddCameraSpeed = m_AddCameraSpeed;
        camera.SetCameraMove(moved, lookAt + (moved - eye));
    }

    public void CamMoveEnd(Gesture gesture) => NUtil.GetMainCameraSystem()?.SetCameraIdle(false);

    public void UnsubscribeEvent()
    {
        Gestures.Tap -= On_SimpleTap;
        Gestures.DragStart -= On_DragStart;
        Gestures.Drag -= On_Drag;
        Gestures.DragEnd -= On_DragEnd;
        Gestures.Pinch -= OnPinch;
    }

    protected override void OnEnable()
    {
        Gestures.Tap += On_SimpleTap;
        Gestures.DragStart += On_DragStart;
        Gestures.Drag += On_Drag;
        Gestures.DragEnd += On_DragEnd;
        Gestures.Pinch += OnPinch;
    }

    protected override void OnDisable() => UnsubscribeEvent();

    private void Drag(Gesture gesture, bool moves)
    {
        if (moves)
            CamMove(gesture);
        else
            CamRotate(gesture);
    }

    private void EndDrag(Gesture gesture, bool moves)
    {
        if (moves)
            CamMoveEnd(gesture);
        else
            CamRotateEnd(gesture);
    }

    /// <summary>The wheel also scrolls lists, so over the GUI it leaves the camera alone.</summary>
    private void OnPinch(Gesture gesture)
    {
        if (!IsOnView(gesture.Position))
            return;
        if (gesture.Pinch < 0)
            On_PinchIn(gesture);
        else
            On_PinchOut(gesture);
    }

    private void Zoom(float pinch)
    {
        if (m_LockZoom || BattleStatus.IsBetweenFights || NUtil.GetMainCameraSystem() is not { } camera)
            return;
        camera.SetCameraZoom(Clock.RealDelta * pinch * m_fZoomAcc);
        camera.m_NextCameraState = camera.m_CameraState;
    }

    private bool IsOnView(Vector2 pixel) => Gui.TouchedAt(pixel) is not { } widget || m_ThroughGuiTagList.Contains(widget.Tag);

    private static Vector2 InGuiUnits(Gesture gesture) => gesture.Delta / Screen.Scale;

    internal static float Confine(float value, float least, float most)
    {
        if (least != 0)
            value = Math.Max(value, least);
        return most != 0 ? Math.Min(value, most) : value;
    }
}
