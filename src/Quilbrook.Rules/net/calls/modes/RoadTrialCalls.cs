/*
 * Defines the road trial's calls: season info, reset, recovery, a look at a gate's opponent,
 * matching, and starting and clearing a battle. RoadTrialStageInfo and RoadTrialMatchInfo answer
 * with the same opponent data through the shared base RoadTrialOpponentReply. The info, init and
 * clear replies each hold a NetRoadTrialInfo, so a caller can refresh its view of the trial after
 * any of them without asking again.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The road trial.
namespace WebPacket;

public sealed class RoadTrialInfo : NetProxy<RoadTrialInfo.Request, RoadTrialInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetRoadTrialInfo roadTrialInfo = new();
        public ulong SeasonId;
        public DateTime StartDT;
        public DateTime EndDT;
        public DateTime CalculateEndDT;
    }
}

public sealed class RoadTrialInit : NetProxy<RoadTrialInit.Request, RoadTrialInit.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Called userRuby here but po_ruby in RoadTrialRecovery, so code that updates the balance
        /// must read each reply by its own name.
        /// </summary>
        public uint userRuby;
        public NetRoadTrialInfo roadTrialInfo = new();
    }
}

public sealed class RoadTrialRecovery : NetProxy<RoadTrialRecovery.Request, RoadTrialRecovery.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_ruby;
    }
}

/// <summary>What a match for the next gate and a look at any gate both tell of its opponent: the player, its leader, deck and formation.</summary>
public abstract class RoadTrialOpponentReply : ResponsePacketHeader
{
    public uint season_number;
    public ulong user_seq;
    public string? nick_name;
    public uint user_exp;
    public uint user_skill;
    public uint user_special_skill;
    public ushort match_count;
    /// <summary>
    /// Starts as a blank card and not as null, so a null test cannot show that the opponent's
    /// leader was left out.
    /// </summary>
    public NetCardInfo master_card = new();
    public List<NetCardInfo> pvp_deck = [];
    public NFormationType fmt;
    public byte fmt_lv;
    public List<NetGuildSkillSimpleInfo> rivalGuildSkillInfoList = [];
}

public sealed class RoadTrialStageInfo : NetProxy<RoadTrialStageInfo.Request, RoadTrialStageInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ushort stageIndex;
    }

    /// <summary>
    /// Adds nothing to the base, so a method that takes RoadTrialOpponentReply can handle this and
    /// the match reply alike. A field added to the base shows up in both.
    /// </summary>
    public sealed class Response : RoadTrialOpponentReply;
}

public sealed class RoadTrialMatchInfo : NetProxy<RoadTrialMatchInfo.Request, RoadTrialMatchInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ushort stageIndex;
        /// <summary>
        /// The one field that sets this request apart from RoadTrialStageInfo's. It is a plain
        /// ushort and not an enum, so the compiler does not limit it to known levels.
        /// </summary>
        public ushort difficulty;
    }

    public sealed class Response : RoadTrialOpponentReply;
}

public sealed class RoadTrialStartGame : NetProxy<RoadTrialStartGame.Request, RoadTrialStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ushort stageIndex;
        public NDopingGrade doping;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public uint po_crystal;
        public bool check;
    }
}

public sealed class RoadTrialClearGame : NetProxy<RoadTrialClearGame.Request, RoadTrialClearGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NetGameResult gameResult = new();
        /// <summary>
        /// Card states go in two lists, one for cardStateList and one for matchCardStateList. Both
        /// start empty, so an unfilled list looks the same as one with no cards to report.
        /// </summary>
        public List<NetCardStateInfo> cardStateList = [];
        public List<NetCardStateInfo> matchCardStateList = [];
        public List<string>? check_resource;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetRoadTrialInfo roadTrialInfo = new();
        public List<NetRewardData> packages = [];
    }
}
