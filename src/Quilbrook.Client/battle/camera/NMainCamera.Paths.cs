namespace Quilbrook.Battle;

// A path is either a rail along which the camera follows its group, or a ride whose player carries the camera itself.
public partial class NMainCamera
{
    /// <summary>On a rail the view leads the group by this share of its extent.</summary>
    private const float RailLead = 0.2f;

    public CameraPath? m_CamPath;

    private CameraPathPlayer? m_CamPathAnimator;

    public ref CameraPath? CamPath => ref m_CamPath;

    private CameraPath? ActivePath => m_CamPath.Live is { Node.ActiveInHierarchy: true } path ? path : null;

    private bool IsCarriedByPath =>
        m_CameraState == NCameraState.CameraState_PathChase && m_CamPathAnimator.Live is not { Orientation: PathOrientation.Target };

    /// <summary>Whether a ride is under way. A rail does not count.</summary>
    public bool IsPlayPathAnimation() => m_CamPathAnimator.Live is { IsPlaying: true, Orientation: PathOrientation.Own };

    public void SetCameraPath(CameraPath? camPath)
    {
        if (camPath is not null)
            m_CamPathAnimator = camPath.Player;
    }

    /// <summary>Puts the camera onto a path; with <paramref name="initPos"/> it is there at once.</summary>
    public void SetCameraPathChase(CameraPath? camPath, bool initPos)
    {
        m_CamPathAnimator = camPath?.Player;
        if (camPath is null)
            m_CamPath = null;
        if (m_CamPathAnimator is null)
            return;

        m_CamPath = camPath;
        Enter(NCameraState.CameraState_PathChase);
        if (!initPos)
            return;
        SlideAlongPath(1);
        ApplyCamPosition(0);
    }

    /// <summary>Cuts to the place on the path from which the group is seen, and makes that the base view.</summary>
    public void AttachCamOnPath()
    {
        if (m_CamPath.IsMissing)
            return;
        SlideAlongPath(1);
        ApplyCamPosition(0);
        UpdateDistRotate();
        AlignBaseViewWithPath();
    }

    public Vector3 GetPathPos(Vector3 pos) => ActivePath is { } path ? path.PositionAt(path.NearestPercentage(pos)) : m_CamPos;

    public Vector3 GetPathDir(Vector3 pos) =>
        ActivePath is { } path ? path.DirectionAt(path.NearestPercentage(pos)) : (m_CamTarPos - m_CamPos).Normalized;

    /// <summary>Centres the limits of the player's drags on the view from the path.</summary>
    internal void AlignBaseViewWithPath()
    {
        if (m_CamPath.IsMissing)
            return;
        var centre = GetElementsBounds(m_ChaseList).Center;
        BaseViewDirection = GetPathPos(centre) - centre;
    }

    private void UpdatePathChase()
    {
        if (!IsCarriedByPath)
        {
            SlideAlongPath(m_CamInterpolate * Clock.Delta);
            return;
        }

        (m_CamPos, m_CamTarPos) = (Node.Position, Node.Position + Node.Forward);
        if (m_CamPath.Live is { } path && path.NearestPercentage(m_CamPos) is > 0 and var here)
            m_Camera?.FieldOfView = path.FieldOfViewAt(here);
    }

    private void SlideAlongPath(float share)
    {
        if (m_CamPath.Live is not { } path)
            return;

        var group = GetElementsBounds(m_ChaseList);
        var centre = group.Center + m_ChaseTarOffset;
        m_CamTarPos = centre + path.DirectionAt(path.NearestPercentage(centre)) * (Math.Max(group.Size.X, group.Size.Z) * RailLead);
        var abreast = path.NearestPercentage(m_CamTarPos);
        m_CamPos = Vector3.Lerp(m_CamPos, path.PositionAt(abreast), share);
        m_Camera?.FieldOfView = path.FieldOfViewAt(abreast);
    }
}
