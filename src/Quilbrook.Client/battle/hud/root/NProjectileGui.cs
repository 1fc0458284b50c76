using Quilbrook.App;
using static Quilbrook.Battle.NPlayerStateInfo;

namespace Quilbrook.Battle;

/// <summary>A piece of loot that curves across the screen to its place in the row of drop icons.</summary>
public partial class NProjectileGui : NProjectile
{
    private const float ForceTolerance = 0.001f;

    public Sprite? m_Icon;

    /// <summary>Shown where it lands.</summary>
    public Template? m_FlashGui;

    private Vector3 m_TarPos;
    private NDeathSpawnType m_DeathSpawnType;
    private float speed;
    private bool hasReturned;

    /// <summary>Kept apart from the node, so that the icon stays upright. It sets off upwards.</summary>
    private Vector3 heading = Vector3.Up;

    public void Launch(Vector3 screenPos, Vector3 tarScreenPos, NDeathSpawnType deathSpawnType)
    {
        (Node.Position, m_TarPos, m_DeathSpawnType) = (screenPos with { Z = 0 }, tarScreenPos with { Z = 0 }, deathSpawnType);
        speed = Maths.Clamp(m_StartSpeed + Rng.Range(m_RandStartSpeedMin, m_RandStartSpeedMax), m_SpeedMin, m_SpeedMax);
        m_Icon?.SpriteName = NSceneGameRootGui.sm_Instance?.DropIconName(deathSpawnType) ?? m_Icon.SpriteName;
    }

    protected override void OnFrame()
    {
        var step = OwnDeltaTime;
        m_ProcTime += step;
        if (!m_WillDestroy)
            Fly(step);
        else if (m_ProcTime < m_DestroyTime)
            return;
        else if (m_ReturnChase && !hasReturned)
            (hasReturned, m_WillDestroy, m_Chase, m_Target) = (true, false, true, m_OwnerPlayer);
        else
            Node.Destroy();
    }

    private void Fly(float step)
    {
        if (m_ProcTime >= m_LifeTime)
            (m_WillDestroy, m_ProcTime) = (true, 0);
        if (m_Accelerate != 0)
            speed = Maths.Clamp(speed + step * m_Accelerate, m_SpeedMin, m_SpeedMax);

        var way = m_TarPos - Node.Position;
        if (m_Chase && way.Length <= step * speed)
        {
            Land();
            return;
        }
        if (m_Chase)
            TurnTowards(way, step * m_HeadingDegree * Maths.DegToRad);
        Node.Position += heading * (step * speed);
        if (NUtil.IsVecZero(m_Force, ForceTolerance))
            return;
        Node.Position += m_Force * step;
        if (m_MatchRotation)
            TurnTowards(m_Force, step);
    }

    private void TurnTowards(Vector3 direction, float share) => heading = Vector3.Slerp(heading, direction.Normalized, share);

    private void Land()
    {
        (Node.Position, m_WillDestroy, m_ProcTime) = (m_TarPos, true, 0);
        NSceneGameRootGui.sm_Instance?.ShowDropIcon(m_DeathSpawnType, true);
        if (m_FlashGui is not null)
            NGuiBase.AddChild(Node.Parent, m_FlashGui).Position = m_TarPos;
    }
}
