namespace Quilbrook.Battle;

/// <summary>Moves a unit: an agent walks it, a mover pushes it and lets it fall, and a box lets shots and blasts find it.</summary>
public partial class NNaviBase : Component
{
    private const float GroundProbeLength = 100;

    /// <summary>How far below the stage a unit may fall before it is fetched back.</summary>
    private const float FallLimit = 50;

    public required NavAgent m_NavMeshAgent;
    public required CharacterMover m_CharacterController;
    public required BoxCollider m_BoxCollider;
    public bool m_UseGravity = true;
    public NPlayer? m_Player;

    public ref bool UseGravity => ref m_UseGravity;

    /// <summary>The battle's ground straight below a point; null off the ground and outside battles.</summary>
    public static Vector3? GroundBelow(Vector3 point) =>
        NSmartPickManager.sm_Instance is { } picker
        && Physics.Raycast(new Ray(point, Vector3.Down), out var hit, GroundProbeLength, picker.m_GroundMask)
            ? hit.Point
            : null;

    public void BuildAi(NPlayer nPlayer)
    {
        m_Player = nPlayer;
        SetColliderSize(nPlayer.GetRadius(), nPlayer.GetHeight());
    }

    public void SetColliderSize(float radius, float height)
    {
        var middle = Vector3.Up * (height * 0.5f);
        (m_CharacterController.Radius, m_CharacterController.Height, m_CharacterController.Center) = (radius, height, middle);
        (m_BoxCollider.Size, m_BoxCollider.Center) = (new Vector3(2 * radius, height, 2 * radius), middle + Vector3.Up * 0.1f);
        (m_NavMeshAgent.Radius, m_NavMeshAgent.Height) = (radius, height);
    }

    public void SetCollider(bool enable) =>
        m_CharacterController.DetectsCollisions = m_CharacterController.Enabled = m_BoxCollider.Enabled = enable;

    public bool IsNavActive() => m_NavMeshAgent is { Enabled: true, HasPath: true };

    /// <summary>Starts a walk. A unit that already stands there counts as accepted, and does not walk.</summary>
    public bool SetDestination(Vector3 position)
    {
        SetNavActive(true);
        var accepted = m_NavMeshAgent.SetDestination(position);
        if (accepted && !m_NavMeshAgent.HasPath)
            Stop();
        return accepted;
    }

    public void Stop() => SetNavActive(false);

    public void SetNavActive(bool active) => m_NavMeshAgent.Enabled = active;

    public void SetSpeed(float speed) => m_NavMeshAgent.Speed = speed;

    /// <summary>Degrees a second.</summary>
    public float GetAngularSpeed() => m_NavMeshAgent.AngularSpeed;

    /// <summary>Puts the unit at a position at once.</summary>
    public void NavPosition(Vector3 position)
    {
        Stop();
        Node.Position = position;
    }

    /// <summary>Pushes the unit, which ends its walk.</summary>
    public void Move(Vector3 offset)
    {
        Stop();
        m_CharacterController.Move(offset);
    }

    /// <summary>Whether there is ground anywhere below the unit. The offset takes no part.</summary>
    public bool IsGround(Vector3 offset = default) => GroundUnderfoot != null;

    public bool IsGrounded() =>
        m_CharacterController is not { Enabled: true, DetectsCollisions: true, IsGrounded: false }
        || (GroundUnderfoot is { } ground && Vector3.Distance(ground, Node.Position) < 0.05f);

    /// <summary>Where the current walk ends.</summary>
    public bool GetLastNavPoint(out Vector3 position)
    {
        position = m_NavMeshAgent.HasPath ? m_NavMeshAgent.Destination : Vector3.Zero;
        return m_NavMeshAgent.HasPath;
    }

    protected override void OnFrame()
    {
        if (IsNavActive() || NGameManager.sm_GameManager?.IsShowStageProb() != true || BattleStatus.IsFrozen)
            return;
        if (m_UseGravity && m_CharacterController.Enabled && m_Player?.m_Ai.IsSkillSync() == false)
            m_CharacterController.Fall();
        if (
            NEnemyManager.sm_Instance is { } enemies
            && enemies.GetSpotPos(enemies.m_WaveIndex) is var spot
            && spot.Y - Node.Position.Y > FallLimit
        )
            NavPosition(spot);
    }

    // A ray that starts exactly on the ground would count as starting inside it.
    private Vector3? GroundUnderfoot => GroundBelow(Node.Position + Vector3.Up * 0.01f);
}
