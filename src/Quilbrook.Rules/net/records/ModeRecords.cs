/*
 * Holds plain data for several game modes: the Babel tower, the death temple, quests, raids, road
 * trials and the story. The records have no methods and check nothing, so limits and consistency
 * are up to the code that fills them. Ranking entries repeat the player's names and master card
 * beside user_seq, so a list can be shown without a second lookup.
 */
using Quilbrook.Data;

namespace Quilbrook.Net;

public sealed class NetBabelTowerRankingInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint master_card_index;
    public string? nick_name;
    public string? guild_name;
}

public sealed class NetDeathTempleInfo
{
    public ulong my_rank;
    public ulong my_tier_rank;
    public uint lp;
    public uint dt_point;
    public uint dt_wave;
    public uint dt_play_time;
}

public sealed class NetDeathTempleRankingInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint user_exp;
    public uint master_card_index;
    public uint death_point;
    public string? nick_name;
    /// <summary>
    /// A number rather than the DateTime used for the season's dates, so the two cannot be compared
    /// without a conversion.
    /// </summary>
    public double last_time;
    public string? guild_name;
}

/// <summary>
/// Has the same four fields as NetSeasonInfo but is a separate type, so one cannot be passed where
/// the other is expected.
/// </summary>
public sealed class NetDeathTempleSeasonInfo
{
    public ulong seasonId;
    public DateTime startDt;
    public DateTime endDt;
    public DateTime calculateDt;
}

public sealed class NetQuestInfo
{
    public int quest_index;
    public bool quest_done;
    /// <summary>
    /// Null until assigned, unlike a list with an initializer, so check it before looping over the
    /// chosen elements.
    /// </summary>
    public List<NetQuestSelectElement>? quest_select_list;
    public int selecte_reward_index;
}

public sealed class NetQuestSelectElement
{
    public int talk_scene;
    public int talk_step;
    public int talk_index;
}

public sealed class NetRaidDetailInfo
{
    public uint TotalUser;
    public uint Rank;
    public uint Damage;
    public uint TotalAttackCount;
    public bool IsRecvReward;
}

public sealed class NetRaidInfo
{
    public ulong RaidSeq;
    public uint RaidIdx;
    public byte RaidLevel;
    public long MaxHP;
    public uint CurHP;
    public DateTime StartDateTime;
    public DateTime EndDateTime;
    public RaidProgress IsProgress;
    public NAttribute attribute;
    public byte AttackCount;
    public bool CanRecvReward;
    public bool IsEvent;
}

public sealed class NetRoadTrialInfo
{
    public bool isReward;
    public bool isDefeat;
    public DateTime roadTrialEnterDate;
    public ushort stageClearIndex;
    public byte roadTrialState;
    public byte initCount;
    /// <summary>
    /// Also null until assigned; each entry is a ushort, so it holds 0 to 65535.
    /// </summary>
    public List<ushort>? difficulty;
}

public sealed class NetStoryInfo
{
    public uint story_index;
    public uint story_sub_index;
}

public sealed class RaidRankingInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint user_exp;
    public uint damage;
    public double last_time;
    public uint master_card_index;
    public string? nick_name;
    public string? guild_name;
}
