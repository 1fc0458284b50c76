/*
 * Gives the battle a duel room that takes its calls and does nothing with them. The send methods,
 * Reset and Disconnect have empty bodies, so no message goes out, no state changes and the
 * arguments are not read.
 */
namespace Quilbrook.Modes;

public partial class NetPvpManager : Component
{
    public static NetPvpManager? sm_Instance => Current<NetPvpManager>.Instance;

    /// <summary>
    /// Constantly false, so code that checks it before sending takes the path for no connection.
    /// </summary>
    public bool IsConnected => false;

    public void Send_RoomGameReady(ulong roomKey) { }

    public void Reset() { }

    public void Disconnect() { }

    /// <summary>
    /// Returns nothing, so the caller cannot tell from the call that the action went nowhere.
    /// </summary>
    public void Send_RoomAction(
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
    ) { }

    public void Send_Damage(
        ulong UserSeq,
        ulong CardSeq,
        NVitalDealType DealType,
        ulong AttkerSeq,
        bool ApplyBuff,
        int SkillKey,
        byte SkillLevel,
        int adDamage,
        int apDamage
    ) { }

    public void Send_Spawn(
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
    ) { }

    public void Send_Resurrection(ulong sessionSeq, List<ulong> cardSeqs, List<long> hps) { }

    public void Send_UnSpawn(ulong UserSeq, ulong CardSeq) { }
}
