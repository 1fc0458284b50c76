/*
 * Gives a castle fixed answers whatever the argument: gates and camps are level 1, life is 0 of 0,
 * and the attackable gate is GateNone.
 */
namespace Quilbrook.Guild;

public partial class NGuildCastleInstance
{
    public NTroopDic m_TroopDic = new();

    public NFormationType GetDeckCampType(int gate) => NFormationType.FormationType_32;

    public int GetGateLevel(NGuildGate gate) => 1;

    public byte GetDeckCampLevel(NFormationType formationType) => 1;

    public long GetGateHPMax(NGuildGate gate) => 0;

    public long GetGateHP(NGuildGate gate) => 0;

    public NGuildGate GetAttackEnableGateIdx() => NGuildGate.GateNone;
}
