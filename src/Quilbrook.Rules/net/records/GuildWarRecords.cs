/*
 * Holds the guild war records: castle gates and their troops, the two sides of a war, rankings,
 * history and the daily hours. A castle has four gates, spread over fields numbered 1 to 4 and not
 * kept in a list, so code that handles a gate has to pick the fields with the same number. Troops
 * refer to cards by card_seq and place them by troop number and slot.
 */
using Quilbrook.Data;

namespace Quilbrook.Net;

public sealed class NetCastleFormationInfo
{
    /// <summary>
    /// The formations are bytes here, while NetGuildCastleInfo and NetCastleGateTroop use
    /// NFormationType, so moving a value between them needs a cast.
    /// </summary>
    public byte formation_1;
    public byte formation_2;
    public byte formation_3;
    public byte formation_4;
    public byte fmt_32_level;
    public byte fmt_23_level;
    public byte fmt_41_level;
    public byte fmt_14_level;
}

public sealed class NetCastleGateTroop
{
    public List<NetGuildCardInfo> troop_card_list = [];
    /// <summary>
    /// Items and skills come in lists of their own beside the cards and not inside them, so a
    /// reader has to match them up.
    /// </summary>
    public List<NetItemInfo> item_list = [];
    public List<NetCardSkillInfo> skill_list = [];
    public NFormationType fmt;
    public byte fmt_lv;
}

public sealed class NetGuildCardInfo
{
    public ulong user_seq;
    public ulong card_seq;
    public uint card_index;
    public uint card_exp;
    public uint card_enhance_point;
    public byte card_transcendence;
    public uint costume;
    public byte card_heir_level;
    public string? nick_name;
    public TroopType troop_type;
    /// <summary>
    /// Together with troop_slot_pos this gives the card's place; unset it is TroopsNo_None.
    /// </summary>
    public NTroopsNo troop_num;
    public byte troop_slot_pos;
}

public sealed class NetGuildCastleInfo
{
    /// <summary>
    /// Hit points are signed here but ulong in NetGuildWarInfo, and C# does not mix the two in
    /// arithmetic without a cast.
    /// </summary>
    public long castle_gate_1_max_hp;
    public long castle_gate_2_max_hp;
    public long castle_gate_3_max_hp;
    public long castle_gate_4_max_hp;
    public long castle_gate_1_current_hp;
    public long castle_gate_2_current_hp;
    public long castle_gate_3_current_hp;
    public long castle_gate_4_current_hp;
    public uint castle_gate_1_level;
    public uint castle_gate_2_level;
    public uint castle_gate_3_level;
    public uint castle_gate_4_level;
    public NFormationType gate_1_formation;
    public NFormationType gate_2_formation;
    public NFormationType gate_3_formation;
    public NFormationType gate_4_formation;
    public List<NetGuildTroopSimpleInfo> guild_troop_simple_list = [];
}

/// <summary>
/// The smallest form of a placement; NetGuildTroopSimpleInfo adds card_index, so the kind of card
/// is known without looking up card_seq.
/// </summary>
public sealed class NetGuildTroopInfo
{
    public NTroopsNo troop_num;
    public byte troop_slot_pos;
    public ulong card_seq;
}

public sealed class NetGuildTroopSimpleInfo
{
    public ulong card_seq;
    public uint card_index;
    public NTroopsNo troop_num;
    public byte troop_slot_pos;
}

public sealed class NetGuildWarHistory
{
    public string? nick_name;
    public uint damage;
    public DateTime reg_dt;
}

public sealed class NetGuildWarInfo
{
    public ulong guild_war_seq;
    public ulong enemy_guild_seq;
    public string? enemy_guild_name;
    public byte enemy_guild_mark_layer1;
    public byte enemy_guild_mark_layer2;
    /// <summary>
    /// The ready, war and rest dates share their names with the Ready, War and Rest states of
    /// NGuildWarState.
    /// </summary>
    public DateTime ready_dt;
    public DateTime war_dt;
    public DateTime rest_dt;
    public DateTime reg_dt;
    public byte result;
    public byte ban_country;
    public byte enemy_guild_ban_country;
    public uint guild_war_lp;
    /// <summary>
    /// Signed, unlike guild_war_lp, so it can express a loss as well as a gain.
    /// </summary>
    public int guild_war_get_lp;
    public ulong total_hp;
    /// <summary>
    /// Unsigned, so subtract it from total_hp and not the other way round: by default a negative
    /// result wraps to a huge number.
    /// </summary>
    public ulong remain_hp;
    public ulong enemy_total_hp;
    public ulong enemy_remain_hp;
}

public sealed class NetGuildWarRankInfo
{
    public uint rank;
    public ulong user_seq;
    public string? nick_name;
    public uint master_card_index;
    public uint user_level;
    public byte grade;
    public uint guild_war_point;
    public DateTime last_play_time;
}

public sealed class NetGuildWarResult
{
    /// <summary>
    /// Starts as a default record, so its fields can be read before a reply fills it.
    /// </summary>
    public NetGuildWarInfo guildWarInfo = new();
    public uint winCount;
    public uint loseCount;
}

public sealed class NetGuildSendTroopsEquipItemInfo
{
    public ulong item_seq;
    public uint item_index;
    public uint item_enhance_point;
}

/// <summary>
/// Counts damage and a reward, where NetGuildWarRankInfo carries points, level and grade.
/// </summary>
public sealed class NetGuildWarMember
{
    public uint rank;
    public ulong user_seq;
    public string? nick_name;
    public uint master_card_index;
    public uint damage;
    public uint reward_id;
    public byte is_get_reward;
    public DateTime last_play_time;
}

public sealed class NetGuildWarTime
{
    /// <summary>
    /// Hour and minute are separate bytes with no date or time zone, so compare the hour first, or
    /// join them: 21 and 30 make 21 * 60 + 30 = 1290 minutes.
    /// </summary>
    public byte start_hour;
    public byte start_minute;
    public byte end_hour;
    public byte end_minute;
}
