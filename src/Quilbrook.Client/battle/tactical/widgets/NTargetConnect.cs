/*
 * Draws an order as a three-point line and puts a mark at its end. InitTargetConnect works out
 * where the mark goes and how large it is, then starts UpdateLineCo, which moves m_CurPos towards
 * m_EndPos each frame until Arrived spawns the mark. UpdatePoint and UpdateEnd change the ends or
 * the type afterwards, using the same fields. Both the tint and the mark come from Look, so they
 * follow m_EndPointType.
 */
namespace Quilbrook.Battle;

/// <summary>A line that grows from a unit to where it was ordered, in real time, and ends in a mark.</summary>
public partial class NTargetConnect : Component
{
    /// <summary>
    /// On a way shorter than this, m_CurPos starts beyond the end and MoveTowards brings it back.
    /// </summary>
    private const float FirstLength = 0.05f;
    private static readonly Vector3 m_Offset = new(0, 0.1f, 0);

    public Template? m_MoveEndPoint,
        m_EnemyEndPoint,
        m_TeamEndPoint,
        m_SkillEndPoint,
        m_SkillEndRect,
        m_SkillEndRectProj,
        m_SkillEndTri;
    public Color m_MoveLineColor,
        m_EnemyLineColor,
        m_TeamLineColor,
        m_SkillLineColor;
    public required LineStrip m_Line;
    public required Renderer m_LineRenderer;

    /// <summary>Units a real second.</summary>
    public float m_LineSpeed = 5;
    public Vector3 m_EndPos;

    private Vector3 m_StartPos;
    private Vector3 m_CurPos;
    /// <summary>
    /// Where the mark is placed, which for some types is not the end of the line.
    /// </summary>
    private Vector3 m_SpawnPos;
    private Vector3 m_EndScale;
    private bool m_Arrived;
    private Node? m_EndPointdEff;
    private NEndPointType m_EndPointType;

    public enum NEndPointType
    {
        Move,
        Enemy,
        buff,
        Skill_Ring,
        Skill_Rect,
        Skill_RectSpot,
        Skill_Proj,
        Skill_Tri,
    }

    public Vector3 EndPos => m_EndPos;

    public Node? EndPointdObj => m_EndPointdEff.Live;

    private (Template? Mark, Color Tint) Look =>
        m_EndPointType switch
        {
            NEndPointType.Enemy => (m_EnemyEndPoint, m_EnemyLineColor),
            NEndPointType.buff => (m_TeamEndPoint, m_TeamLineColor),
            NEndPointType.Skill_Ring => (m_SkillEndPoint, m_SkillLineColor),
            NEndPointType.Skill_Rect => (m_SkillEndRect, m_SkillLineColor),
            NEndPointType.Skill_RectSpot => (m_SkillEndRect, Color.White),
            NEndPointType.Skill_Proj => (m_SkillEndRectProj, Color.White),
            NEndPointType.Skill_Tri => (m_SkillEndTri, Color.White),
            _ => (m_MoveEndPoint, m_MoveLineColor),
        };

    /// <summary>
    /// Two types ignore spawnPos. From (0,0,0) to (0,0,4), Skill_Tri puts its mark at the start
    /// with scale 8 on each axis, while Skill_Proj with an endScale.X of 2 puts it midway at
    /// (0,0,2) with scale (2,1,4).
    /// </summary>
    public void InitTargetConnect(NEndPointType endPointType, Vector3 stPos, Vector3 edPos, Vector3 endScale, Vector3 spawnPos)
    {
        var way = edPos - stPos;
        (m_EndPointType, m_StartPos, m_EndPos, m_CurPos) = (endPointType, stPos, edPos, stPos + way.Normalized * FirstLength);
        (m_SpawnPos, m_EndScale) = endPointType switch
        {
            NEndPointType.Skill_Tri => (stPos, Vector3.One * (2 * way.Length)),
            NEndPointType.Skill_Proj => (stPos + way / 2, new(endScale.X, 1, way.Length)),
            _ => (spawnPos, endScale with { Y = 1 }),
        };
        UpdateLineColor();
        // With no distance to cover there is nothing to grow, so the mark appears at once.
        if (stPos == edPos)
            Arrived();
        else
            StartRoutine(UpdateLineCo());
    }

    /// <summary>Completes the line at once.</summary>
    public void Arrived()
    {
        m_Arrived = true;
        SpawnEnd();
    }

    /// <summary>Follows a drag.</summary>
    public void UpdatePoint(Vector3 newStartPoint, Vector3 newEndPoint)
    {
        m_StartPos = newStartPoint;
        // m_CurPos jumps to the end as well, so a line still growing arrives on its next step.
        // m_SpawnPos moves too, so that a mark spawned later lands at the new point.
        m_EndPos = m_CurPos = m_SpawnPos = newEndPoint;
        EndPointdObj?.Position = newEndPoint;
        UpdateLineMesh();
    }

    public void UpdateEnd(NEndPointType endPointType)
    {
        // Without this, repeated calls with the same type would destroy and rebuild the mark each
        // time.
        if (endPointType == m_EndPointType)
            return;
        m_EndPointType = endPointType;
        SpawnEnd();
    }

    /// <summary>
    /// The mark hangs under BattleEffects.Root, not under this line, so it has to be destroyed
    /// separately.
    /// </summary>
    protected override void OnDestroy() => EndPointdObj?.Destroy();

    private IEnumerator UpdateLineCo()
    {
        while (!m_Arrived)
        {
            // At speed 5, a frame of 0.02 real seconds adds 0.1 units. MoveTowards stops exactly
            // on the end, which the equality test below relies on.
            m_CurPos = Vector3.MoveTowards(m_CurPos, m_EndPos, Clock.RealDelta * m_LineSpeed);
            UpdateLineMesh();
            if (m_CurPos == m_EndPos)
                Arrived();
            yield return Wait.EndOfFrame;
        }
    }

    private void UpdateLineMesh() => m_Line.Points = [m_StartPos + m_Offset, (m_StartPos + m_CurPos) / 2 + m_Offset, m_CurPos + m_Offset];

    private void UpdateLineColor() => m_LineRenderer.Material.SetColor(Material.TintColor, Look.Tint);

    private void SpawnEnd()
    {
        UpdateLineColor();
        if (Look.Mark is not { } template)
            return;
        // Removes the previous mark first, so a change of type replaces it.
        EndPointdObj?.Destroy();
        var mark = m_EndPointdEff = template.Instantiate(BattleEffects.Root);
        (mark.LocalScale, mark.Rotation, mark.Position) = (m_EndScale, Quaternion.Look((m_EndPos - m_StartPos).Flat), m_SpawnPos);
        NTacticalSystemGui.ForceActive(mark);
    }
}
