using Quilbrook.Battle;
using Quilbrook.Modes;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// Reporting the end of an adventure battle.
public partial class NSession
{
    /// <param name="waitTime">Seconds from the reply to the victory screen.</param>
    public IEnumerator Process_AdventureClear(float waitTime, NGameResult gameResult)
    {
        BeginReport(gameResult);
        var call = new WebPacket.AdventureClear();
        var report = call.SendPacket;
        (report.result, report.check_resource) = (NewResult(gameResult), NGameManager.sm_GameManager?.CheckMD5());
        (report.monster_kill, report.boss_monster_kill) = Kills();
        if (gameResult == NGameResult.CLEAR)
        {
            var difficulty = NStageInstance.Stage?.m_LevelOfDifficulty ?? default;
            report.star = NStageInstance.sm_Instance?.CalculationGameClear(NGameMode.Adventure, difficulty) ?? 1;
            (report.lives_deck, report.death_deck) = SplitDeck(BaseDeck);
        }

        return Send(
            call,
            reply =>
            {
                if (!Conclude(gameResult, waitTime, () => ApplyAdventureClear(report, reply)))
                    return;
                CountRepeat(gameResult);
                NUserInstance.sm_Instance?.SetAttendenceInfo(reply.attendence);
            }
        );
    }

    private static void ApplyAdventureClear(WebPacket.AdventureClear.Request report, WebPacket.AdventureClear.Response reply)
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        user.BaseInfo.highest_clear_advstage_index = (uint)reply.adv_progress;
        user.SetStageClearStar((int)StageIndex, report.star);
        SetEpicSpawnCharge(reply.epic_monster_charge);
        Result.m_IsBonusExcess = reply.is_card_level_max;
        RememberStanding(report.lives_deck);

        NRepeatGameInven.sm_Instance?.AddRepeatRewards(reply.game_result?.reward_data_list);
        NRepeatGameInven.sm_Instance?.AddRepeatRewards(reply.game_result?.event_reward_data_list);
        ApplyResult(reply.game_result);
        if (reply.game_result?.reward_data_list is [_, ..] rewards)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Adventrue, rewards);
        ApplyExperience(reply.cardInfoList, countsForRepeat: true);

        Result.m_IsFistClear = MapPage.Progress < StageIndex;
        if (NStageInstance.Stage is not { } stage)
            return;
        if (Result.m_IsFistClear)
            FirstClear.Record(user, stage);
        NCrystalInven.sm_Instance?.SetCrystalChargePoint(stage.m_Chapter, reply.charge_point);
        StopRepeatAtFullCharge();
    }

    /// <summary>This option's target is a chapter, and adding that number to its counter is what ends the run.</summary>
    private static void StopRepeatAtFullCharge()
    {
        if (
            NRepeatGameInven.sm_Instance is { } run
            && run.GetStopOptionTarget(StopOption.FullEpicGauge) is > 0 and var chapter
            && NCrystalInven.sm_Instance?.GetCrystalChargePoint(chapter) >= NAdventureInven.FullCharge
        )
            run.Update_RepeatGame(StopOption.FullEpicGauge, chapter);
    }
}
