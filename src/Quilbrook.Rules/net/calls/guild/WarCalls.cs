/*
 * Declares the packets for a guild war, from matching to results and history. GuildWarMatching
 * returns the opposing guild's id and the phase times, and GuildWarCastleTroop shows the troops at
 * one enemy gate. GuildWarStartGame then returns a game_key, which GuildWarClearGame sends back
 * with the damage and result. The later calls read results, rewards, ranks and history. Each outer
 * class only pairs its Request and Response through NetProxy; the order is left to the caller.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Guild wars.
namespace WebPacket;

public sealed class GuildWarInfo : NetProxy<GuildWarInfo.Request, GuildWarInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildWarInfo? netGuildWarInfo;
        /// <summary>
        /// Stands outside the nullable info object, so the state can be read even when
        /// netGuildWarInfo is null.
        /// </summary>
        public NGuildWarState war_state;
    }
}

public sealed class GuildWarInfoInternal : NetProxy<GuildWarInfoInternal.Request, GuildWarInfoInternal.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Names the guild explicitly, which is the difference from GuildWarInfo; the two responses
        /// declare the same fields but are unrelated types.
        /// </summary>
        public ulong guildSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildWarInfo? netGuildWarInfo;
        public NGuildWarState war_state;
    }
}

public sealed class GuildWarSimpleInfo : NetProxy<GuildWarSimpleInfo.Request, GuildWarSimpleInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Text that may be null, while GuildWarMatching.Response gives the opponent as a ulong, so
        /// parse it before comparing ids.
        /// </summary>
        public string? guild_war_other_guild_seq;
        /// <summary>
        /// A byte, where GuildWarInfo uses NGuildWarState, so a cast is needed to treat both alike.
        /// </summary>
        public byte guild_war_state;
        public DateTime guild_war_state_time;
        public DateTime guild_war_time;
    }
}

public sealed class GuildWarMatching : NetProxy<GuildWarMatching.Request, GuildWarMatching.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// An enum value cannot be null, so some country value goes out with the request; left
        /// alone it is the one numbered 0.
        /// </summary>
        public NCountry ban_country;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public ulong po_guild_gold;
        public ulong matchGuildSeq;
        /// <summary>
        /// The four times are not nullable. One left unfilled is DateTime.MinValue, which compares
        /// as long past, so a countdown built on it would appear finished.
        /// </summary>
        public DateTime matching_reg_time;
        public DateTime ready_time;
        public DateTime war_time;
        public DateTime rest_time;
    }
}

public sealed class GuildWarMatchingCancle : NetProxy<GuildWarMatchingCancle.Request, GuildWarMatchingCancle.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The same field as in GuildWarMatching.Response, so the guild's gold can be refreshed the
        /// same way after matching or cancelling.
        /// </summary>
        public ulong po_guild_gold;
    }
}

public sealed class GuildWarCastleTroop : NetProxy<GuildWarCastleTroop.Request, GuildWarCastleTroop.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong enemy_guild_seq;
        public NGuildGate gate;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetCastleGateTroop castleGateTroop = new();
    }
}

public sealed class GuildWarMyCastleTroop : NetProxy<GuildWarMyCastleTroop.Request, GuildWarMyCastleTroop.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// No guild id is sent, in contrast to GuildWarCastleTroop, and the answer is a plain
        /// nullable list rather than a NetCastleGateTroop.
        /// </summary>
        public NGuildGate gate;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildTroopSimpleInfo>? cardList;
    }
}

public sealed class GuildWarStartGame : NetProxy<GuildWarStartGame.Request, GuildWarStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong enemy_guild_seq;
        public NGuildGate gate;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Keep this key for the whole battle, because GuildWarClearGame.Request has a field for
        /// it. It may be null here but is declared non-null there, so check it before copying.
        /// </summary>
        public string? game_key;
        public uint po_seal;
        public bool check;
        public List<NetGuildSkillSimpleInfo> enemyGuildSkillInfoList = [];
    }
}

public sealed class GuildWarClearGame : NetProxy<GuildWarClearGame.Request, GuildWarClearGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string game_key = "";
        /// <summary>
        /// Signed 64-bit like the gate health in the response, so the two can be subtracted without
        /// a cast.
        /// </summary>
        public long damage;
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Gate health comes as four separate fields, not a list, so finding the value for an
        /// NGuildGate needs an explicit mapping in the caller.
        /// </summary>
        public long gate1hp;
        public long gate2hp;
        public long gate3hp;
        public long gate4hp;
        public NGuildWarState state;
        public uint get_guild_war_contributiveness;
        public uint total_guild_war_contributiveness;
        public uint get_gold;
        public uint po_gold;
    }
}

public sealed class GuildWarResult : NetProxy<GuildWarResult.Request, GuildWarResult.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildWarResult result = new();
        /// <summary>
        /// Needs a null check, while result beside it is created with the response.
        /// </summary>
        public List<NetGuildWarRankInfo>? rank_list;
    }
}

public sealed class GuildWarReward : NetProxy<GuildWarReward.Request, GuildWarReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    /// <summary>
    /// Declares no reward list, unlike GuildTaxReward.Response, so what was granted cannot be read
    /// from fields declared here.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildWarRankList : NetProxy<GuildWarRankList.Request, GuildWarRankList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The same two inputs and the same result type as GuildRankList, but a distinct call, so a
        /// change to paging has to be made in both.
        /// </summary>
        public int start_rank;
        public bool isMyRank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildInfo>? guild_list;
    }
}

public sealed class GuildWarContributivenessRank : NetProxy<GuildWarContributivenessRank.Request, GuildWarContributivenessRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Held apart from rank_list, so the caller's own rank can be shown even if the list does
        /// not include it. Either can be null independently.
        /// </summary>
        public NetGuildWarRankInfo? myRank;
        public List<NetGuildWarRankInfo>? rank_list;
    }
}

public sealed class GuildWarHistory : NetProxy<GuildWarHistory.Request, GuildWarHistory.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// History is asked for by war and gate together; a gate left unset goes out as the
        /// NGuildGate value numbered 0, not as "any gate".
        /// </summary>
        public ulong guild_war_seq;
        public NGuildGate guild_gate;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildWarHistory>? history_list;
    }
}
