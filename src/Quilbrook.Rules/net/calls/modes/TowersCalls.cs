/*
 * Defines the calls for the babel and infinity towers, with the dragon tower's progress carried in
 * the infinity replies. A run starts with one of the start calls, whose replies hold a game_key, a
 * check flag and, for the infinity ones, key and crystal balances. BabelTowerClear and
 * InfinityTowerClearGame send the same report through the base TowerClearReport and differ only in
 * their replies. The babel tower also has season, tier and ranking calls.
 */
using Quilbrook.Net;

// The infinity, dragon and babel towers.
namespace WebPacket;

/// <summary>How a tower's battle ended, as the babel and the infinity towers report it.</summary>
public abstract class TowerClearReport : RequestPacketHeader
{
    public List<ulong> lives_deck = [];
    /// <summary>
    /// Null until set, unlike lives_deck. Being in the base, a change here alters the clear
    /// requests of both towers.
    /// </summary>
    public List<string>? check_resource;
    public NetGameResult result = new();
}

public sealed class BabelTowerClear : NetProxy<BabelTowerClear.Request, BabelTowerClear.Response>
{
    /// <summary>
    /// Adds no field, so code that fills a TowerClearReport can prepare this request and the
    /// infinity tower's alike.
    /// </summary>
    public sealed class Request : TowerClearReport;

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
        /// <summary>
        /// A ushort, like babelClearStep in the info reply, so the stored step can be replaced
        /// without a cast.
        /// </summary>
        public ushort babel_tower_clear_step;
        public uint po_crystal;
        public ushort po_enter_count;
    }
}

public sealed class BabelTowerInfo : NetProxy<BabelTowerInfo.Request, BabelTowerInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public ulong SeasonId;
        /// <summary>
        /// The season has a start, an end and a separate CalculateEndDT, so do not treat EndDT as
        /// the last date that matters.
        /// </summary>
        public DateTime StartDT;
        public DateTime EndDT;
        public DateTime CalculateEndDT;
        public byte babelTowerType;
        /// <summary>
        /// A byte used for a yes-or-no name, so compare it with a number; C# will not accept it as
        /// a condition.
        /// </summary>
        public byte IsSeasonJoin;
        public uint SeasonRewardDataId;
        public ushort babelClearStep;
        public ushort enterCount;
        public NBabelTowerTier babelClearTier;
        public uint babelClearTierRank;
    }
}

public sealed class BabelTowerSeasonReward : NetProxy<BabelTowerSeasonReward.Request, BabelTowerSeasonReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class BabelTowerStart : NetProxy<BabelTowerStart.Request, BabelTowerStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The only field of this start: no troop number is sent, while both infinity starts have
        /// select_troops_no.
        /// </summary>
        public int stage_index;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public bool check;
    }
}

public sealed class BabelTowerTierRank : NetProxy<BabelTowerTierRank.Request, BabelTowerTierRank.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NBabelTowerTier tier;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetBabelTowerRankingInfo>? rankList;
        /// <summary>
        /// Not nullable, so it reads 0 when unset; unlike the list beside it, there is no null to
        /// show that a rank is absent.
        /// </summary>
        public uint myRank;
    }
}

public sealed class InfinityTowerInfo : NetProxy<InfinityTowerInfo.Request, InfinityTowerInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Infinity and dragon progress come in one reply as separate numbers; update both, or one
        /// tower's display goes stale.
        /// </summary>
        public int infinity_clear_stage;
        public int dragon_clear_stage;
        public int monster_pattern;
        public DateTime next_update_time;
        public uint remained_key;
    }
}

public sealed class InfinityTowerUpdate : NetProxy<InfinityTowerUpdate.Request, InfinityTowerUpdate.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public int monster_pattern;
        public DateTime next_update_time;
        /// <summary>
        /// Given with next_update_time so the wait can be taken from one clock: 12:00 less a server
        /// time of 11:45 leaves 15 minutes, whatever the local clock says.
        /// </summary>
        public DateTime server_time;
    }
}

public sealed class InfinityTowerStartGame : NetProxy<InfinityTowerStartGame.Request, InfinityTowerStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int stage_index;
        public int select_troops_no;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public bool check;
        public uint po_lightkey;
        public uint po_crystal;
        public List<uint> rewardCardIndexList = [];
    }
}

/// <summary>
/// Has the same request fields as InfinityTowerStartGame but shares no base with it beyond the
/// header, so code for one does not accept the other. Its reply has no rewardCardIndexList.
/// </summary>
public sealed class InfinityGoldStartGame : NetProxy<InfinityGoldStartGame.Request, InfinityGoldStartGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int stage_index;
        public int select_troops_no;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public bool check;
        public uint po_lightkey;
        public uint po_crystal;
    }
}

public sealed class InfinityTowerClearGame : NetProxy<InfinityTowerClearGame.Request, InfinityTowerClearGame.Response>
{
    public sealed class Request : TowerClearReport;

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
        public int infinity_last_clear_stage;
        public int dragon_last_clear_stage;
        public uint po_lightkey;
    }
}
