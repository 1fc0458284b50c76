/*
 * Defines the messages of the league and of friendly matches, where the opponent's deck comes in a
 * reply. Each call hands its nested Request and Response to NetProxy and holds data without logic.
 * A league match goes from PvpSelectMatch, which lists rivals, through an optional look at one
 * with PvpRivalInfo, to PvpStartGame and PvpClearGame. The last two build on PvpRivalReply and
 * PvpResultRequest, so a change to either base type changes these messages too. The deck calls
 * edit the player's line-up one step at a time.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The league and friendly matches.
namespace WebPacket;

public sealed class FriendlyMatch : NetProxy<FriendlyMatch.Request, FriendlyMatch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Text here, though the other calls use a ulong for user_seq, so an id of 42 is sent as
        /// "42". Both this and the nickname may be null.
        /// </summary>
        public string? user_seq;
        public string? nickname;
        public TroopType troop_type;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> CardList = [];
        public List<NetItemInfo> ItemList = [];
        public NetFriendInfo friendInfo = new();
        public NFormationType fmt;
        public byte fmt_lv;
        public NetCardInfo master_card = new();
        public List<NetGuildSkillSimpleInfo> rivalGuildSkillInfoList = [];
        public uint rivalUserSkill;
        public uint user_special_skill;
        /// <summary>
        /// Starts as a blank object, so the macro settings can be read even when none were filled
        /// in.
        /// </summary>
        public NetSkillMacroData skillmacro_info = new();
    }
}

public sealed class PvpInfo : NetProxy<PvpInfo.Request, PvpInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public ulong my_rank;
        public ulong tier_rank;
        public uint win_count;
        public uint draw_count;
        public uint lose_count;
        public ushort SuccessiveWinCount;
        public ushort SuccessiveLoseCount;
        public uint pvp_point;
        public uint SeasonRewardDataId;
        public uint SeasonRewardId;
        public uint SeasonRewardDataId2;
        public uint SeasonRewardId2;
        public uint pvp_remain_stamina;
        public DateTime dagger_last_update_time;
        public byte IsSeasonJoin;
        /// <summary>
        /// The season's id and dates are plain fields here, while the live duel keeps its season in
        /// one nullable object; code shared by both modes has to map the two shapes.
        /// </summary>
        public ulong SeasonId;
        public DateTime StartDT;
        public DateTime EndDT;
        public DateTime CalculateEndDT;
    }
}

public sealed class PvpRegister : NetProxy<PvpRegister.Request, PvpRegister.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class PvpSelectMatch : NetProxy<PvpSelectMatch.Request, PvpSelectMatch.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte is_ruby;
        public int cashType;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public byte isBot;
        public uint po_ruby;
        /// <summary>
        /// Decimal keeps fractions such as 0.1 exact, which a double would not; keep these balances
        /// in decimal when adding or comparing them.
        /// </summary>
        public decimal po_tavro;
        public decimal po_bnb;
        public uint after_diamond;
        public List<NetRivalInfo> rival_Info = [];
    }
}

public sealed class PvpRivalInfo : NetProxy<PvpRivalInfo.Request, PvpRivalInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Goes along with the rival's id, so pass on the value that came with the selection; the
        /// start request asks for the same pair.
        /// </summary>
        public byte isBot;
        public ulong rival_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> rival_card_list = [];
        public NFormationType fmt;
        public byte fmt_lv;
    }
}

public sealed class PvpStartGame : NetProxy<PvpStartGame.Request, PvpStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte isBot;
        /// <summary>
        /// Two independent flags, so the type itself allows both to be true; the caller has to set
        /// the combination it means.
        /// </summary>
        public bool useRuby;
        public bool useTavro;
        public uint battle_point;
        public ulong rivalseq;
    }

    public sealed class Response : PvpRivalReply
    {
        public uint pvp_stamina;
        public decimal pvp_tavro;
        public DateTime pvp_stamina_update_time;
        /// <summary>
        /// Both players' points at the start, unsigned. Subtract them in a signed type: 900 minus
        /// 1000 in uint wraps to 4,294,967,196 instead of giving -100.
        /// </summary>
        public uint my_pvp_point;
        public uint rival_pvp_point;
        public List<NetCardInfo> pvp_deck = [];
    }
}

public sealed class PvpClearGame : NetProxy<PvpClearGame.Request, PvpClearGame.Response>
{
    public sealed class Request : PvpResultRequest;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Signed so that it can hold a loss, while pvp_point is unsigned and can't go below zero.
        /// </summary>
        public int get_pvp_point;
        public uint pvp_point;
        public uint pvp_total_game_count;
        public TierGroup firstJoinTierGroup;
        public uint trophy;
        public uint get_trophy;
        public uint get_bonus_trophy;
        public NetPvpHistoryInfo pvphistory = new();
        public List<NetRewardData>? event_reward_data_list;
    }
}

public sealed class PvpDeckIn : NetProxy<PvpDeckIn.Request, PvpDeckIn.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
        /// <summary>
        /// An int here but a byte in PvpDeckSwap, so moving a position from one to the other needs
        /// a cast, and an unchecked cast turns 256 into 0.
        /// </summary>
        public int troop_pos;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null unless a card is returned, so test it before updating the local deck.
        /// </summary>
        public NetCardInfo? card_info;
    }
}

public sealed class PvpDeckOut : NetProxy<PvpDeckOut.Request, PvpDeckOut.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong card_seq;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class PvpDeckSwap : NetProxy<PvpDeckSwap.Request, PvpDeckSwap.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Each card is sent with a position, so both pairs must describe the same moment; mixing
        /// an old position with a new card gives a contradictory request.
        /// </summary>
        public ulong src_card_seq;
        public byte src_card_pos;
        public ulong dest_card_seq;
        public byte dest_card_pos;
    }

    /// <summary>
    /// No new deck comes back, so the caller applies the swap to its own copy once the call has
    /// succeeded.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}

public sealed class PvpHistoryInfo : NetProxy<PvpHistoryInfo.Request, PvpHistoryInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetPvpHistoryInfo> pvphistory_list = [];
    }
}

public sealed class PvpSeasonReward : NetProxy<PvpSeasonReward.Request, PvpSeasonReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}
