/*
 * Holds plain data for battles between players: arena and league rankings, halls of fame, battle
 * histories, rivals and seasons. Guild and user entries are separate types, identified by
 * guild_seq or user_seq. The records have no methods and do not sort or check anything, so the
 * order of a ranking rests on its rank field and on the code that builds the list.
 */
using Quilbrook.Data;

namespace Quilbrook.Net;

public sealed class NetArenaGuildRankingInfo
{
    public ulong rank;
    public ulong guild_seq;
    public string? guild_name;
    public uint total_lp_point;
    /// <summary>
    /// A DateTime here and in NetArenaUserRankingInfo, but a double in NetPvpRankingInfo, so code
    /// that handles both kinds of ranking must treat them apart.
    /// </summary>
    public DateTime last_time;
    public ArenaSurvivalState survival_state;
    public bool is_season_end;
}

public sealed class NetArenaHallOfFameInfo
{
    public uint season_number;
    /// <summary>
    /// A byte, so it ends at 255, while the rank in the ranking records and in NetHallOfFameInfo is
    /// a ulong; going from those to this one needs a narrowing cast.
    /// </summary>
    public byte rank;
    public ulong guild_seq;
    public string? guild_name;
    public uint lp_point;
}

/// <summary>One past arena battle; the t_ members describe the opponent.</summary>
public sealed class NetArenaHistoryInfo
{
    public byte type;
    public NGameResult gameresult;
    /// <summary>
    /// Signed, so it can carry a loss as well as a gain, whereas the opponent's t_lp_point is
    /// unsigned and cannot go below 0.
    /// </summary>
    public int get_lp_point;
    public ulong t_user_seq;
    public uint t_lp_point;
    public uint t_master_card_index;
    public string? t_nick_name;
    public string? t_guild_name;
    /// <summary>
    /// The one field that NetPvpHistoryInfo lacks; the other nine have the same names and types in
    /// both, so a change to one record may be wanted in the other.
    /// </summary>
    public bool is_guild;
}

public sealed class NetArenaUserHallOfFameInfo
{
    public uint season_number;
    public byte rank;
    public ulong user_seq;
    public string? user_name;
    public string? guild_name;
    public uint lp_point;
    public uint master_card;
}

public sealed class NetArenaUserRankingInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint user_exp;
    public uint lp_point;
    public DateTime last_time;
    public uint master_card_index;
    public string? nick_name;
    public string? guild_name;
}

public sealed class NetHallOfFameInfo
{
    public uint season_number;
    public ulong rank;
    public ulong user_seq;
    public uint user_exp;
    public uint lp_point;
    public uint master_card_index;
    public string? nick_name;
    public string? guild_name;
}

/// <summary>One past league battle; the t_ members describe the opponent.</summary>
public sealed class NetPvpHistoryInfo
{
    public byte type;
    public NGameResult gameresult;
    public int get_lp_point;
    public ulong t_user_seq;
    public uint t_lp_point;
    public uint t_master_card_index;
    public string? t_nick_name;
    public string? t_guild_name;
}

public sealed class NetPvpRankingInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint user_exp;
    public uint lp_point;
    public uint master_card_index;
    public string? nick_name;
    public double last_time;
    public string? guild_name;
}

/// <summary>One opponent on offer in the league's match choice.</summary>
public sealed class NetRivalInfo
{
    public ulong user_seq;
    public string? nick_name;
    public uint battle_point;
    public uint marstercard_index;
    public uint mmr_point;
    public string? guild_name;
}

public sealed class NetSeasonInfo
{
    public ulong seasonId;
    public DateTime startDt;
    public DateTime endDt;
    public DateTime calculateDt;
}
