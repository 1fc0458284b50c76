/*
 * Declares the packets for a guild's life from founding to closure: checking a name, creating,
 * searching, ranking, editing and leaving. Each outer class pairs its nested Request and Response
 * through NetProxy and contains no behaviour. GuildCreate returns the guild_seq that GuildInfo
 * takes to look a guild up. The edit calls return no guild data, so a caller that wants the stored
 * state has to ask for it again.
 */
using Quilbrook.Net;

// Founding, finding, describing and leaving a guild.
namespace WebPacket;

public sealed class GuildCreate : NetProxy<GuildCreate.Request, GuildCreate.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte guild_autoreg;
        public string? guild_name;
        public string? guild_intro;
        public byte guild_mark_layer1;
        public byte guild_mark_layer2;
        public uint conditionUserLevel;
        public uint conditionBattlePoint;
        public uint battlePoint;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public ulong guild_seq;
        /// <summary>
        /// Both balances are signed 32-bit, so the largest amount either can hold is 2,147,483,647;
        /// guild gold elsewhere is a ulong.
        /// </summary>
        public int after_gold;
        public int after_diamond;
    }
}

public sealed class GuildNameCheck : NetProxy<GuildNameCheck.Request, GuildNameCheck.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? guild_name;
    }

    /// <summary>
    /// There is no field for the verdict, so it can reach the caller only through the inherited
    /// header or the way the call ends.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildInfo : NetProxy<GuildInfo.Request, GuildInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildInfo? guild_info;
    }
}

public sealed class GuildInfoEdit : NetProxy<GuildInfoEdit.Request, GuildInfoEdit.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? guild_notice;
        public string? guild_intro;
        /// <summary>
        /// The numbers and flags in this request are value types: one left alone goes out as 0 or
        /// false, exactly like a deliberate 0 or false. Fill in the current settings before sending
        /// an edit.
        /// </summary>
        public byte guild_autoreg;
        public byte guild_taxratio;
        public uint conditionUserLevel;
        public uint conditionBattlePoint;
        public bool isJoinCondition;
        public bool isNotice;
        public bool isGold;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildInfoChange : NetProxy<GuildInfoChange.Request, GuildInfoChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Carries just the two texts that GuildInfoEdit also has, so they can be sent without
        /// restating the join and tax settings.
        /// </summary>
        public string? guild_intro;
        public string? guild_notice;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildMyInfoUpdate : NetProxy<GuildMyInfoUpdate.Request, GuildMyInfoUpdate.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public ulong guild_seq;
        /// <summary>
        /// A raw byte, while GuildMemberGradeChange uses NGuildGrade, so comparing the two needs a
        /// cast.
        /// </summary>
        public byte grade;
    }
}

public sealed class GuildSearch : NetProxy<GuildSearch.Request, GuildSearch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? guild_name;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// A search yields at most one guild, not a list, and null has to be handled.
        /// </summary>
        public NetGuildInfo? guild_info;
    }
}

public sealed class GuildRecommendList : NetProxy<GuildRecommendList.Request, GuildRecommendList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildInfo> guild_list = [];
    }
}

public sealed class GuildRankList : NetProxy<GuildRankList.Request, GuildRankList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Left alone, this is 0 and isMyRank is false, so set both on purpose.
        /// </summary>
        public int start_rank;
        public bool isMyRank;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildInfo>? guild_list;
    }
}

public sealed class GuildHistory : NetProxy<GuildHistory.Request, GuildHistory.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong idx;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildHistory> guild_history_list = [];
    }
}

public sealed class GuildClosure : NetProxy<GuildClosure.Request, GuildClosure.Response>
{
    /// <summary>
    /// Names no guild, so the guild to close cannot be chosen through this type's own fields.
    /// </summary>
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildSecede : NetProxy<GuildSecede.Request, GuildSecede.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}
