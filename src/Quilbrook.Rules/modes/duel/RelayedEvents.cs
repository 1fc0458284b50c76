using Quilbrook.Data;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Modes;

// The events that the duel's room relays, as they wait for the main thread to apply them.

/// <summary>A unit's or the tactical pause's command.</summary>
public record struct ActPacket(
    ActCommand m_ActCmd,
    ulong m_UserSeq,
    ulong m_CardSeq,
    Vector3 m_Position,
    float m_Rotation,
    List<ulong>? m_TarPlayers,
    Vector3 m_TargetPos,
    int m_SkillKey,
    byte m_SkillLevel,
    int m_Param1
);

/// <summary>A hit, with the life that the room says the unit has left.</summary>
public record struct DamagePacket(
    ulong m_CardSeq,
    ulong m_AttackerSeq,
    NVitalDealType m_DealType,
    bool m_ApplyBuff,
    int m_SkillKey,
    sbyte m_SkillLevel,
    int m_AdDamage,
    int m_ApDamage,
    uint m_CurHP
);

/// <summary>A summoning buff to put on, whose unit takes the number that the room gave it.</summary>
public record struct SpawnPacket(
    ulong m_OwnerCardSeq,
    ulong m_CastCardSeq,
    ulong m_CardSeq,
    int m_CardKey,
    int m_BuffKey,
    uint m_MaxHP,
    int m_SkillKey,
    byte m_SkillLevel,
    bool m_ActiveBuff,
    Vector3 m_Pos
);

public record struct UnSpawnPacket(ulong m_CardSeq);

/// <summary>A unit that a revival brought back, with the life that the room gave it.</summary>
public record struct RevivalPacket(ulong m_CardSeq, uint m_Hp);
