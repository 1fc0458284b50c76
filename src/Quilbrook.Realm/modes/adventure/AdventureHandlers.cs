/*
 * Plays adventure stages either as a fought battle or as a ticket sweep. Start opens an attempt,
 * ClearWave pays waves while it runs, and Clear settles it; the attempt kept in player.Battles
 * links these requests. Sweep does the work of a whole battle in one request, once for each
 * ticket. Both ways end in StageBattles.Pay followed by AdventureProgress.Clear, and that order
 * matters, because the first-clear check and the epic gauge have to be read before Clear changes
 * them.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.AdventureDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The battles and sweeps of the adventure.</summary>
public static class AdventureHandlers
{
    /// <summary>
    /// Opens an attempt on a stage already reached or on the next one: with HighestStage 12, stage
    /// 13 may start and 14 is refused. A full epic gauge adds its extra drops here but stays full
    /// until AdventureProgress.Clear resets it.
    /// </summary>
    [StartsBattle]
    public static AdventureStart.Response Start(Player player, AdventureStart.Request request)
    {
        var (stage, progress) = (StageBattles.Find(request.stage_index, NGameMode.Adventure), player.State<AdventureProgress>());
        Require(stage.m_StageIndex <= progress.HighestStage + 1, ERROR_STAGE_CLEAR_INDEX_CHECK_ERROR);
        var key = StageBattles.Open(player, stage, request.select_troops_no, EpicDrops(player, stage));
        var drops = StageBattles.Announce(player);
        return new()
        {
            game_key = key,
            total_gold = player.Wallet.Pay(WealthType.Gold, request.consecutivelyPlay == 1 ? AUTO_CONTINUE_GAME_PRICE : 0),
            CrystalCount = (int)player.Wallet[WealthType.Crystal],
            drop_reward_info = drops,
            trap_drop_reward_info = StageBattles.Announce(player, NRewardWay.EpicDrop),
            wave_trap_list = StageBattles.DrawTraps(player, stage),
            rewardCardIndexList = drops.drop_card_indices ?? [],
            epic_monster_charge = progress.EpicCharge(stage),
        };
    }

    public static AdventureWaveClear.Response ClearWave(Player player, AdventureWaveClear.Request request)
    {
        var attempt = player.Battles.Get(request.game_key, NGameMode.Adventure);
        // The client counts waves from zero, so the number cleared is one more. The last wave is
        // refused here, since the stage's end is settled by Clear: of three waves, wave_num 0 and
        // 1 pass, while 2 gives 3 and fails.
        var (stage, cleared) = (StageBattles.Find((uint)attempt.StageIndex, NGameMode.Adventure), request.wave_num + 1);
        Require(cleared < stage.m_SpawnWaveTroopList.Count, ERROR_STAGE_CLEAR_WAVE_NOT_MATCH);
        // PayWaves is given the attempt with the old WavesPaid, so it has to run before the count
        // is raised. Math.Max keeps a late report of an earlier wave from lowering that count.
        StageBattles.PayWaves(player, attempt, stage, cleared);
        player.Battles.Running = attempt with { WavesPaid = Math.Max(attempt.WavesPaid, cleared) };
        return new() { cardInfoList = StageBattles.Deck(player, stage, attempt.Troop) };
    }

    public static AdventureClear.Response Clear(Player player, AdventureClear.Request request) =>
        StageBattles.Report<AdventureClear.Response>(
            player,
            request.result,
            NGameMode.Adventure,
            (attempt, stage) =>
            {
                var progress = player.State<AdventureProgress>();
                // The comparison needs HighestStage as it was before this win; once progress.Clear
                // has raised it, no stage would look like a first clear.
                var result = StageBattles.Pay(player, attempt, stage, isFirstClear: stage.m_StageIndex > progress.HighestStage);
                // A reported star count of 0 is stored as 1, and one above the maximum as
                // MAX_CLEAR_STAR.
                progress.Clear(stage, Math.Clamp(request.star, (byte)1, MAX_CLEAR_STAR));
                CountKills(player, request.monster_kill, request.boss_monster_kill);
                return new()
                {
                    game_result = result,
                    cardInfoList = StageBattles.Deck(player, stage, attempt.Troop),
                    adv_progress = progress.HighestStage,
                    charge_point = progress.Chapter(stage.m_Chapter).ChargePoint,
                    epic_monster_charge = progress.EpicCharge(stage),
                };
            }
        );

    /// <summary>Clears a stage once for each ticket, for as long as the crystals and the room last. Unused tickets are kept.</summary>
    public static AdventureClearTicket.Response Sweep(Player player, AdventureClearTicket.Request request)
    {
        var (stage, progress) = (StageBattles.Find(request.stage_index, NGameMode.Adventure), player.State<AdventureProgress>());
        Require(progress.Stars.GetValueOrDefault(stage.m_StageIndex) >= MAX_CLEAR_STAR, ERROR_STAGE_STAR_NOT_CONDITION);
        StageBattles.RequireDeck(player, stage, request.select_troops_no);
        var stacks = (request.use_item ?? []).ConvertAll(use => (Item: player.Items.Get(use.ItemSeq), use.UseCount));
        Require(stacks.TrueForAll(stack => ItemBag.RowOf(stack.Item).m_ItemType == NItemType.AdvClearTicket), ERROR_WRONG_MATERIAL_INFO);
        // Flattens the stacks into one entry for each ticket, in request order: uses of 2 and 1
        // become A, A, B. The cap is applied before the cast, so a huge UseCount cannot overflow
        // the int.
        var tickets = stacks.SelectMany(stack =>
            Enumerable.Repeat(stack.Item, (int)Math.Min(stack.UseCount, MAX_USE_ADV_CLEAR_TICKET_COUNT))
        );

        var reply = new AdventureClearTicket.Response();
        // The number of runs is the smallest of the tickets offered, the entries in monster_kill
        // and the maximum. Five tickets with three kill counts make three runs, and a missing list
        // makes none.
        foreach (var ticket in tickets.Take(Math.Min(request.monster_kill?.Count ?? 0, MAX_USE_ADV_CLEAR_TICKET_COUNT)))
        {
            // Checked anew before each run, because the run before it used crystals and may have
            // filled the bag. Stopping ahead of Spend is what keeps the remaining tickets.
            if ((reply.stop_reason_code = ObstacleToSweep(player, stage)) != OK)
                break;
            player.Items.Spend(ticket.item_seq);
            // The results so far give the index of this run, which picks its kill counts.
            // monster_kill cannot be null inside the loop, as a null list allows no runs; a
            // missing boss count is taken as 0.
            var sweep = reply.game_result_list.Count;
            CountKills(player, request.monster_kill![sweep], request.boss_monster_kill?.ElementAtOrDefault(sweep) ?? 0);
            reply.game_result_list.Add(SweepOnce(player, stage, (NTroopsNo)request.select_troops_no));
        }
        reply.ClearCount = (byte)reply.game_result_list.Count;
        reply.after_use_item = stacks.ConvertAll(stack => new NetUseMaterial
        {
            ItemSeq = stack.Item.item_seq,
            UseCount = stack.Item.item_count,
        });
        reply.cardInfoList = StageBattles.Deck(player, stage, (NTroopsNo)request.select_troops_no);
        (reply.charge_point, reply.epic_monster_charge) = (progress.Chapter(stage.m_Chapter).ChargePoint, progress.EpicCharge(stage));
        return reply;
    }

    private static void CountKills(Player player, uint monsters, uint bosses)
    {
        player.State<Achievements>().Count(NAchieveDetailType.Adven_MobKill, monsters);
        player.State<Achievements>().Count(NAchieveDetailType.Adven_BossKill, bosses);
    }

    /// <summary>With a full epic gauge the stage's drops are drawn a second time.</summary>
    private static IEnumerable<Prize> EpicDrops(Player player, NStageData stage) =>
        player.State<AdventureProgress>().EpicCharge(stage) < AdventureCharges.FullCharge
            ? []
            : StageBattles.DrawDrops(player, stage).Select(drop => drop with { Way = NRewardWay.EpicDrop });

    /// <summary>
    /// Gives the first obstacle found, in the order crystals, hero slots, item slots. Crystals
    /// equal to the cost are enough, but a roster or bag that is exactly full stops the sweep.
    /// </summary>
    private static WebResultCode ObstacleToSweep(Player player, NStageData stage) =>
        player.Wallet[WealthType.Crystal] < stage.m_NeedCrystal ? ERROR_NOT_ENOUGH_CRYSTAL
        : player.Heroes.All.Count >= player.Heroes.Slots ? ERROR_NOT_ENOUGH_CARD_INVENTORY
        : player.Items.Unworn.Count >= player.Items.Slots ? ERROR_NOT_ENOUGH_ITEM_INVENTORY
        : OK;

    private static NetGameResultInfo SweepOnce(Player player, NStageData stage, NTroopsNo troop)
    {
        player.Wallet.Pay(WealthType.Crystal, stage.m_NeedCrystal);
        // The list is filled at once, while the gauge still shows its state before this run. If
        // Clear came first, a full gauge would already be back at 0 and its second draw would be
        // lost.
        List<Prize> drops = [.. StageBattles.DrawDrops(player, stage), .. EpicDrops(player, stage)];
        var result = StageBattles.Pay(player, new(NGameMode.Adventure, stage.m_StageIndex) { Troop = troop, Drops = drops }, stage);
        player.State<AdventureProgress>().Clear(stage, MAX_CLEAR_STAR);

        // The reply has no field for the crystals that are left, so a reward of none carries them.
        result.reward_data_list?.AddRange(player.Grant(Prize.Amount(WealthType.Crystal, 0, NRewardWay.Clear)));
        return result;
    }
}
