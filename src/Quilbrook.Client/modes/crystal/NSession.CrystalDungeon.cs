/*
 * Sends the start and the end of a crystal dungeon battle to the server and applies the replies.
 * The start reply spends the tickets, updates the chapter's charge and opening time, and fills the
 * shared Attempt before the stage is told to begin. The clear call reports the result, the kills
 * and, for a win, the surviving and fallen units. Its rewards are applied by the callback handed
 * to Conclude.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// The battles of a chapter's crystal dungeon.
public partial class NSession
{
    /// <param name="use_item">The tickets, when the entry is paid with them.</param>
    public IEnumerator Process_CrystalDungeonStart(List<NetUseMaterial>? use_item)
    {
        // Read before sending, so the reply updates the chapter that was asked for even if the
        // current stage changes meanwhile; it is 0 without a stage.
        var chapter = NStageInstance.Stage?.m_Chapter ?? 0;
        return Send(
            new WebPacket.AdventureDungeonStart(),
            request => (request.stage_index, request.select_troops_no, request.use_item) = (StageIndex, TroopNo, use_item ?? []),
            reply =>
            {
                var targets = IAdventureTargets.Now;
                // Tickets leave the bag only when the reply arrives.
                use_item?.ForEach(tickets => targets.Bag.RemoveItem(tickets.ItemSeq, (int)tickets.UseCount));
                (Attempt.m_GameKey, Attempt.m_HackCheck, Attempt.m_RewardCardIndexList) = (
                    reply.game_key,
                    reply.check,
                    reply.rewardCardIndexList
                );
                ApplyCrystals(reply.CrystalCount);
                ApplyDrops(reply.drop_reward_info, reply.trap_drop_reward_info);
                targets.Crystals.SetCrystalChargePoint(chapter, reply.after_charge_point);
                targets.Crystals.SetCrystalEnterTime(chapter, reply.dungeon_open_time);

                // The stage is the one the server names. If the tables lack it, the player gets an
                // error and no battle begins, though the tickets and charge above are already
                // updated.
                Attempt.TryStageData = NDataManager.sm_Instance?.FindStageData(reply.select_stage_index);
                if (Attempt.TryStageData is null)
                    targets.Notify("ERROR_STAGE_DATA_ERROR");
                else
                    IBattleTargets.Now.Stage.OnProcess_CrystalDungeonStart();
            }
        );
    }

    public IEnumerator Process_AdventureDungeonClear(float waitTime, NGameResult gameResult)
    {
        var call = new WebPacket.AdventureDungeonClear();
        // Every field must be set before Send; the two decks are filled only for a clear.
        var report = call.SendPacket;
        (report.result, report.check_resource) = (NewResult(gameResult), IBattleTargets.Now.Battle?.CheckMD5());
        (report.monster_kill, report.boss_monster_kill) = Kills();
        if (gameResult == NGameResult.CLEAR)
            (report.lives_deck, report.death_deck) = SplitUnits(IBattleTargets.Now.Deck);

        return Send(
            call,
            reply =>
            {
                // When Conclude returns false, neither the standing units nor the repeat count is
                // touched.
                if (!Conclude(gameResult, waitTime, () => Won(reply)))
                    return;
                RememberStanding(report.lives_deck);
                CountRepeat(gameResult);
            }
        );

        static void Won(WebPacket.AdventureDungeonClear.Response reply)
        {
            ApplyResult(reply.game_result);
            IBattleTargets.Now.Run.AddRepeatRewards(reply.game_result?.reward_data_list);
            ApplyExperience(reply.cardInfoList);
        }
    }
}
