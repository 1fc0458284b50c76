/*
 * Defines the raid calls: listing raids, looking at one, ranking, starting and clearing a battle,
 * and taking the reward. RaidSeq picks the raid in the detail, rank, start and reward requests,
 * while the clear request declares no RaidSeq of its own and sends damage and a NetGameResult. The
 * clear reply then returns the boss's health, the scores, the rewards and the balances after the
 * battle.
 */
using Quilbrook.Net;

// Raids.
namespace WebPacket;

public sealed class RaidInfo : NetProxy<RaidInfo.Request, RaidInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>Absent: the boss list stays as it was.</summary>
        public List<NetRaidInfo>? raidList;
        public byte raidCouponCount;
        public DateTime raidCouponChargeEndTime;
    }
}

public sealed class RaidDetailInfo : NetProxy<RaidDetailInfo.Request, RaidDetailInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong RaidSeq;
        /// <summary>
        /// Sent next to RaidSeq here and in RaidRank, so keep the pair together when passing a raid
        /// on.
        /// </summary>
        public bool IsEvent;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetRaidDetailInfo? info;
    }
}

public sealed class RaidRank : NetProxy<RaidRank.Request, RaidRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong RaidSeq;
        public bool IsMyRank;
        public bool IsEvent;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The list and the player's own entry are separate nullable fields, so test the one that
        /// is read and do not infer it from IsMyRank.
        /// </summary>
        public List<RaidRankingInfo>? raidRankList;
        public RaidRankingInfo? myRank;
    }
}

public sealed class RaidGameStart : NetProxy<RaidGameStart.Request, RaidGameStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong RaidSeq;
        public int select_troops_no;
        public byte isRuby;
        /// <summary>
        /// Starts as a new object and is not nullable, so an unused ticket is sent as a blank
        /// NetUseMaterial and not as null.
        /// </summary>
        public NetUseMaterial freeTicket = new();
        public int eventStageIndex;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public byte isUseRuby;
        public bool check;
    }
}

public sealed class RaidGameClear : NetProxy<RaidGameClear.Request, RaidGameClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint damage;
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// A ulong, because it can then hold health beyond 4294967295, the most that the uint
        /// damage fields can express.
        /// </summary>
        public ulong remaind_hp;
        public uint totalDamage;
        public byte attackCount;
        public List<NetRewardData>? reward_data_list;
        public uint po_ruby;
        public uint po_crystal;
        public byte po_raidCouponCount;
        public NetUseMaterial freeTicket = new();
        /// <summary>
        /// Kept apart from reward_data_list, and either may be null, so handle the two lists
        /// independently.
        /// </summary>
        public List<NetRewardData>? event_reward_data_list;
        public uint damageScore;
        public int timeScore;
        public int suppressScore;
        public NetEventInfo? eventInfo;
    }
}

public sealed class RaidReward : NetProxy<RaidReward.Request, RaidReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong RaidSeq;
    }

    public sealed class Response : ResponsePacketHeader;
}
