/*
 * Defines the messages that read the league's rankings and its hall of fame. Each call hands its
 * nested Request and Response to NetProxy, and the list replies differ mainly in whether they add
 * the player's own rank. The hall of fame narrows step by step: a general list, then one season by
 * SeasonNumber, then one player by SeasonNumber and Rank. None of these requests carries anything
 * to change, so they need no fixed order.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The league's rankings and hall of fame.
namespace WebPacket;

public sealed class PvpMyRank : NetProxy<PvpMyRank.Request, PvpMyRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled, which is not the same as an empty ranking; handle both before showing
        /// rows.
        /// </summary>
        public List<NetPvpRankingInfo>? rank_list;
    }
}

public sealed class PvpThisWeeklyRank : NetProxy<PvpThisWeeklyRank.Request, PvpThisWeeklyRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
        public ulong myRank;
    }
}

public sealed class PvpTierRank : NetProxy<PvpTierRank.Request, PvpTierRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Chooses the tier to read, while offsetRank tells where in it; start the offset afresh
        /// when the tier changes, since an offset belongs to one tier's list.
        /// </summary>
        public TierGroup tierGroup;
        public double offsetRank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
        public ulong myTierRank;
    }
}

public sealed class PvpFriendRank : NetProxy<PvpFriendRank.Request, PvpFriendRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpRankingInfo>? rank_list;
    }
}

public sealed class PvpHallOfFameRank : NetProxy<PvpHallOfFameRank.Request, PvpHallOfFameRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetHallOfFameInfo>? rank_list;
    }
}

public sealed class PvpHallOfFameRankSeasonInfo : NetProxy<PvpHallOfFameRankSeasonInfo.Request, PvpHallOfFameRankSeasonInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint SeasonNumber;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetHallOfFameInfo>? rank_list;
    }
}

public sealed class PvpHallOfFameRankUserInfo : NetProxy<PvpHallOfFameRankUserInfo.Request, PvpHallOfFameRankUserInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint SeasonNumber;
        /// <summary>
        /// Picks the player by place, not by id, so it has meaning just together with SeasonNumber.
        /// A ushort ends at 65,535.
        /// </summary>
        public ushort Rank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public ulong user_seq;
        public string? nick_name;
        public uint user_exp;
        public uint user_skill;
        public uint user_special_skill;
        public uint lp_point;
        public NetCardInfo master_card = new();
        public List<NetCardInfo> pvp_deck = [];
        public List<NetGuildSkillSimpleInfo> GuildSkillInfoList = [];
        public NFormationType fmt;
        public byte fmt_lv;
        public string? guild_name;
        /// <summary>
        /// Set explicitly so that an unfilled reply reads as not a friend, whatever the enum's zero
        /// value is.
        /// </summary>
        public NFriendState state = NFriendState.NotFriend;
    }
}
