/*
 * Starts crystal dungeon battles and settles them. Start checks the chapter's gate stage, takes a
 * ticket or charge points where one is due, and opens the battle through StageBattles; Clear
 * builds the reply from the attempt that StageBattles.Report hands it. Charge and opening deadline
 * live in the chapter's AdventureProgress entry, which later starts read again.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>A chapter's crystal dungeon. Its charge opens it for a while; tickets buy one visit.</summary>
public static class CrystalDungeonHandlers
{
    private static readonly TimeSpan OpenTime = TimeSpan.FromMinutes(15);

    [StartsBattle]
    public static AdventureDungeonStart.Response Start(Player player, AdventureDungeonStart.Request request)
    {
        var (stage, progress) = (StageBattles.Find(request.stage_index, NGameMode.CrystalDungeon), player.State<AdventureProgress>());
        // The gate is looked up at Epic whatever difficulty is requested; if there is none, the
        // comparison with null is false and the start is refused.
        var gate = Tables.FindStageData(stage.m_Chapter, ChapterSlots.DungeonGateSlot, (int)NLevelOfDifficulty.Epic);
        Require(gate?.m_StageIndex <= progress.HighestStage, ERROR_STAGE_CLEAR_INDEX_CHECK_ERROR);

        var chapter = progress.Chapter(stage.m_Chapter);
        // A null or empty use_item falls through to the charge. A ticket is spent even while the
        // dungeon is open, and leaves charge and deadline alone.
        if (request.use_item is [_, ..])
        {
            player.Items.Spend(
                request.use_item,
                CrystalRules.NeedTicket(stage.m_LevelOfDifficulty),
                row => row.m_ItemType == NItemType.FreeTicketEpic
            );
        }
        else if (chapter.DungeonOpenUntil <= player.Now)
        {
            chapter.ChargePoint -= CrystalRules.NeedChargePoint(stage.m_LevelOfDifficulty);
            // Tested after the subtraction, so a charge equal to the price passes and leaves 0.
            Require(chapter.ChargePoint >= 0, ERROR_NOT_ENOUGH_CRYSTAL_CHARGE_POINT);
            // Charged at 12:00, the chapter takes no more charge until 12:15; a start at 12:15
            // sharp pays again.
            chapter.DungeonOpenUntil = player.Now + OpenTime;
        }

        return new()
        {
            game_key = StageBattles.Open(player, stage, request.select_troops_no),
            select_stage_index = stage.m_StageIndex,
            drop_reward_info = StageBattles.Announce(player),
            trap_drop_reward_info = StageBattles.Announce(player, NRewardWay.EpicDrop),
            CrystalCount = (int)player.Wallet[WealthType.Crystal],
            CrystalLastUpdate = player.Wallet.RefilledAt(WealthType.Crystal),
            after_charge_point = chapter.ChargePoint,
            dungeon_open_time = chapter.DungeonOpenUntil,
        };
    }

    public static AdventureDungeonClear.Response Clear(Player player, AdventureDungeonClear.Request request) =>
        StageBattles.Report<AdventureDungeonClear.Response>(
            player,
            request.result,
            NGameMode.CrystalDungeon,
            (attempt, stage) =>
                new()
                {
                    game_result = StageBattles.Pay(player, attempt, stage),
                    cardInfoList = StageBattles.Deck(player, stage, attempt.Troop),
                }
        );
}
