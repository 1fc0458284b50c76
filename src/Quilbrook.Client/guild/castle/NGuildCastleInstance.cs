/*
 * Holds a castle's state in three places: the server's record in _BaseInfo, the placed heroes in
 * m_TroopDic and the camp levels in m_TroopFmtLevel. A new record replaces the first as a whole
 * and leaves the other two as they are. The getters and setters by gate pick that gate's field of
 * the record, while GetDeckList turns the gate into a troop of the same number.
 * GetAttackEnableGateIdx and GetGuildHpValue walk the gates in order from GateDoor to GateRoom and
 * read them through GetGateHP and GetGateHPMax.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// A guild's castle: the server's record of its four gates (life, level, camp and defenders), the level of each camp type,
/// and the heroes placed at the gates, as the guild-gate troops 1 to 4.
/// </summary>
public partial class NGuildCastleInstance
{
    private const int Gates = 4;

    public NetGuildCastleInfo _BaseInfo = new();
    public NTroopDic m_TroopDic = new();
    public bool m_RecvCastleInfo = true;

    /// <summary>The level of camp types 1 to 4, by type less one.</summary>
    public readonly byte[] m_TroopFmtLevel = new byte[Gates];

    public NetGuildCastleInfo BaseInfo => _BaseInfo;
    public NTroopDic TroopDic => m_TroopDic;
    public bool RecvCastleInfo => m_RecvCastleInfo;

    /// <summary>
    /// A null record leaves the last one in place. The record is kept by reference, so SetGateHp,
    /// SetDeckCampType and the troop entry methods later write into the very object passed in here.
    /// </summary>
    public void SetNetGuildCastleInfo(NetGuildCastleInfo? record)
    {
        if (record is null)
            return;
        _BaseInfo = record;
        m_RecvCastleInfo = true;
    }

    public long GetGateHPMax(NGuildGate gate) =>
        gate switch
        {
            NGuildGate.GateDoor => _BaseInfo.castle_gate_1_max_hp,
            NGuildGate.GateWall => _BaseInfo.castle_gate_2_max_hp,
            NGuildGate.GateTower => _BaseInfo.castle_gate_3_max_hp,
            NGuildGate.GateRoom => _BaseInfo.castle_gate_4_max_hp,
            _ => 0,
        };

    /// <summary>
    /// A value outside the four gates reads as 0 life, so it does not count as standing.
    /// </summary>
    public long GetGateHP(NGuildGate gate) =>
        gate switch
        {
            NGuildGate.GateDoor => _BaseInfo.castle_gate_1_current_hp,
            NGuildGate.GateWall => _BaseInfo.castle_gate_2_current_hp,
            NGuildGate.GateTower => _BaseInfo.castle_gate_3_current_hp,
            NGuildGate.GateRoom => _BaseInfo.castle_gate_4_current_hp,
            _ => 0,
        };

    /// <summary>
    /// A value outside the four gates reads as level 1, where life and maximum life read as 0.
    /// </summary>
    public int GetGateLevel(NGuildGate gate) =>
        gate switch
        {
            NGuildGate.GateDoor => (int)_BaseInfo.castle_gate_1_level,
            NGuildGate.GateWall => (int)_BaseInfo.castle_gate_2_level,
            NGuildGate.GateTower => (int)_BaseInfo.castle_gate_3_level,
            NGuildGate.GateRoom => (int)_BaseInfo.castle_gate_4_level,
            _ => 1,
        };

    /// <summary>Sets a gate's life, held between 0 and its maximum.</summary>
    public void SetGateHp(NGuildGate gate, long hp)
    {
        // With a maximum of 500, 700 becomes 500 and -20 becomes 0. While a gate's maximum is
        // still 0 its life can only become 0, so the record has to arrive before a life is set.
        var life = Math.Max(0, Math.Min(hp, GetGateHPMax(gate)));
        switch (gate)
        {
            case NGuildGate.GateDoor:
                _BaseInfo.castle_gate_1_current_hp = life;
                break;
            case NGuildGate.GateWall:
                _BaseInfo.castle_gate_2_current_hp = life;
                break;
            case NGuildGate.GateTower:
                _BaseInfo.castle_gate_3_current_hp = life;
                break;
            case NGuildGate.GateRoom:
                _BaseInfo.castle_gate_4_current_hp = life;
                break;
        }
    }

    /// <summary>The gate that an attacker faces next: the first that still stands, or none.</summary>
    public NGuildGate GetAttackEnableGateIdx()
    {
        // The order of the enumeration is the order of attack: with lives 0, 300, 500 and 500 the
        // answer is GateWall, and GateNone comes back only when all four are at 0 or below.
        for (var gate = NGuildGate.GateDoor; gate <= NGuildGate.GateRoom; gate++)
            if (GetGateHP(gate) > 0)
                return gate;
        return NGuildGate.GateNone;
    }

    /// <summary>
    /// A value outside the four gates falls back to FormationType_32, so callers get a usable camp
    /// without checking the gate first.
    /// </summary>
    public NFormationType GetDeckCampType(NGuildGate gate) =>
        gate switch
        {
            NGuildGate.GateDoor => _BaseInfo.gate_1_formation,
            NGuildGate.GateWall => _BaseInfo.gate_2_formation,
            NGuildGate.GateTower => _BaseInfo.gate_3_formation,
            NGuildGate.GateRoom => _BaseInfo.gate_4_formation,
            _ => NFormationType.FormationType_32,
        };

    public NFormationType GetDeckCampType(int gate) => GetDeckCampType((NGuildGate)gate);

    /// <summary>
    /// Sets the camp only. The level is kept by camp type and not by gate, so it goes through
    /// SetDeckCampLevel on its own.
    /// </summary>
    public void SetDeckCampType(NGuildGate gate, NFormationType type)
    {
        switch (gate)
        {
            case NGuildGate.GateDoor:
                _BaseInfo.gate_1_formation = type;
                break;
            case NGuildGate.GateWall:
                _BaseInfo.gate_2_formation = type;
                break;
            case NGuildGate.GateTower:
                _BaseInfo.gate_3_formation = type;
                break;
            case NGuildGate.GateRoom:
                _BaseInfo.gate_4_formation = type;
                break;
        }
    }

    /// <summary>
    /// Guards the index into m_TroopFmtLevel: types 1 to 4 map to entries 0 to 3, and another type
    /// would reach outside the array.
    /// </summary>
    private static bool IsCamp(NFormationType type) => type is >= NFormationType.FormationType_32 and <= NFormationType.FormationType_14;

    /// <summary>
    /// A type that is no camp answers 1, but a real camp whose level was not yet set answers 0, the
    /// array's starting value.
    /// </summary>
    public byte GetDeckCampLevel(NFormationType type) => IsCamp(type) ? m_TroopFmtLevel[(int)type - 1] : (byte)1;

    public void SetDeckCampLevel(NFormationType type, byte level)
    {
        if (IsCamp(type))
            m_TroopFmtLevel[(int)type - 1] = level;
    }

    /// <summary>
    /// The cast works because a gate and its troop share one number; renumbering either enumeration
    /// would fetch another gate's defenders.
    /// </summary>
    public NCardInstance[] GetDeckList(NGuildGate gate) => m_TroopDic.GetDeckCardArray(TroopType.Troop_GuildGate, (NTroopsNo)gate);

    /// <summary>
    /// Drops the troop's entries from the record only; the heroes in m_TroopDic stay until the
    /// caller clears them there.
    /// </summary>
    public void RemoveTroopSimple(NTroopsNo troopsNo) => _BaseInfo.guild_troop_simple_list?.RemoveAll(entry => entry.troop_num == troopsNo);

    /// <summary>Writes one defender's slot: a hero index above 0 fills or renames it, 0 empties it.</summary>
    public void UpdateTroopSimple(NTroopsNo troopsNo, byte slot, int cardIndex, ulong card_seq)
    {
        // Without a list in the record there is nothing to keep in step, and no list is made.
        if (_BaseInfo.guild_troop_simple_list is not { } defenders)
            return;
        // Troop number and slot together are the key, which keeps this method from adding a second
        // entry for the same place.
        var held = defenders.Find(entry => entry.troop_num == troopsNo && entry.troop_slot_pos == slot);
        if (cardIndex <= 0)
        {
            if (held is not null)
                defenders.Remove(held);
        }
        else if (held is null)
            defenders.Add(
                new()
                {
                    troop_num = troopsNo,
                    card_index = (uint)cardIndex,
                    card_seq = card_seq,
                    troop_slot_pos = slot,
                }
            );
        else
            held.card_index = (uint)cardIndex;
    }

    public string GetCastleName() => "";

    /// <summary>How whole the castle stands, 0 to 1: a quarter for each gate, by the part of its life that is left.</summary>
    public static float GetGuildHpValue(NGuildCastleInstance? castle)
    {
        if (castle is null)
            return 0;
        var whole = 0f;
        for (var gate = NGuildGate.GateDoor; gate <= NGuildGate.GateRoom; gate++)
        {
            // Life is cast to float before the division, since whole numbers would give 0 for a
            // damaged gate. A gate at 50 of 100 adds 0.125, so with three full gates the castle
            // stands at 0.875. A standing gate whose maximum is 0 counts as a full quarter, which
            // avoids dividing by zero, and the clamp holds a life above the maximum to a quarter.
            var (life, max) = (castle.GetGateHP(gate), castle.GetGateHPMax(gate));
            if (life >= 1)
                whole += max == 0 ? 0.25f : Maths.Clamp((float)life / max * 0.25f, 0f, 0.25f);
        }
        return whole;
    }
}
