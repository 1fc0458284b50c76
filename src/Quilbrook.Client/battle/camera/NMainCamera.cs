namespace Quilbrook.Battle;

/// <summary>
/// Steers the camera of a 3D scene. Its states move a logical eye and look-at point; the node and a target node trail after them.
/// </summary>
public partial class NMainCamera : Component
{
    /// <summary>Four units in the last place of 1: parts of turns that differ by no more, differ by some millionth of a radian at most.</summary>
    private const float Rounding = 1f / (1 << 21);

    /// <summary>
    /// The share of a pixel by which a turn may leave the view from where it would be: so little moves no edge by more than a
    /// hundredth of a pixel.
    /// </summary>
    private const float Unseen = 0.01f;

    /// <summary>Every live controller, oldest first; null when there is none.</summary>
    public static List<NMainCamera>? sm_GlobalMainCameraList { get; private set; }

    /// <summary>When left empty, the first camera on or below the node.</summary>
    public Camera? m_Camera;
    public NCameraState m_CameraState;

    /// <summary>The state that follows a move or a focus. The setters reset it to idle, so write it after them.</summary>
    public NCameraState m_NextCameraState;

    public Vector3 m_CamPos;
    public Vector3 m_CamTarPos;

    /// <summary>The share of the way to the logical pose that the node covers in a second; 0 keeps it there.</summary>
    public float m_CamInterpolate = 1;

    public float m_Distance;
    public float m_ZoomDistMin = 1;
    public float m_ZoomDistMax = 50;

    /// <summary>The node that the camera faces.</summary>
    public Node? m_CamTarget;

    /// <summary>From the look-at point towards the eye, in the view around which drags are limited.</summary>
    protected Vector3 m_BaseViewDirection;
    protected float m_LerpDistance;

    /// <summary>The eye and the point that the node last faced.</summary>
    private Vector3 m_FacedFrom,
        m_FacedPoint;

    /// <summary>The logical pose as it was when the node last trailed after it.</summary>
    private Vector3 m_TrailedEye,
        m_TrailedPoint;

    /// <summary>The target, when it is the camera's own making.</summary>
    private Node? m_CamTargetObj;

    public ref NCameraState CameraState => ref m_CameraState;
    public ref NCameraState NextCameraState => ref m_NextCameraState;
    public ref Vector3 CamPos => ref m_CamPos;
    public ref Vector3 CamTarPos => ref m_CamTarPos;
    public float Distance => m_Distance;
    public Node? CamTarget => m_CamTarget.Live;

    public Vector3 BaseViewDirection
    {
        get => m_BaseViewDirection;
        set => m_BaseViewDirection = value.Normalized;
    }

    /// <summary>
    /// Carries the node and its target towards the logical pose at a rate, or at once for a rate of 0. Once the pose stands
    /// and what is left of their way would move the view by less than <see cref="Unseen"/> of a pixel, they take it at once:
    /// the share of the way that each frame covers would carry them on for some eighty frames more, each moving the picture
    /// by less than a pixel shows and drawing the still scenery again for it.
    /// </summary>
    public void ApplyCamPosition(float camInterpolate)
    {
        var share = camInterpolate > 0 ? Clock.RealDelta * camInterpolate : 1;
        Node.Position = Vector3.Lerp(Node.Position, m_CamPos, share);
        if (CamTarget is not { } target)
            return;
        target.Position = Vector3.Lerp(target.Position, m_CamTarPos, share);
        Arrive(target);
        Face(target.Position);
    }

    public void SetCamTarget(Node? tm)
    {
        DropOwnTarget();
        m_CamTarget = tm;
    }

    public void SetCamTargetMaxDist() => AimAhead(10);

    /// <summary>Gives a steered camera a target straight ahead, if it has none.</summary>
    public void ValidCamTarget()
    {
        if (m_CameraState == NCameraState.CameraState_None || m_CamTarget.IsAlive)
            return;
        m_CamTarget = m_CamTargetObj = new Node($"{Node.Name} Target");
        AimAhead(m_Distance);
    }

    protected override void OnCreate() => (sm_GlobalMainCameraList ??= []).Add(this);

    protected override void OnEnable()
    {
        m_Camera ??= Node.GetInChildren<Camera>();
        MatchMainCamera();
        ApplyGraphicOption();
    }

    protected override void OnStart()
    {
        m_Camera ??= Node.GetInChildren<Camera>();
        m_LerpDistance = m_Distance = m_ZoomDistMax;
        m_CamPos = Node.Position;
        m_CamTarPos = m_CamPos + Node.Forward * m_Distance;
        BaseViewDirection = m_CamPos - m_CamTarPos;
        UpdateDistRotate();
    }

    protected override void OnFrame() => FocusAutomatically();

    protected override void OnLateFrame()
    {
        if (m_Camera.IsMissing)
            return;

        var rate = IsCarriedByPath ? 0 : m_CamInterpolate;
        UpdateState();
        Update_Zoom();
        if (m_CameraState != NCameraState.CameraState_None)
            ApplyCamPosition(rate);
        UpdateDistRotate();
        UpdateCameraDrag();
        UpdatePan();
        UpdateAutoDistancePan();
        UpdateCameraEffect();
    }

    protected override void OnDestroy()
    {
        m_ChaseList.Clear();
        DropOwnTarget();
        sm_GlobalMainCameraList?.Remove(this);
        if (sm_GlobalMainCameraList is [])
            sm_GlobalMainCameraList = null;
    }

    /// <summary>Keeps the target in front of a camera that a path carries.</summary>
    protected virtual void Update_None()
    {
        if (m_CamPathAnimator.Live is { IsPlaying: true } && m_CamTargetObj.IsAlive)
            AimAhead((m_ZoomDistMax - m_ZoomDistMin) / 2);
    }

    protected virtual void Update_Idle() { }

    private void UpdateState()
    {
        switch (m_CameraState)
        {
            case NCameraState.CameraState_None:
                Update_None();
                break;
            case NCameraState.CameraState_Idle:
                Update_Idle();
                break;
            case NCameraState.CameraState_Move:
                UpdateMove();
                break;
            case NCameraState.CameraState_Focus:
                UpdateFocus();
                break;
            case NCameraState.CameraState_Chase:
                UpdateChase();
                break;
            case NCameraState.CameraState_PathChase:
                UpdatePathChase();
                break;
        }
    }

    private void Enter(NCameraState state)
    {
        (m_CameraState, m_NextCameraState) = (state, NCameraState.CameraState_Idle);
        ValidCamTarget();
    }

    /// <summary>
    /// Turns the node to face a point. While the eye stands and only the point moves, a turn by less than <see cref="Unseen"/>
    /// of a pixel is left out: a point that slides along the line of sight, as in a glide towards a gate, gives the same
    /// direction in other bits each frame, and a scene's first look at it may differ from the node's turn as it was laid out
    /// by some millionths of a radian; the view would turn by them, drawing the still scenery again for a turn that no pixel
    /// shows. Once the point stands too, or while the eye moves, the node takes the turn exactly.
    /// </summary>
    private void Face(Vector3 point)
    {
        var eye = Node.Position;
        var slides = eye.Equals(m_FacedFrom) && !point.Equals(m_FacedPoint);
        (m_FacedFrom, m_FacedPoint) = (eye, point);
        if (point == eye)
            return;
        var turn = Quaternion.Look(point - eye, Vector3.Up);
        if (!slides || !IsUnseen(turn, Node.Rotation))
            Node.Rotation = turn;
    }

    /// <summary>Whether two turns differ by less than a view shows, or only in the last bits of their parts, either way round.</summary>
    private bool IsUnseen(Quaternion a, Quaternion b)
    {
        // A turn by a small angle moves a quaternion's parts by half the angle at most.
        var least = Math.Max(Rounding, UnseenAngle / 2);
        return Apart(a, b, 1) <= least || Apart(a, b, -1) <= least;
    }

    /// <summary>
    /// Puts the node and its target each at its logical place once the pose stands and what is left of its way is less than
    /// the view shows. A pose that moves on, as a chase's does, is trailed at the distance that its pace and the share keep
    /// between them, which can be many times as much: taking it would move the view by all of that, and keep it ahead of
    /// where it would be for as long as the pose creeps on. The two trail at one share, so that in a pan they come within it
    /// together, give or take the last bits: one that arrives takes the other with it when it is within twice as much, which
    /// would otherwise arrive a frame later and turn the view again.
    /// </summary>
    private void Arrive(Node target)
    {
        var stands = m_CamPos.Equals(m_TrailedEye) && m_CamTarPos.Equals(m_TrailedPoint);
        (m_TrailedEye, m_TrailedPoint) = (m_CamPos, m_CamTarPos);
        if (!stands)
            return;
        var reach = Vector3.Distance(m_CamPos, m_CamTarPos) * UnseenAngle;
        var (eye, point) = (Vector3.Distance(Node.Position, m_CamPos) / reach, Vector3.Distance(target.Position, m_CamTarPos) / reach);
        var both = Math.Min(eye, point) <= 1 && Math.Max(eye, point) <= 2;
        if (both || eye <= 1)
            Node.Position = m_CamPos;
        if (both || point <= 1)
            target.Position = m_CamTarPos;
    }

    /// <summary>
    /// The angle that <see cref="Unseen"/> of a pixel spans at the middle of the view, in radians; 0 for a view without
    /// perspective or pixels.
    /// </summary>
    private float UnseenAngle =>
        m_Camera.Live is { Orthographic: false } lens && lens.PixelRect.Height > 0
            ? Unseen * 2 * MathF.Tan(lens.FieldOfView / 2 * Maths.DegToRad) / lens.PixelRect.Height
            : 0;

    private static float Apart(Quaternion a, Quaternion b, float sign) =>
        Math.Max(
            Math.Max(Math.Abs(a.X - sign * b.X), Math.Abs(a.Y - sign * b.Y)),
            Math.Max(Math.Abs(a.Z - sign * b.Z), Math.Abs(a.W - sign * b.W))
        );

    private void AimAhead(float distance)
    {
        m_CamTarPos = Node.Position + Node.Forward * distance;
        CamTarget?.Position = m_CamTarPos;
    }

    /// <summary>Takes the pose that is on screen as the logical one.</summary>
    private void AdoptVisiblePose() => (m_CamPos, m_CamTarPos) = (Node.Position, CamTarget?.Position ?? m_CamTarPos);

    private void DropOwnTarget()
    {
        if (m_CamTargetObj is null)
            return;
        m_CamTargetObj.Live?.Destroy();
        m_CamTarget = m_CamTargetObj = null;
    }
}
