/*
 * Carries the adventure mode's calls, from starting a stage or crystal dungeon through wave
 * reports and clears to star rewards and continuing a battle. Each call is a NetProxy bound to its
 * own nested Request and Response, which add plain fields to the shared packet headers. Both start
 * replies hold a game_key, and AdventureWaveClear and GameContinue take one in their requests, so
 * the key has to outlive the start reply. Nothing here checks or converts a value, so callers must
 * fill the requests and test nullable reply fields themselves.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// The adventure and its crystal dungeon.
namespace WebPacket;

public sealed class AdventureClear : NetProxy<AdventureClear.Request, AdventureClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Both decks start as empty lists, so a battle with no losses is reported by leaving
        /// death_deck untouched, with no null to handle.
        /// </summary>
        public List<ulong> lives_deck = [];
        public List<ulong> death_deck = [];
        public ushort monster_kill;
        public ushort boss_monster_kill;
        public byte star;
        /// <summary>
        /// Unlike the decks, this starts as null, so a request that never set it differs from one
        /// that set an empty list.
        /// </summary>
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
        public int adv_progress;
        public int charge_point;
        public List<NetCardInfo> cardInfoList = [];
        public NetAttendenceInfo? attendence;
        public int epic_monster_charge;
        public bool is_card_level_max;
    }
}

/// <summary>
/// Clears a stage by ticket, possibly several times in one call: the kill counts are lists where
/// AdventureClear has single numbers, and the reply holds a list of game results.
/// </summary>
public sealed class AdventureClearTicket : NetProxy<AdventureClearTicket.Request, AdventureClearTicket.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint stage_index;
        public int select_troops_no;
        public List<ushort>? monster_kill;
        public List<ushort>? boss_monster_kill;
        /// <summary>
        /// Null until set, whereas use_item in AdventureDungeonStart starts as an empty list; code
        /// that fills both must create this one first.
        /// </summary>
        public List<NetUseMaterial>? use_item;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetGameResultInfo> game_result_list = [];
        public List<NetCardInfo> cardInfoList = [];
        public int charge_point;
        public int epic_monster_charge;
        public bool is_card_level_max;
        public List<NetUseMaterial> after_use_item = [];
        public byte ClearCount;
        /// <summary>
        /// Stands beside ClearCount, so one reply can tell both how many clears were made and why
        /// they stopped.
        /// </summary>
        public WebResultCode stop_reason_code;
    }
}

public sealed class AdventureCrystalInfo : NetProxy<AdventureCrystalInfo.Request, AdventureCrystalInfo.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Signed here but unsigned in AdventureStarReward, so passing it on needs a cast; an
        /// unchecked cast would turn -1 into 4294967295.
        /// </summary>
        public int chapter_index;
        public NLevelOfDifficulty difficulty;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public int last_stage_index;
        public int charge_point;
        public DateTime last_dungeon_open_time;
        public string? clear_star;
        /// <summary>
        /// The star rewards are five separate flags, while AdventureStarReward asks for one by
        /// star_reward_num. Code that links the two has to pick the field by number itself, and a
        /// further reward would need a further field.
        /// </summary>
        public bool star_reward1;
        public bool star_reward2;
        public bool star_reward3;
        public bool star_reward4;
        public bool star_reward5;
        public int epic_monster_charge;
    }
}

public sealed class AdventureDungeonClear : NetProxy<AdventureDungeonClear.Request, AdventureDungeonClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<ulong> lives_deck = [];
        public List<ulong> death_deck = [];
        public ushort monster_kill;
        public ushort boss_monster_kill;
        public ushort clear_wave;
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
        public List<NetCardInfo> cardInfoList = [];
    }
}

public sealed class AdventureDungeonStart : NetProxy<AdventureDungeonStart.Request, AdventureDungeonStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint stage_index;
        public int select_troops_no;
        public List<NetUseMaterial> use_item = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until assigned. Keep it for the whole battle, because later calls such as
        /// AdventureWaveClear need it to name the game.
        /// </summary>
        public string? game_key;
        public NetDropRewardInfo? drop_reward_info;
        public NetDropRewardInfo? trap_drop_reward_info;
        public int CrystalCount;
        public DateTime CrystalLastUpdate;
        public int after_charge_point;
        public DateTime dungeon_open_time;
        /// <summary>
        /// An int, although the request's stage_index is a uint. C# compares the two as long, but
        /// assigning one to the other needs a cast.
        /// </summary>
        public int select_stage_index;
        public List<int> wave_trap_list = [];
        public bool check;
        public List<uint> rewardCardIndexList = [];
    }
}

public sealed class AdventureRewards : NetProxy<AdventureRewards.Request, AdventureRewards.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public string? select_card_order;
        /// <summary>
        /// Text in this reply, while the start requests hold stage_index as a uint; parse it before
        /// matching it to a stage.
        /// </summary>
        public string? stage_index;
    }
}

public sealed class AdventureStarReward : NetProxy<AdventureStarReward.Request, AdventureStarReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint chapter_index;
        public NLevelOfDifficulty difficulty;
        public ushort star_reward_num;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
    }
}

public sealed class AdventureStart : NetProxy<AdventureStart.Request, AdventureStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint stage_index;
        public int select_troops_no;
        /// <summary>
        /// A byte and not a bool, so the caller must write a number; left alone it is 0.
        /// </summary>
        public byte consecutivelyPlay;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public NetDropRewardInfo? drop_reward_info;
        public NetDropRewardInfo? trap_drop_reward_info;
        public List<int> wave_trap_list = [];
        public int CrystalCount;
        public uint total_gold;
        public int select_stage_index;
        public int epic_monster_charge;
        public bool check;
        public List<uint> rewardCardIndexList = [];
    }
}

public sealed class AdventureWaveClear : NetProxy<AdventureWaveClear.Request, AdventureWaveClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? game_key;
        public uint stage_index;
        public List<ulong> lives_deck = [];
        public List<ulong> death_deck = [];
        public ushort wave_num;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetCardInfo> cardInfoList = [];
    }
}

public sealed class GameContinue : NetProxy<GameContinue.Request, GameContinue.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NGameMode gameMode;
        /// <summary>
        /// Names the currency to pay with, and gameMode the mode being played, so one call can
        /// serve more than one kind of battle.
        /// </summary>
        public WealthType wealthType;
        public string? game_key;
        public uint stage_index;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Both currencies are declared whichever wealthType was sent. A 0 may be a real balance or
        /// a field that was never set, and the type cannot tell the two apart.
        /// </summary>
        public uint ruby;
        public uint diamond;
    }
}
