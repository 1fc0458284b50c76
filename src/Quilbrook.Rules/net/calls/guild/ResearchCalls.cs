/*
 * Declares the packets for guild laboratories and guild skills, two parallel sets of calls.
 * Laboratories are keyed by labType and labLevel, skills by skillSeq and skillLevel. Each set has
 * a query, a research call that returns guildGold, and an assist call that takes gold and ruby and
 * returns the user's balances. GuildLabResearchCancel and GuildSkillRemove need only the key,
 * without a level.
 */
using Quilbrook.Net;

// The laboratory and guild skills.
namespace WebPacket;

public sealed class GuildLabInfo : NetProxy<GuildLabInfo.Request, GuildLabInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NGuildLaboratory labType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// A list comes back even though the request names one laboratory type, so do not assume
        /// exactly one entry.
        /// </summary>
        public List<NetGuildLabInfo> labInfoList = [];
    }
}

public sealed class GuildLabResearch : NetProxy<GuildLabResearch.Request, GuildLabResearch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NGuildLaboratory labType;
        /// <summary>
        /// Level arithmetic yields an int in C#, so storing labLevel + 1 back needs a cast to
        /// ushort, whose limit is 65,535.
        /// </summary>
        public ushort labLevel;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildLabInfo labInfo = new();
        public ulong guildGold;
    }
}

public sealed class GuildLabResearchAssist : NetProxy<GuildLabResearchAssist.Request, GuildLabResearchAssist.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NGuildLaboratory labType;
        public ushort labLevel;
        /// <summary>
        /// Gold comes before ruby here but after it in GuildSkillResearchAssist.Request; both are
        /// uint, so a mix-up compiles. Assign them by name, not by position.
        /// </summary>
        public uint spendGold;
        public uint spendRuby;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildLabInfo labInfo = new();
        /// <summary>
        /// A uint balance, distinct from the ulong guildGold of GuildLabResearch.Response, so do
        /// not store one over the other.
        /// </summary>
        public uint userGold;
        public uint userRuby;
    }
}

public sealed class GuildLabResearchCancel : NetProxy<GuildLabResearchCancel.Request, GuildLabResearchCancel.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NGuildLaboratory labType;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildSkillInfo : NetProxy<GuildSkillInfo.Request, GuildSkillInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint skillSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildSkillInfo> guildSkillInfoList = [];
    }
}

public sealed class GuildSkillResearch : NetProxy<GuildSkillResearch.Request, GuildSkillResearch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint skillSeq;
        public ushort skillLevel;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Created with the response, so it can be read without a null check, but an unfilled
        /// object looks like one holding defaults.
        /// </summary>
        public NetGuildSkillInfo guildSkillInfo = new();
        public ulong guildGold;
    }
}

public sealed class GuildSkillResearchAssist : NetProxy<GuildSkillResearchAssist.Request, GuildSkillResearchAssist.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint skillSeq;
        public ushort skillLevel;
        public uint spendRuby;
        public uint spendGold;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildSkillInfo guildSkillInfo = new();
        public uint afterGold;
        public uint afterRuby;
    }
}

public sealed class GuildSkillRemove : NetProxy<GuildSkillRemove.Request, GuildSkillRemove.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint skillSeq;
    }

    /// <summary>
    /// Returns no updated list, so the caller must drop the skill itself or ask again through
    /// GuildSkillInfo.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildSkillSimpleInfo : NetProxy<GuildSkillSimpleInfo.Request, GuildSkillSimpleInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The lookup is by user rather than by guild or skill, and the answer uses the same
        /// element type as GuildWarStartGame's enemy skill list.
        /// </summary>
        public ulong searchUserSeq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildSkillSimpleInfo> guildSkillSimpleInfoList = [];
    }
}
