/*
 * Holds plain data about heroes: skills, remaining health, deck places, skill macros, formations
 * and library entries. The fields are public and mutable and are not range-checked here.
 * NetCardInfo keeps lists of the skill, state and deck-place records and searches the skills by
 * skill_index and the places by troop_type and troop_no. The only logic is in the two copy
 * constructors.
 */
using Quilbrook.Data;

namespace Quilbrook.Net;

public sealed class NetCardSkillInfo
{
    public ulong card_seq;
    public uint skill_index;
    public byte skill_level;
}

/// <summary>A hero's remaining health and mana, in percent, after a road-trial battle.</summary>
public sealed class NetCardStateInfo
{
    public ulong cardSeq;
    public byte cardHpRate;
    public byte cardMpRate;
}

/// <summary>A hero's place in one deck.</summary>
public sealed class NetCardTroopInfo
{
    /// <summary>
    /// NetCardInfo.InTroopCheck counts a place only when this is greater than TroopType.None, so
    /// the numeric order of the enum matters.
    /// </summary>
    public TroopType troop_type;
    public NTroopsNo troop_no;
    public byte troop_slot;

    /// <summary>
    /// Needed beside the copy constructor, which suppresses the implicit one; NetCardInfo.Join
    /// builds places through it with an object initializer.
    /// </summary>
    public NetCardTroopInfo() { }

    /// <summary>
    /// Copies field by field, so a later change of slot on one place does not reach the other. A
    /// null argument throws here, unlike in NetSkillMacroInfo.
    /// </summary>
    public NetCardTroopInfo(NetCardTroopInfo other) =>
        (troop_type, troop_no, troop_slot) = (other.troop_type, other.troop_no, other.troop_slot);
}

/// <summary>The skill macro of one deck.</summary>
public sealed class NetSkillMacroData
{
    public TroopType troopType;
    public NTroopsNo troopsNo;
    public List<NetSkillMacroInfo> skillmacro_info_list = [];
}

/// <summary>One step of a skill macro.</summary>
public sealed class NetSkillMacroInfo
{
    public byte macro_order;
    public int card_group;
    public int skill_index;
    public byte macro_wait_sec;

    public NetSkillMacroInfo() { }

    /// <summary>
    /// Accepts null and then leaves all four fields at 0, so copying a missing step gives a blank
    /// one instead of an exception.
    /// </summary>
    public NetSkillMacroInfo(NetSkillMacroInfo? other)
    {
        if (other is null)
            return;
        (macro_order, card_group) = (other.macro_order, other.card_group);
        (skill_index, macro_wait_sec) = (other.skill_index, other.macro_wait_sec);
    }
}

public sealed class NetTroopCardChange
{
    public ulong src_card_seq;
    public byte dest_troop_pos;
}

/// <summary>The formation of each deck and the level of each formation.</summary>
public sealed class NetTroopsDisposition
{
    public byte formation_1;
    public byte formation_2;
    public byte formation_3;
    public byte formation_pvp;
    public byte formation_invade_1;
    public byte formation_invade_2;
    public byte formation_invade_3;
    public byte formation_death;
    public byte formation_raid;
    public byte formation_roadTrial;
    public byte formation_guildWar;
    public byte formation_tower;
    public byte formation_dragon;
    public byte formation_arena;
    public byte formation_story;
    public byte formation_babel;
    public byte formation_pvpManual;
    /// <summary>
    /// The levels are int here but byte in NFormationLevel, so moving a value there needs a
    /// narrowing cast; unchecked, 300 would become 44.
    /// </summary>
    public int fmt_32_level;
    public int fmt_23_level;
    public int fmt_41_level;
    public int fmt_14_level;
}

public sealed class NCardLIbraryInfo
{
    public uint card_index;
    public bool is_max_level;
}

public sealed class NCardLibraryRewardInfo
{
    public NCountry country;
    public byte world;
    public bool monster;
    public bool hero;
}

public sealed class NFormationLevel
{
    public byte Formation_32;
    public byte Formation_23;
    public byte Formation_41;
    public byte Formation_14;
}
