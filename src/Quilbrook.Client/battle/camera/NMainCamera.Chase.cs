using Quilbrook.App;

namespace Quilbrook.Battle;

// Keeping a group in view.
public partial class NMainCamera
{
    /// <summary>The eye settles this much more slowly than the look-at point.</summary>
    private const float EyeLag = 0.25f;
    private const float MarkerSize = 0.1f;

    /// <summary>What is kept in view. Destroyed nodes stay listed, and do not count.</summary>
    public readonly List<Node> m_ChaseList = [];

    /// <summary>Shifts the look-at point: in half heights of the group in a free chase, in units on a path.</summary>
    public Vector3 m_ChaseTarOffset;

    /// <summary>The percentage of the field of view that framing leaves free.</summary>
    public float m_ScreenSafeArea;

    /// <summary>The eye follows at the chase distance.</summary>
    private bool m_CamEyeChase;

    /// <summary>The eye is drawn to the side on which the path runs.</summary>
    private bool m_CamEyeConstrainX;

    public List<Node> ChaseList => m_ChaseList;
    public bool CamEyeChase => m_CamEyeChase;
    public bool CamEyeConstrainX => m_CamEyeConstrainX;

    public void SetChaseList(IEnumerable<Node?> chaseList)
    {
        // Taken first, because the argument may be the chase list itself.
        var nodes = chaseList.OfType<Node>().Where(node => node.IsAlive).ToList();
        m_ChaseList.Clear();
        m_ChaseList.AddRange(nodes);
    }

    public void AddChaseList(IEnumerable<Node?> chaseList)
    {
        foreach (var node in chaseList)
            AddChaseObj(node);
    }

    public void AddChaseObj(Node? obj)
    {
        if (obj.Live is { } node && !m_ChaseList.Contains(node))
            m_ChaseList.Add(node);
    }

    public void RemoveChaseObj(Node? obj)
    {
        if (obj.Live is { } node)
            m_ChaseList.Remove(node);
    }

    public void SetCameraChase(bool camEyeChase, bool constrainX, bool matchTransform)
    {
        (m_CamEyeChase, m_CamEyeConstrainX) = (camEyeChase, constrainX);
        Enter(NCameraState.CameraState_Chase);
        if (matchTransform)
            AdoptVisiblePose();
    }

    /// <summary>Moves to the distance, in a direction from a point, at which a group fills the view.</summary>
    public void SetCameraFit(List<Node>? chaseList, float expand, Vector3 camDir, Vector3 lookAt)
    {
        if (chaseList is not { Count: > 0 })
            return;
        SetChaseList(chaseList);
        var group = GetElementsBounds(m_ChaseList);
        var distance = GetChaseDistance(group with { Size = group.Size + Vector3.One * Math.Max(expand, 0) });
        SetCameraMove(lookAt + camDir.Normalized * distance, lookAt);
    }

    /// <summary>
    /// The box around a group. While the heroes walk to the next wave, the fallen are left behind. It takes a list, whose own
    /// enumerator makes nothing, where a sequence's was made in every frame of a fight.
    /// </summary>
    public Bounds GetElementsBounds(List<Node> chaseList)
    {
        var skipsFallen = NGameManager.sm_GameManager is { m_GameState: NGameState.NGameState_IntroWave };
        Bounds? group = null;
        foreach (var node in chaseList)
        {
            var unit = node.Live?.Get<NPlayer>();
            if (node.IsMissing || (skipsFallen && unit is { m_PlayerState: NPlayerState.Disable }))
                continue;
            var size = unit?.GetSize() ?? Vector3.One * MarkerSize;
            var box = new Bounds(node.Position + Vector3.Up * (size.Y / 2), size);
            group = group?.Including(box) ?? box;
        }
        return group ?? new(Vector3.Zero, Vector3.One);
    }

    /// <summary>The distance from which a box is wholly seen. Only half of the view's width is used, which leaves room for the HUD.</summary>
    public float GetChaseDistance(Bounds currentBounds)
    {
        if (m_Camera is not { FieldOfView: var vertical } camera)
            return m_Distance;
        var halfHorizontal = MathF.Atan(MathF.Tan(vertical / 2 * Maths.DegToRad) * camera.Aspect) * Maths.RadToDeg;
        var angle = Math.Min(vertical, halfHorizontal) - m_ScreenSafeArea / 100 * vertical;
        var distance = currentBounds.Size.Length / 2 / MathF.Sin(angle / 2 * Maths.DegToRad);
        return Math.Max(Math.Min(distance, m_ZoomDistMax), m_ZoomDistMin);
    }

    private void UpdateChase()
    {
        var group = GetElementsBounds(m_ChaseList);
        var distance = NConfigManager.CamAutoZoom ? GetChaseDistance(group) : m_Distance;
        var share = Clock.RealDelta * m_CamInterpolate;
        m_CamTarPos = Vector3.Lerp(m_CamTarPos, group.Center + m_ChaseTarOffset * (group.Size.Y / 2), share);
        if (m_CamEyeChase)
            DrawEyeTowards(m_CamPos);
        if (m_CamEyeConstrainX && m_CamPath.IsAlive)
            DrawEyeTowards(GetPathPos(m_CamTarPos));

        void DrawEyeTowards(Vector3 bearing) =>
            m_CamPos = Vector3.Lerp(m_CamPos, m_CamTarPos + (bearing - m_CamTarPos).Normalized * distance, share * EyeLag);
    }
}
