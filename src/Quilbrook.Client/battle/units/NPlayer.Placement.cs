namespace Quilbrook.Battle;

// Where the unit stands and how large it is.
public partial class NPlayer
{
    /// <summary>The gap between a unit's surface and a hit flash on it.</summary>
    private const float FlashGap = 0.1f;

    private bool m_UpdateInpterpTransform;
    private float m_InpterpToPos;
    private Vector3 m_InpterpPos;
    private Quaternion m_InpterpRot;

    public void SetPosition(Vector3 pos)
    {
        m_Ai.NavPosition(pos);
        m_Ability.OnBuffNotify_OnPosition(pos);
    }

    public Vector3 AttachNavGround(Vector3 pos) => m_Ai.AttachNavGround(pos);

    public void SetCollider(bool enable) => m_Ai.m_Navi.SetCollider(enable);

    public void SetColliderSize(float radius, float height) => m_Ai.m_Navi.SetColliderSize(radius, height);

    public void SetGravity(bool useGravity) => m_Ai.m_Navi.m_UseGravity = useGravity;

    public float GetRadius() => Scaled(CardData?.m_Radius) ?? 0.5f;

    public float GetHeight() => Scaled(CardData?.m_Height) ?? 2;

    public Vector3 GetSize() => new(GetRadius(), GetHeight(), GetRadius());

    public float GetHitHeight() => Scaled(CardData?.m_HitHeight) ?? 0;

    public float GetViewHeight() => Scaled(CardData?.m_ViewHeight) ?? 0;

    /// <summary>The point that shots aim at, which rises with a unit that a buff has enlarged.</summary>
    public Vector3 GetHitPosition() => Above((Scaled(CardData?.m_HitHeight) ?? 1.3f) * Node.LocalScale.Y);

    public Vector3 GetViewPosition() => Above(Scaled(CardData?.m_ViewHeight) ?? 1.5f);

    public Vector3 GetCenterInWorld() => Above(GetHeight() * 0.5f);

    /// <summary>A point at hit height, just outside a radius, on the side that faces a place.</summary>
    public Vector3 HitPositionToward(Vector3 place, float radius) =>
        GetHitPosition() + ((place - GetHitPosition()) with { Y = 0 }).Normalized * (radius + FlashGap);

    public float DistanceTo(NPlayer other) => Vector3.Distance(Node.Position, other.Node.Position);

    /// <summary>Glides to where the live duel's peer has the unit.</summary>
    /// <param name="pRot">The yaw, in degrees.</param>
    public void InterpTransform(Vector3 pPos, float pRot) =>
        (m_UpdateInpterpTransform, m_InpterpToPos, m_InpterpPos, m_InpterpRot) = (
            true,
            0,
            pPos with
            {
                Y = Node.Position.Y,
            },
            Quaternion.Euler(0, pRot, 0)
        );

    private float? Scaled(float? measure) => measure * CardData?.m_Scale;

    private Vector3 Above(float height) => Node.Position + Vector3.Up * height;

    private void UpdateInterpTransform()
    {
        if (!m_UpdateInpterpTransform)
            return;
        m_InpterpToPos = Maths.Clamp01(m_InpterpToPos + Clock.Delta * 3);
        Node.Position = Vector3.Lerp(Node.Position, m_InpterpPos, m_InpterpToPos);
        Node.Rotation = Quaternion.Lerp(Node.Rotation, m_InpterpRot, m_InpterpToPos);
        m_UpdateInpterpTransform = m_InpterpToPos < 1;
    }

    private void KeepBodyOnGround()
    {
        if (m_PlayerState != NPlayerState.Disable || NGameManager.sm_GameManager?.IsShowStageProb() != true)
            return;
        if (!BattleStatus.IsUltimatePlaying && !BattleStatus.IsCutScenePlaying)
            SetPosition(AttachNavGround(Node.Position));
    }
}
