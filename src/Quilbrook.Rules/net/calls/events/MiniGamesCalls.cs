/*
 * Declares the request and response packets for the events' coin dozer, roulette, dice and
 * Eldorado rooms. Each outer class closes NetProxy over its own nested Request and Response, so
 * the compiler binds the pair together. The types hold data only, with no logic or checks.
 * EventEldoradoInfo returns the rooms, EventEldoradoEnter names one by id, and EventEldoradoExit
 * sends no id.
 */
using Quilbrook.Net;

// The events' small games.
namespace WebPacket;

public sealed class EventCoindozer : NetProxy<EventCoindozer.Request, EventCoindozer.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// These counters are unsigned, so a negative amount cannot be expressed, and subtracting 1
        /// from 0 in unchecked code wraps to 4,294,967,295.
        /// </summary>
        public uint Need_Coin;
        public uint Add_Star;
        public uint Box_Reward;
        public uint Ruby_Reward;
        public uint Goldbar_Reward;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetEventInfo netEventInfo = new();
    }
}

public sealed class EventCoindozerRoulette : NetProxy<EventCoindozerRoulette.Request, EventCoindozerRoulette.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetEventInfo netEventInfo = new();
        /// <summary>
        /// Has no initialiser, unlike netEventInfo, so it holds the default of NRollingReward until
        /// something assigns it.
        /// </summary>
        public NRollingReward RollingReward;
    }
}

public sealed class EventEldoradoDedicate : NetProxy<EventEldoradoDedicate.Request, EventEldoradoDedicate.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        public uint po_gold;
        public ulong user_seq;
        public string? nick_name;
        /// <summary>
        /// Signed here but uint in EventEldoradoDedicateList.Response, so copying a count between
        /// the two needs a cast.
        /// </summary>
        public int userCount;
    }
}

public sealed class EventEldoradoDedicateList : NetProxy<EventEldoradoDedicateList.Request, EventEldoradoDedicateList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint userCount;
        public List<NetEldoradoItem> ItemList = [];
    }
}

public sealed class EventEldoradoEnter : NetProxy<EventEldoradoEnter.Request, EventEldoradoEnter.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Starts as null, so the caller has to set it before sending to name a room.
        /// </summary>
        public string? roomId;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class EventEldoradoExit : NetProxy<EventEldoradoExit.Request, EventEldoradoExit.Response>
{
    /// <summary>
    /// Adds no fields to the header, so the room being left cannot be read from this type's own
    /// data.
    /// </summary>
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class EventEldoradoInfo : NetProxy<EventEldoradoInfo.Request, EventEldoradoInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint eventOrder;
        public List<NetEldoradoRoomInfo> roomList = [];
    }
}

public sealed class EventRoulette : NetProxy<EventRoulette.Request, EventRoulette.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetEventInfo netEventInfo = new();
    }
}

public sealed class EventThrowDice : NetProxy<EventThrowDice.Request, EventThrowDice.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public NetEventInfo netEventInfo = new();
    }
}
