/*
 * Sells the continuation of a lost battle, and runs event stages through StageBattles. A reported
 * loss marks the running attempt as lost; Continue charges for it and lifts the mark, so that a
 * later win can be settled. StartEvent opens a battle and announces its drops, and ClearEvent pays
 * the win, with EventStages deciding whether it is a first clear.
 */
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Continuing a lost battle, and the event stages, which have no rules beyond those of any stage.</summary>
public static class StageHandlers
{
    /// <summary>A battle that is not lost is not charged for, so a repeated request pays once.</summary>
    public static GameContinue.Response Continue(Player player, GameContinue.Request request)
    {
        // ContinuePrices has two price lists and treats whatever is not ruby as diamond, so other
        // currencies must stop here.
        Require(request.wealthType is WealthType.Ruby or WealthType.Diamond, PacketError);
        var attempt = player.Battles.Get(request.game_key, request.gameMode);
        if (attempt.IsLost)
        {
            var prices = ContinuePrices(attempt.Mode, request.wealthType == WealthType.Ruby);
            var difficulty = (int)StageBattles.Find((uint)attempt.StageIndex, attempt.Mode).m_LevelOfDifficulty;
            // A difficulty beyond the list takes the last price: with three prices, difficulty 5
            // pays the one at index 2.
            player.Wallet.Pay(request.wealthType, prices[Math.Min(difficulty, prices.Length - 1)]);
            // StageBattles.Report refuses a win while the attempt is marked lost.
            player.Battles.Running = attempt with { IsLost = false };
        }
        return new() { ruby = player.Wallet[WealthType.Ruby], diamond = player.Wallet[WealthType.Diamond] };
    }

    [StartsBattle]
    public static EventStageStart.Response StartEvent(Player player, EventStageStart.Request request)
    {
        var stage = StageBattles.Find(request.stage_index, NGameMode.Event);
        // Initialisers run from top to bottom, and Announce reads the running battle's drops, so
        // Open has to come first.
        return new()
        {
            game_key = StageBattles.Open(player, stage, request.select_troops_no),
            drop_reward_info = StageBattles.Announce(player),
            trap_drop_reward_info = StageBattles.Announce(player, NRewardWay.EpicDrop),
            wave_trap_list = StageBattles.DrawTraps(player, stage),
        };
    }

    /// <summary>
    /// HashSet.Add is true only for a stage not yet in the set, so one call records the clear and
    /// tells Pay whether it is the first.
    /// </summary>
    public static EventStageClear.Response ClearEvent(Player player, EventStageClear.Request request) =>
        StageBattles.Report<EventStageClear.Response>(
            player,
            request.result,
            NGameMode.Event,
            (attempt, stage) =>
                new()
                {
                    game_result = StageBattles.Pay(player, attempt, stage, player.State<EventStages>().Cleared.Add(stage.m_StageIndex)),
                    cardInfoList = StageBattles.Deck(player, stage, attempt.Troop),
                }
        );

    private static uint[] ContinuePrices(NGameMode mode, bool inRubies) =>
        mode switch
        {
            NGameMode.CrystalDungeon => inRubies ? AdventureDefine.CONTINUE_DUNGEON_RUBY : AdventureDefine.CONTINUE_DUNGEON_DIAMOND,
            NGameMode.DailyDungeon => inRubies ? DailyDungeon.CONTINUE_RUBY : DailyDungeon.CONTINUE_DIAMOND,
            _ => inRubies ? AdventureDefine.CONTINUE_RUBY : AdventureDefine.CONTINUE_DIAMOND,
        };
}

/// <summary>The event stages that have paid their first-clear rewards.</summary>
public sealed class EventStages : PlayerState
{
    public HashSet<int> Cleared = [];
}
