/*
 * Defines the messages of the live duel, from the player's standing to pairing, play and ranking.
 * Each top-level class passes its nested Request and Response to NetProxy, which ties the two
 * together, and adds no logic of its own. A duel goes through matching, state, accept, start and
 * end: matching and state answer with targetUserSeq and roomKey, and the start request has fields
 * of the same names to carry them on. Where a request or response declares nothing, its packet
 * header is the whole message, so a result can only be read there.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The live duel.
namespace WebPacket;

public sealed class PvpManualInfo : NetProxy<PvpManualInfo.Request, PvpManualInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, so check it before reading the season; the counters below are plain numbers
        /// and read as zero when unset.
        /// </summary>
        public NetSeasonInfo? seasonInfo;
        public NPvpManualState pvpManualState;
        public uint winCount;
        public uint drawCount;
        public uint loseCount;
        public ushort successiveWinCount;
        public ushort successiveLoseCount;
        public uint lpPoint;
        public ulong my_rank;
        public ulong tier_rank;
        public uint pvp_remain_stamina;
        public DateTime dagger_last_update_time;
        public byte IsSeasonJoin;
        /// <summary>
        /// Rewards are laid out as two fixed pairs, not a list: this id goes with SeasonRewardId,
        /// and the two names ending in 2 go together. A third reward would need new fields.
        /// </summary>
        public uint SeasonRewardDataId;
        public uint SeasonRewardId;
        public uint SeasonRewardDataId2;
        public uint SeasonRewardId2;
    }
}

public sealed class PvpManualMatching : NetProxy<PvpManualMatching.Request, PvpManualMatching.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NPvpManualState pvpManualState;
        public ulong targetUserSeq;
        public ulong roomKey;
        /// <summary>
        /// The server can be null while the port still reads 0, so test the server before using
        /// either.
        /// </summary>
        public string? matchServer;
        public int matchServerPort;
    }
}

public sealed class PvpManualMatchingCancle : NetProxy<PvpManualMatchingCancle.Request, PvpManualMatchingCancle.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Repeats the five fields of the matching reply and adds the team and the accept countdown, so a
/// client that learns of its pair here needs nothing from the earlier reply.
/// </summary>
public sealed class PvpManualState : NetProxy<PvpManualState.Request, PvpManualState.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NPvpManualState pvpManualState;
        public ulong targetUserSeq;
        public ulong roomKey;
        public string? matchServer;
        public int matchServerPort;
        public int team;

        /// <summary>The seconds left of both players' time to accept the pair; only while it is matched or accepted.</summary>
        public double? acceptRemainSec;
    }
}

public sealed class PvpManualGameAccept : NetProxy<PvpManualGameAccept.Request, PvpManualGameAccept.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class PvpManualGameStart : NetProxy<PvpManualGameStart.Request, PvpManualGameStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte isBot;
        public uint battle_point;
        public ulong targetUserSeq;
        public ulong roomKey;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public uint pvp_stamina;
        public DateTime pvp_stamina_update_time;
        public uint lp_point;
        public bool check;
        public ulong t_user_seq;
        public string? t_nick_name;
        public uint t_user_exp;
        public uint t_user_skill;
        public uint t_user_special_skill;
        public uint t_pvp_point;
        /// <summary>
        /// Starts as a blank card and the lists below start empty, so a reply that leaves them
        /// unfilled can still be read without null checks.
        /// </summary>
        public NetCardInfo t_master_card = new();
        public List<NetCardInfo> t_deck = [];
        public List<NetGuildSkillSimpleInfo> t_guild_skill_list = [];
        public NFormationType t_fmt;
        public byte t_fmt_lv;
    }
}

public sealed class PvpManualGameEnd : NetProxy<PvpManualGameEnd.Request, PvpManualGameEnd.Response>
{
    public sealed class Request : PvpResultRequest;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Signed, while pvp_point is not, so a lost match can be told as a negative change, such
        /// as -15. Adding this int to the uint total gives a long in C#, which needs a cast to go
        /// back into a uint.
        /// </summary>
        public int get_pvp_point;
        public uint pvp_point;
        public uint pvp_total_game_count;
        public TierGroup firstJoinTierGroup;
        public uint trophy;
        public uint get_trophy;
        public uint get_bonus_trophy;
        /// <summary>
        /// Has no starting list, so it stays null until filled; check for null before looping over
        /// it.
        /// </summary>
        public List<NetRewardData>? event_reward_data_list;
    }
}

public sealed class PvpManualSeasonReward : NetProxy<PvpManualSeasonReward.Request, PvpManualSeasonReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class PvpManualMyRank : NetProxy<PvpManualMyRank.Request, PvpManualMyRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
    }
}

public sealed class PvpManualThisWeeklyRank : NetProxy<PvpManualThisWeeklyRank.Request, PvpManualThisWeeklyRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
        public ulong myRank;
    }
}

public sealed class PvpManualTierRank : NetProxy<PvpManualTierRank.Request, PvpManualTierRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public TierGroup tierGroup;
        /// <summary>
        /// A double, while the rank in the reply is a ulong: whole numbers are exact in it up to
        /// 2^53, and one coming from a ulong rank needs a conversion.
        /// </summary>
        public double offsetRank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
        public ulong myTierRank;
    }
}

public sealed class PvpManualFriendRank : NetProxy<PvpManualFriendRank.Request, PvpManualFriendRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
    }
}
