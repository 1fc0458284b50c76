/*
 * Defines the daily dungeon's info, start and clear calls. Info tells whether a free start is open
 * and how many starts were made, start names the stage, day, difficulty and payment, and clear
 * sends the result and returns the rewards with the ruby left.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The daily dungeon.
namespace WebPacket;

public sealed class DailyDungeonClear : NetProxy<DailyDungeonClear.Request, DailyDungeonClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
        public uint AfterRuby;
        /// <summary>
        /// Nullable, yet it starts as a new object, so a non-null value does not prove that a
        /// ticket was sent.
        /// </summary>
        public NetUseMaterial? freeTicket = new();
    }
}

public sealed class DailyDungeonInfo : NetProxy<DailyDungeonInfo.Request, DailyDungeonInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public bool CanFreeStart;
        public byte DailyStartCount;
    }
}

public sealed class DailyDungeonStart : NetProxy<DailyDungeonStart.Request, DailyDungeonStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint StageIndex;
        /// <summary>
        /// An unset day reads as Sunday, which is 0 in the platform's enum, so set it explicitly.
        /// </summary>
        public DayOfWeek dayOfWeek;
        public NLevelOfDifficulty difficultyType;
        public int select_troops_no;
        public byte isRuby;
        public NetUseMaterial? freeTicket = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? GameKey;
        public DateTime PortalUpdateTime;
        public bool check;
        public List<uint> rewardCardIndexList = [];
    }
}
