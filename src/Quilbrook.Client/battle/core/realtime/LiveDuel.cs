using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>What the player's side of a live duel tells the duel's room. A message sent while the connection is down is lost.</summary>
public interface IDuelRoom
{
    void Send_RoomAction(
        int ActCmd,
        ulong UserSeq,
        ulong CardSeq,
        Vector3 Position,
        float Rotation,
        List<NPlayer>? TarPlayers,
        int SkillKey,
        byte SkillLevel,
        Vector3 TargetPos,
        int Param1
    );

    void Send_Damage(
        ulong UserSeq,
        ulong CardSeq,
        NVitalDealType DealType,
        ulong AttkerSeq,
        bool ApplyBuff,
        int SkillKey,
        byte SkillLevel,
        int adDamage,
        int apDamage
    );

    void Send_Spawn(
        ulong UserSeq,
        ulong OwnerSeq,
        ulong CastSeq,
        int CardIndex,
        int BuffIndex,
        long MaxHp,
        int SkillIndex,
        Vector3 Pos,
        int SkillLevel,
        bool BuffActive
    );

    void Send_UnSpawn(ulong UserSeq, ulong CardSeq);

    /// <summary>Sends nothing unless each unit has its life.</summary>
    void Send_Resurrection(ulong sessionSeq, List<ulong>? cardSeqs, List<long>? hps);
}

/// <summary>The live duel as the battle reaches it; the modes answer it in a part of their own.</summary>
public static partial class LiveDuel
{
    /// <summary>The room's client, null while there is none.</summary>
    public static partial IDuelRoom? Room { get; }
}
