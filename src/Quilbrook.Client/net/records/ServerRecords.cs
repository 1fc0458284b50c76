/*
 * Plain mutable data holders without methods or checks, so the code that fills a record must keep
 * its values consistent. NetCastleTroopAllInfo and the two event records with an itemList gather
 * smaller records in lists, and those event records take their period from NetEventCommon. Lists
 * with an initialiser start empty and can be walked at once, while nullable ones start as null.
 */
using Quilbrook.App;
using Quilbrook.Data;

// Records of the protocol that the server keeps and that no call carries.
namespace Quilbrook.Net;

public sealed class NetAccountInfo
{
    public string? sessionKey;
}

public sealed class NetArenaGuildInfo
{
    public ulong guild_seq;
    public ArenaSurvivalState survival_state;
    public uint total_lp_point;
    public uint win_count;
    public uint draw_count;
    public uint lose_count;
    public DateTime last_play_time;
    public ulong season_id;
}

/// <summary>
/// The minute fields are unsigned, so subtracting a larger one from a smaller wraps instead of
/// going negative: 3 - 5 gives 4294967294. The entry counts are signed.
/// </summary>
public sealed class NetArenaSeasonInfo
{
    public ulong season_id;
    public ArenaGameState game_state;
    public DateTime start_datetime;
    public uint calculate_minute;
    public uint pre_game_minute;
    public uint main_game_day1_minute;
    public uint main_game_day2_minute;
    public uint main_game_day3_minute;
    public uint main_game_day4_minute;
    public ArenaCalculateStep calculate_step;
    public int entry_guild_max_count;
    public int entry_guild_cur_count;
    public int entry_user_cur_count;
    public bool is_debug;
    /// <summary>
    /// Null until it is set, so a reader has to handle null as well as an empty list.
    /// </summary>
    public List<uint>? banList;
}

/// <summary>
/// Has the fields of NetArenaGuildInfo with user_seq in place of guild_seq, but no common base, so
/// a change to the shared fields has to be made in both.
/// </summary>
public sealed class NetArenaUserInfo
{
    public ulong user_seq;
    public ArenaSurvivalState survival_state;
    public uint total_lp_point;
    public uint win_count;
    public uint draw_count;
    public uint lose_count;
    public DateTime last_play_time;
    public ulong season_id;
}

public sealed class NetCastleTroopAllInfo
{
    public List<NetCastleTroopInfo> troop_list = [];
    public List<NetGuildCardInfo> troop_card_list = [];
    public byte formation_1;
    public byte formation_2;
    public byte formation_3;
    public byte formation_4;
}

public sealed class NetCastleTroopInfo
{
    public byte troop_num;
    public byte troop_slot_pos;
    public ulong card_seq;
}

public sealed class NetCrystalChargeInfo
{
    public int crystalNumber;
    public int chargePoint;
}

/// <summary>
/// Unset dates are both DateTime.MinValue, so an unfilled record has a period of no length, not an
/// open one.
/// </summary>
public class NetEventCommon
{
    public DateTime startDate;
    public DateTime endDate;
}

public sealed class NetEventGachaRebuyDiscount : NetEventCommon
{
    public List<NetEventGachaRebuyDiscountItem> itemList = [];
}

public sealed class NetEventGachaRebuyDiscountItem
{
    public uint productId;
    public uint finalRate;
    public uint sequenceRate;
}

public sealed class NetEventIngameMultiBonus : NetEventCommon
{
    public List<NetEventIngameMultiBonusItem> itemList = [];
}

public sealed class NetEventIngameMultiBonusItem
{
    public IngameMultiBonusType type;
    public uint rate;
    public List<uint>? chapterlist;
}

public sealed class NetLoginUserInfo
{
    public string? social_id;
    public string? push_token;
    public string? auth_token;
    public OSCode os_type;
    public PlatformCode platform_type;
    public string? phone_number;
}

public sealed class NetSkillInfo
{
    public ulong card_seq;
    public uint card_index;
    public uint card_enchance;
    public byte card_promotion;
    public uint skill_index;
    public byte skill_level;
}
