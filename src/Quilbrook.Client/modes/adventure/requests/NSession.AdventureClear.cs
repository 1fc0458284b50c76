/*
 * Reports a finished adventure battle to the server and applies the reply to the player's
 * progress, rewards and repeat run. Process_AdventureClear fills the request from the battle, then
 * passes ApplyAdventureClear to Conclude; the repeat count and attendance follow only if Conclude
 * returns true. A first clear goes on to FirstClear.Record, and a full charge can end the run.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Social;
using static Quilbrook.Battle.NRepeatGameInven;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// Reporting the end of an adventure battle.
public partial class NSession
{
    /// <param name="waitTime">Seconds from the reply to the victory screen.</param>
    public IEnumerator Process_AdventureClear(float waitTime, NGameResult gameResult)
    {
        // This method has no yield, so the report is filled at the call, from the battle as it
        // stands then, and not when the coroutine first steps.
        BeginReport(gameResult);
        var call = new WebPacket.AdventureClear();
        var report = call.SendPacket;
        var battle = IBattleTargets.Now;
        (report.result, report.check_resource) = (NewResult(gameResult), battle.Battle?.CheckMD5());
        (report.monster_kill, report.boss_monster_kill) = Kills();
        if (gameResult == NGameResult.CLEAR)
        {
            var difficulty = NStageInstance.Stage?.m_LevelOfDifficulty ?? default;
            report.star = battle.Stage.CalculationGameClear(NGameMode.Adventure, difficulty);
            (report.lives_deck, report.death_deck) = SplitDeck(BaseDeck);
        }

        return Send(
            call,
            reply =>
            {
                if (!Conclude(gameResult, waitTime, () => ApplyAdventureClear(report, reply)))
                    return;
                CountRepeat(gameResult);
                IAdventureTargets.Now.User.SetAttendenceInfo(reply.attendence);
            }
        );
    }

    private static void ApplyAdventureClear(WebPacket.AdventureClear.Request report, WebPacket.AdventureClear.Response reply)
    {
        var (targets, run) = (IAdventureTargets.Now, IBattleTargets.Now.Run);
        var user = targets.User;
        user.BaseInfo.highest_clear_advstage_index = (uint)reply.adv_progress;
        user.SetStageClearStar((int)StageIndex, report.star);
        // Files the charge under the map's saved page, so it has to precede FirstClear.Record,
        // which may save the next chapter's page.
        SetEpicSpawnCharge(reply.epic_monster_charge);
        Result.m_IsBonusExcess = reply.is_card_level_max;
        RememberStanding(report.lives_deck);

        run.AddRepeatRewards(reply.game_result?.reward_data_list);
        run.AddRepeatRewards(reply.game_result?.event_reward_data_list);
        ApplyResult(reply.game_result);
        if (reply.game_result?.reward_data_list is [_, ..] rewards)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Adventrue, rewards);
        ApplyExperience(reply.cardInfoList, countsForRepeat: true);

        // Taken before Record stores the new depth: with progress 11, stage 12 is a first clear;
        // with progress 12 it is a replay.
        Result.m_IsFistClear = MapPage.Progress < StageIndex;
        if (NStageInstance.Stage is not { } stage)
            return;
        if (Result.m_IsFistClear)
            FirstClear.Record(user, stage);
        // Stored first, because the check below reads the charge back from the same store.
        targets.Crystals.SetCrystalChargePoint(stage.m_Chapter, reply.charge_point);
        StopRepeatAtFullCharge(targets.Crystals, run);
    }

    /// <summary>This option's target is a chapter, and adding that number to its counter is what ends the run.</summary>
    private static void StopRepeatAtFullCharge(NCrystalInven crystals, NRepeatGameInven run)
    {
        // With a target of 3 this reads chapter 3's charge and, once that is full, adds 3 to the
        // counter; a target of 0 or less is passed over.
        if (
            run.GetStopOptionTarget(StopOption.FullEpicGauge) is > 0 and var chapter
            && crystals.GetCrystalChargePoint(chapter) >= AdventureCharges.FullCharge
        )
            run.Update_RepeatGame(StopOption.FullEpicGauge, chapter);
    }
}
