/*
 * Holds the guild records: the guild itself, its members, join requests, history, permissions,
 * laboratories and skills. Nearly everything is plain data, and the logic sits in
 * NetGuildSkillInfo. There a research is finished by comparing its date with a given moment, not
 * by a timer, so IsResearchDue decides and LevelAt adds the level. Of turns the short form of a
 * rival's skills into the same type, so both kinds can be asked for a level in one way.
 */
namespace Quilbrook.Net;

public sealed class NetGuildHistory
{
    /// <summary>
    /// NGuildHistory starts at 1000, so an unset code of 0 matches no named entry.
    /// </summary>
    public NGuildHistory Sub_Cd;
    public DateTime reg_time;
    public string? History_Data;
}

public sealed class NetGuildInfo
{
    public ulong guild_seq;
    public string? guild_master_nickname;
    public string? guild_name;
    public byte guild_autoreg;
    public byte guild_mark_layer1;
    public byte guild_mark_layer2;
    public uint condition_user_level;
    public uint condition_user_battle_point;
    public byte guild_membercnt;
    public string? guild_intro;
    public string? guild_notice;
    public DateTime reg_time;
    public ulong guild_gold;
    public byte guild_taxratio;
    public ulong guild_exp;
    public uint guild_war_rank;
    public uint guild_war_mmr;
    public uint guild_war_lp;
    public uint guild_war_win_count;
    public uint guild_war_lose_count;
    public uint guild_war_draw_count;
    public ushort guild_war_successive_win_count;
    public ushort guild_war_successive_lose_count;
    public byte send_troops_count;
    public ulong rank;
    public ulong rank_point;
    public ulong lastWeekRank;
    /// <summary>
    /// Starts as NGuildWarState.None; guild_war_state_dt is the date kept with it.
    /// </summary>
    public NGuildWarState guild_war_state;
    public DateTime guild_war_state_dt;
    public ushort guild_castle_level;
}

/// <summary>
/// Describes the guild that was asked, while NetGuildJoinReqRecvInfo describes the user who asks.
/// </summary>
public sealed class NetGuildJoinReqInfo
{
    public ulong guild_seq;
    public string? guild_master_nickname;
    public string? guild_name;
    public byte guild_mark_layer1;
    public byte guild_mark_layer2;
    public string? guild_intro;
    public uint guild_point;
    public ulong rank;
    public ulong lastWeekRank;
    public uint guild_war_lp;
    public byte is_reject;
    public DateTime join_time;
}

public sealed class NetGuildJoinReqRecvInfo
{
    public ulong user_seq;
    public uint user_exp;
    public uint user_level;
    public string? nick_name;
    public uint battle_point;
    public uint master_card_index;
    public byte db_shard_number;
    public DateTime last_login_time;
}

public sealed class NetGuildLabInfo
{
    public NGuildLaboratory labType;
    public ushort labLevel;
    public NGuildLabState labState;
    /// <summary>
    /// Laboratories have no counterpart to LevelAt here, so a reader compares this date with the
    /// state itself.
    /// </summary>
    public DateTime labResearchDate;
}

public sealed class NetGuildMemberInfo
{
    public ulong user_seq;
    public uint master_card_index;
    public uint user_exp;
    public uint user_level;
    public string? user_nickname;
    public NGuildGrade guild_member_grade;
    public string? attendence_day;
    public uint battle_point;
    public byte gold_send_cnt;
    public uint tax;
    public DateTime tax_update_dt;
    public uint contributiveness;
    public DateTime contributiveness_update_dt;
    public uint invade_point;
    public DateTime last_login_time;
    public byte item_recv_cnt;
    public DateTime item_recv_dt;
}

/// <summary>The rights of a guild's sub-masters.</summary>
public sealed class NetGuildPermission
{
    /// <summary>
    /// The rights are false until filled, so a fresh record grants nothing.
    /// </summary>
    public bool deportation;
    public bool join;
    public bool laboratory;
    public bool notice;
    public bool joincondition;
    public bool sendtroop;
    public bool dungeon;
    public bool gold;
    public bool war;
}

/// <summary>
/// The stored level and state do not change when a research falls due; the methods only calculate
/// from them. With skillLevel 3, state Research and a date of 12:00, LevelAt gives 3 at 11:59 and 4
/// at 12:00, since the comparison includes equality. Code that writes the higher level back must
/// also leave the Research state, or the level is counted twice.
/// </summary>
public sealed class NetGuildSkillInfo
{
    public uint skillSeq;
    public ushort skillLevel;
    public NGuildSkillState skillState;
    /// <summary>
    /// Matters only while skillState is Research; in the other states IsResearchDue is false
    /// whatever the date.
    /// </summary>
    public DateTime skillResearchDate;

    /// <summary>A research whose time has come is finished, whether or not anyone has asked since.</summary>
    public bool IsResearchDue(DateTime now) => skillState == NGuildSkillState.Research && skillResearchDate <= now;

    /// <summary>The level that the skill has at that moment, counting a research that is due as done.</summary>
    public int LevelAt(DateTime now) => skillLevel + (IsResearchDue(now) ? 1 : 0);

    /// <summary>A rival's guild skills as a battle applies them: only which skill and at which level. An empty entry is passed over.</summary>
    public static List<NetGuildSkillInfo> Of(IEnumerable<NetGuildSkillSimpleInfo?> skills) =>
        [
            .. skills
                .OfType<NetGuildSkillSimpleInfo>()
                .Select(skill => new NetGuildSkillInfo { skillSeq = skill.skillSeq, skillLevel = skill.skillLevel }),
        ];
}

/// <summary>
/// Has no state or date, so the records that Of builds from it keep the default state Normal and
/// LevelAt returns their skillLevel unchanged at any moment.
/// </summary>
public sealed class NetGuildSkillSimpleInfo
{
    public uint skillSeq;
    public ushort skillLevel;
}

public sealed class NetGuildTrainingInfo
{
    public ulong cardSeq;
    public DateTime trainingEnterDate;
}
