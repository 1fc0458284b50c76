/*
 * Names the marks that can end a command's line; TargetMark picks one and AddTargetConnect passes
 * it on to InitTargetConnect, whose body does nothing.
 */
namespace Quilbrook.Battle;

public partial class NTargetConnect : Component
{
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

    public Vector3 m_EndPos;

    public void InitTargetConnect(NEndPointType endPointType, Vector3 stPos, Vector3 edPos, Vector3 endScale, Vector3 spawnPos) { }

    public void Arrived() { }

    public void UpdatePoint(Vector3 newStartPoint, Vector3 newEndPoint) { }
}
