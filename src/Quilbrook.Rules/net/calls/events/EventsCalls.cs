/*
 * Declares the calls for events, their battles and the score board. Battles come in pairs:
 * EventCollectionEnter before EventCollectionClear, and EventStageStart before EventStageClear,
 * where the first answers with a game_key and the second sends a NetGameResult. The collection
 * clear has a field of its own for the key, and the stage clear has none. The other calls read
 * event state, banners and rankings, or claim rewards.
 */
using Quilbrook.Net;

// Events, their battles and the score board.
namespace WebPacket;

public sealed class GetScoreBoard : NetProxy<GetScoreBoard.Request, GetScoreBoard.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public DateTime calc_start_hour;
        public DateTime calc_end_hour;
        public List<NetScoreBoardInfo> rankBoardList = [];
    }
}

public sealed class EventBannerList : NetProxy<EventBannerList.Request, EventBannerList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, where most lists in these responses start empty, so check it before
        /// looping.
        /// </summary>
        public List<Banner>? banners;
    }
}

public sealed class EventClear : NetProxy<EventClear.Request, EventClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NEventType eventType;
        public int eventNum;
        public int clearStep;
        /// <summary>
        /// Starts empty, so a step that uses up no materials can leave it alone.
        /// </summary>
        public List<NetUseMaterial> material_item_list = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Has the type of the entries in EventInfoList, so it can take the place of the matching
        /// entry in a client's copy.
        /// </summary>
        public NetEventInfo netEventInfo = new();
    }
}

public sealed class EventCollectionClear : NetProxy<EventCollectionClear.Request, EventCollectionClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Copy this from the answer to EventCollectionEnter; nothing fills it here, and it stays
        /// null if forgotten.
        /// </summary>
        public string? game_key;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
    }
}

public sealed class EventCollectionEnter : NetProxy<EventCollectionEnter.Request, EventCollectionEnter.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int select_troops_no;
        public byte consecutivelyPlay;
        public int stageIndex;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Compare before subtracting from a uint: 5 minus 7 wraps to 4294967294 in unchecked code.
        /// </summary>
        public uint po_crystal;
        public uint po_gold;
        public string? game_key;
    }
}

public sealed class EventCollectionRank : NetProxy<EventCollectionRank.Request, EventCollectionRank.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The player's own row comes apart from the list, so it doesn't have to be searched for
        /// there. It starts as a new object, so default values don't prove that the player has a
        /// rank.
        /// </summary>
        public NetEventCollectionRankingInfo myRank = new();
        public List<NetEventCollectionRankingInfo> collectionRank = [];
    }
}

public sealed class EventCollectionReward : NetProxy<EventCollectionReward.Request, EventCollectionReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, unlike the field of the same name in EventClear, so check it before copying
        /// it into the client's state.
        /// </summary>
        public NetEventInfo? netEventInfo;
    }
}

public sealed class EventDisplay : NetProxy<EventDisplay.Request, EventDisplay.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetEventDisplayData display = new();
    }
}

public sealed class EventInfoList : NetProxy<EventInfoList.Request, EventInfoList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetEventInfo> netEventInfoList = [];
    }
}

public sealed class EventStageClear : NetProxy<EventStageClear.Request, EventStageClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Living and dead cards travel as two lists, and nothing here stops a card from being in
        /// both or in neither, so the caller has to sort them.
        /// </summary>
        public List<ulong>? lives_deck;
        public List<ulong>? death_deck;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
        public List<NetCardInfo> cardInfoList = [];
    }
}

public sealed class EventStageStart : NetProxy<EventStageStart.Request, EventStageStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A uint here, while EventCollectionEnter sends its stageIndex as an int, so shared code
        /// has to cast.
        /// </summary>
        public uint stage_index;
        public int select_troops_no;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        /// <summary>
        /// Drops are handed over at the start, before the result is sent. This and the trap's drops
        /// can each be null on their own, so check them separately.
        /// </summary>
        public NetDropRewardInfo? drop_reward_info;
        public NetDropRewardInfo? trap_drop_reward_info;
        public List<int>? wave_trap_list;
    }
}

/// <summary>
/// Names only the board's type, and the answer adds no field, so what was won isn't listed in this
/// response's own members.
/// </summary>
public sealed class ScoreBoardReward : NetProxy<ScoreBoardReward.Request, ScoreBoardReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NScoreBoardType type;
    }

    public sealed class Response : ResponsePacketHeader;
}
