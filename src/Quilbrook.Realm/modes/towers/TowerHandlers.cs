using Quilbrook.Data;
using Quilbrook.Modes;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Which tower pattern the realm shows, and until when. Patterns take turns in the table's order.</summary>
public sealed class TowerSeason
{
    /// <summary>How long one pattern stands.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromDays(7);

    public int Pattern;
    public DateTime NextChange;

    /// <summary>Moves on to the pattern of today, starting the first one at the coming midnight's week.</summary>
    public NTowerData? Current(DateTime now)
    {
        var patterns = Tables.m_TowerDataMap.Rows.Values.ToList();
        if (patterns is [])
            return null;
        if (NextChange == default)
            (Pattern, NextChange) = (patterns[0].m_TowerIndex, now.Date + Length);
        while (NextChange <= now)
        {
            var next = (patterns.FindIndex(row => row.m_TowerIndex == Pattern) + 1) % patterns.Count;
            (Pattern, NextChange) = (patterns[next].m_TowerIndex, NextChange + Length);
        }
        return Tables.FindTowerData(Pattern) ?? patterns[0];
    }
}

/// <summary>The floors that the account has cleared in each tower of one pattern; a new pattern starts both again.</summary>
public sealed class TowerDepths : PlayerState
{
    public int Pattern;
    public int Angel;
    public int Dragon;

    public TowerDepths For(NTowerData pattern)
    {
        if (Pattern != pattern.m_TowerIndex)
            (Pattern, Angel, Dragon) = (pattern.m_TowerIndex, 0, 0);
        return this;
    }

    public ref int DepthOf(NGameMode mode) => ref mode == NGameMode.Dragon ? ref Dragon : ref Angel;
}

/// <summary>The angel and dragon towers: each floor is a stage, played in order from the bottom.</summary>
public static class TowerHandlers
{
    public static InfinityTowerInfo.Response Info(Player player, InfinityTowerInfo.Request request)
    {
        var season = player.Transaction.Shared<TowerSeason>();
        var pattern = season.Current(player.Now);
        var climb = pattern is null ? null : player.State<TowerDepths>().For(pattern);
        return new()
        {
            infinity_clear_stage = climb?.Angel ?? 0,
            dragon_clear_stage = climb?.Dragon ?? 0,
            monster_pattern = pattern?.m_TowerIndex ?? 0,
            next_update_time = season.NextChange,
            remained_key = player.Wallet[WealthType.LightKey],
        };
    }

    [StartsBattle]
    public static InfinityTowerStartGame.Response StartAngel(Player player, InfinityTowerStartGame.Request request)
    {
        var key = Open(player, NGameMode.Infinity, request.stage_index, request.select_troops_no);
        return new()
        {
            game_key = key,
            po_crystal = player.Wallet[WealthType.Crystal],
            po_lightkey = player.Wallet[WealthType.LightKey],
        };
    }

    [StartsBattle]
    public static InfinityGoldStartGame.Response StartDragon(Player player, InfinityGoldStartGame.Request request)
    {
        var key = Open(player, NGameMode.Dragon, request.stage_index, request.select_troops_no);
        return new()
        {
            game_key = key,
            po_crystal = player.Wallet[WealthType.Crystal],
            po_lightkey = player.Wallet[WealthType.LightKey],
        };
    }

    /// <summary>A win raises the tower's depth by its floor. The standing heroes that the report names change nothing here.</summary>
    public static InfinityTowerClearGame.Response Clear(Player player, InfinityTowerClearGame.Request request)
    {
        var mode = player.Battles.Running?.Mode is NGameMode.Dragon ? NGameMode.Dragon : NGameMode.Infinity;
        var reply = StageBattles.Report<InfinityTowerClearGame.Response>(
            player,
            request.result,
            mode,
            (attempt, stage) =>
            {
                var climb = player.State<TowerDepths>();
                ref var depth = ref climb.DepthOf(mode);
                var floor = FloorOf(player, mode, stage.m_StageIndex);
                var isFirstClear = floor >= depth;
                depth = Math.Max(depth, floor + 1);
                return new()
                {
                    game_result = StageBattles.Pay(player, attempt, stage, isFirstClear),
                    infinity_last_clear_stage = climb.Angel,
                    dragon_last_clear_stage = climb.Dragon,
                };
            }
        );
        reply.po_lightkey = player.Wallet[WealthType.LightKey];
        return reply;
    }

    /// <summary>Only the floor above the cleared ones may be played, and none above those that the policy's locks leave open.</summary>
    private static string Open(Player player, NGameMode mode, int stageIndex, int troopsNo)
    {
        var stage = StageBattles.Find((uint)stageIndex, mode);
        var climb = player.State<TowerDepths>();
        var floor = FloorOf(player, mode, stage.m_StageIndex);
        Require(floor == climb.DepthOf(mode), ERROR_INFINITY_TOWER_DATA_ERROR);
        var open = TowerRules.OpenFloors(mode != NGameMode.Dragon, content => Tables.m_PolicyData?.IsLock(content) == true);
        Require(floor < open, ERROR_INFINITY_TOWER_LAST_STAGE);
        return StageBattles.Open(player, stage, troopsNo);
    }

    /// <summary>The floor of a stage in the running pattern's tower, from 0.</summary>
    private static int FloorOf(Player player, NGameMode mode, int stageIndex)
    {
        var pattern = Require(player.Transaction.Shared<TowerSeason>().Current(player.Now), ERROR_INFINITY_TOWER_DATA_ERROR);
        player.State<TowerDepths>().For(pattern);
        var begin = mode == NGameMode.Dragon ? pattern.m_DragonStageBegin : pattern.m_AngelStageBegin;
        var floor = stageIndex - begin;
        Require(floor is >= 0 and < NConstantsCS.InfinityDefine.MAX_FLOOR, ERROR_INFINITY_TOWER_DATA_ERROR);
        return floor;
    }
}
