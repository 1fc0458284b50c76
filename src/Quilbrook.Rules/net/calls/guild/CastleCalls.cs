/*
 * Declares the packets for cards sent to the guild and for its castle: gates, troop slots and
 * formations. Each outer class ties a nested Request to a nested Response through NetProxy, and
 * the types carry data without logic. Read calls such as GuildCastleInfo and
 * GuildTroopFormationInfo take a guild's id, while GuildTroopIn and GuildTroopOut change the
 * troops and return a troop list of one shared type. Number types differ between calls: some send
 * gate health as uint, others as text.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The castle, its guards and the heroes sent to the guild.
namespace WebPacket;

public sealed class GuildCardDetailInfo : NetProxy<GuildCardDetailInfo.Request, GuildCardDetailInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The card is addressed by user id and card id together, so fill in both; one left alone
        /// goes out as 0.
        /// </summary>
        public ulong user_seq;
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Both lists start as null, so a reader must tell "not supplied" from an empty list before
        /// enumerating them.
        /// </summary>
        public List<NetItemInfo>? items;
        public List<NetCardSkillInfo>? skills;
    }
}

public sealed class GuildCardList : NetProxy<GuildCardList.Request, GuildCardList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildCardInfo>? card_list;
    }
}

public sealed class GuildCardSend : NetProxy<GuildCardSend.Request, GuildCardSend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Needs a list assigned before ids can be added, unlike
        /// GuildSendTroopsCardSeqList.Response.card_seq_list, which starts empty.
        /// </summary>
        public List<ulong>? card_seq_list;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildCardSendTraining : NetProxy<GuildCardSendTraining.Request, GuildCardSendTraining.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong cardSeq;
        public byte sendType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// DateTime is a value type, so an unfilled date reads as DateTime.MinValue rather than
        /// null.
        /// </summary>
        public DateTime trainingEnterDate;
        public uint cardExp;
        public uint userFlag;
    }
}

public sealed class GuildTrainingInfo : NetProxy<GuildTrainingInfo.Request, GuildTrainingInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildTrainingInfo> trainingInfoList = [];
    }
}

public sealed class GuildSendTroopsCardSeqList : NetProxy<GuildSendTroopsCardSeqList.Request, GuildSendTroopsCardSeqList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<ulong> card_seq_list = [];
    }
}

public sealed class GuildCastleInfo : NetProxy<GuildCastleInfo.Request, GuildCastleInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGuildCastleInfo guild_castle = new();
        /// <summary>
        /// The war window is split into hour and minute bytes, so 21:30 is held as 21 and 30. No
        /// day or time zone travels with it, and a window that crossed midnight would have an end
        /// hour smaller than its start hour.
        /// </summary>
        public byte guild_war_start_hour;
        public byte guild_war_start_minute;
        public byte guild_war_end_hour;
        public byte guild_war_end_minute;
        public NGuildWarState state;
        public byte guild_war_count;
    }
}

public sealed class GuildCastleEngineerSend : NetProxy<GuildCastleEngineerSend.Request, GuildCastleEngineerSend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A plain byte here, while GuildTroopsFormationChange takes NGuildGate, so passing a gate
        /// from one to the other needs an explicit cast.
        /// </summary>
        public byte castle_gate;
        /// <summary>
        /// Starts as an empty list, so cards can be added without assigning it first.
        /// </summary>
        public List<ulong> matCardSeqList = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_guild_exp;
        public uint po_gate_exp;
        public uint po_gate_max_hp;
    }
}

public sealed class GuildCastleGateRepair : NetProxy<GuildCastleGateRepair.Request, GuildCastleGateRepair.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public string? guild_guid;
        public string? castle;
        public string? castle_gate;
        public List<string> card_list = [];
        /// <summary>
        /// Health is text in this response, so parse it before doing sums or comparisons: as
        /// strings, "900" sorts after "1000". The gates are numbered 0 to 3 here but 1 to 4 in
        /// GuildWarClearGame.Response, so do not pair them by the digit in the name.
        /// </summary>
        public string? castle_gate_0_max_hp;
        public string? castle_gate_1_max_hp;
        public string? castle_gate_2_max_hp;
        public string? castle_gate_3_max_hp;
        public string? castle_gate_0_current_hp;
        public string? castle_gate_1_current_hp;
        public string? castle_gate_2_current_hp;
        public string? castle_gate_3_current_hp;
        public string? gate_upgrade_time;
        public string? gold;
    }
}

public sealed class GuildCastleGateUpgrade : NetProxy<GuildCastleGateUpgrade.Request, GuildCastleGateUpgrade.Response>
{
    public sealed class Request : RequestPacketHeader;

    /// <summary>
    /// Has the same fields as GuildCastleGateRepair.Response except that coin stands in place of
    /// gold. The two types share no declaration for them, so a field added to one must be added to
    /// the other by hand.
    /// </summary>
    public sealed class Response : ResponsePacketHeader
    {
        public string? guild_guid;
        public string? castle;
        public string? castle_gate;
        public List<string> card_list = [];
        public string? coin;
        public string? castle_gate_0_max_hp;
        public string? castle_gate_1_max_hp;
        public string? castle_gate_2_max_hp;
        public string? castle_gate_3_max_hp;
        public string? castle_gate_0_current_hp;
        public string? castle_gate_1_current_hp;
        public string? castle_gate_2_current_hp;
        public string? castle_gate_3_current_hp;
        public string? gate_upgrade_time;
    }
}

public sealed class GuildCastleStruct : NetProxy<GuildCastleStruct.Request, GuildCastleStruct.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public string? material_card_guid;
        public string? castle_point;
    }
}

public sealed class GuildTroopIn : NetProxy<GuildTroopIn.Request, GuildTroopIn.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Card, troop number and slot position together describe one placement; the card alone is
        /// enough to undo it through GuildTroopOut.
        /// </summary>
        public ulong card_seq;
        public NTroopsNo troop_num;
        public byte troop_slot_pos;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGuildTroopInfo> guild_troop_list = [];
    }
}

public sealed class GuildTroopOut : NetProxy<GuildTroopOut.Request, GuildTroopOut.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// No troop or slot is sent, so the place being vacated has to be found from the card.
        /// </summary>
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The same element type as in GuildTroopIn.Response, so one routine can refresh the
        /// caller's troop list after either call.
        /// </summary>
        public List<NetGuildTroopInfo> guild_troop_list = [];
    }
}

public sealed class GuildTroopFormationInfo : NetProxy<GuildTroopFormationInfo.Request, GuildTroopFormationInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// May be null, unlike GuildCastleInfo.Response.guild_castle, which is created with the
        /// response, so check it before use.
        /// </summary>
        public NetCastleFormationInfo? formation;
    }
}

public sealed class GuildTroopFormationEnhance : NetProxy<GuildTroopFormationEnhance.Request, GuildTroopFormationEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NFormationType formationType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte formationEnhanceLevel;
        public ulong afterGold;
    }
}

public sealed class GuildTroopsFormationChange : NetProxy<GuildTroopsFormationChange.Request, GuildTroopsFormationChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NGuildGate gate;
        /// <summary>
        /// A byte, whereas GuildTroopFormationEnhance names its formation with NFormationType;
        /// converting between them needs an explicit cast.
        /// </summary>
        public byte troops_fmt;
    }

    /// <summary>
    /// Returns no formation of its own, so the caller must keep the value it sent or read the state
    /// again with GuildTroopFormationInfo.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}
