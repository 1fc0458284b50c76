/*
 * Sends the tower's requests and carries their replies into the store, the user and the open
 * screens. Each reply handler looks up its targets when the answer arrives, since a screen may
 * have opened or closed since the request. Stores are written before screens are told, because the
 * screens read their values back from the stores. A battle goes through Process_BabelTowerStart
 * and then Process_BabelTowerClear, whose handler concludes the fight, updates the repeat run and
 * asks for fresh tower info.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// The babel tower: the season's climb, a tier's ranking, the season reward, and a floor's start and end.
public partial class NSession
{
    public IEnumerator Process_BabelTowerInfo() =>
        Send(
            new WebPacket.BabelTowerInfo(),
            reply =>
            {
                var targets = IBabelTargets.Now;
                var babel = targets.Babel;
                (babel.m_TowerType, babel.m_TowerClearStep, babel.m_ExistSeasonReward) = (
                    reply.babelTowerType,
                    reply.babelClearStep,
                    reply.SeasonRewardDataId != 0
                );
                (babel.Tier, babel.Rank, babel.m_Season, babel.m_EnterCount) = (
                    reply.babelClearTier,
                    (int)Math.Min(reply.babelClearTierRank, int.MaxValue),
                    reply.SeasonId,
                    reply.enterCount
                );
                (babel.m_StartDt, babel.m_EndDt, babel.CalculateEndDT) = (reply.StartDT, reply.EndDT, reply.CalculateEndDT);
                babel.NextUpdateTime = reply.CalculateEndDT;
                babel.m_Init = true;
                // An open screen is drawn first and celebrates the tier after that. With no screen
                // open, the answer is marked as unshown, so that the scene can draw it when it
                // starts.
                if (targets.BabelScreen is { } screen)
                {
                    screen.UpdateGui(true);
                    screen.PlayTierEffect(0.3f);
                }
                else
                    babel.AnswerUnshown = true;
            }
        );

    public IEnumerator Process_BabelTowerSeasonReward() =>
        Send(
            new WebPacket.BabelTowerSeasonReward(),
            _ =>
            {
                var targets = IBabelTargets.Now;
                // Cleared before UpdateNewMark, which reads it to decide whether the mark stays
                // lit.
                targets.Babel.ExistSeasonReward = false;
                targets.BabelScreen?.UpdateNewMark();
                targets.Notice("Babel_Reward_Send_Post");
            }
        );

    public IEnumerator Process_BabelTowerTierRank(NBabelTowerTier tier) =>
        Send(
            new WebPacket.BabelTowerTierRank(),
            request => request.tier = tier,
            reply =>
            {
                var targets = IBabelTargets.Now;
                // Stored under the tier that was asked for, even if another has been selected
                // since; the panel then redraws whichever tier is selected now. A missing list is
                // stored as an empty one.
                targets.Babel.UpdateTierRank(tier, reply.rankList ?? [], reply.myRank);
                targets.Ranks?.UpdateGui();
            }
        );

    public IEnumerator Process_BabelTowerStart() =>
        Send(
            new WebPacket.BabelTowerStart(),
            request => request.stage_index = (int)StageIndex,
            reply =>
            {
                (Attempt.m_GameKey, Attempt.m_HackCheck, Attempt.m_WaveTrapList) = (reply.game_key, reply.check, null);
                // The stage is told last, when the attempt already holds the new game key and
                // check and the old trap list is gone.
                IBattleTargets.Now.Stage.OnProcess_BabelStart();
            }
        );

    public IEnumerator Process_BabelTowerClear(float waitTime, NGameResult gameResult)
    {
        var call = new WebPacket.BabelTowerClear();
        var report = call.SendPacket;
        // The report is filled before sending, and its lives_deck is passed on, so the reply
        // handler remembers the same survivors that were reported.
        FillTowerReport(report, gameResult);
        return Send(call, reply => OnBabelCleared(reply, report.lives_deck, waitTime, gameResult));
    }

    private static void OnBabelCleared(WebPacket.BabelTowerClear.Response reply, List<ulong> standing, float waitTime, NGameResult outcome)
    {
        var (targets, battle) = (IBabelTargets.Now, IBattleTargets.Now);
        var babel = targets.Babel;
        targets.User.Crystal = reply.po_crystal;
        babel.EnterCount = reply.po_enter_count;
        // Leaving the battle still updates crystals and the enter count, but brings no result, no
        // rewards and no step in the repeat run.
        if (outcome == NGameResult.EXIT)
            return;
        babel.m_TowerClearStep = reply.babel_tower_clear_step;
        Conclude(
            outcome,
            waitTime,
            () =>
            {
                // Taken before the rewards are applied, so it holds the experience from before
                // them.
                Result.m_LastUserExp = targets.User.UserExp;
                Result.baseInfo = reply.game_result;
                RememberStanding(standing);
                if (reply.game_result?.reward_data_list is [_, ..] rewards)
                {
                    // The same rewards go to two places: the player's stores, and the repeat run's
                    // collected rewards.
                    NUserInstance.ApplyRewardDatas(rewards);
                    battle.Run.AddRepeatRewards(rewards);
                }
            }
        );
        if (outcome == NGameResult.CLEAR)
            battle.Stage.ProcWaveLevelUp();
        var run = battle.Run;
        // Asked after the new clear step is stored, so that clearing the last floor can count for
        // this very battle.
        if (babel.IsAllClear)
            run.Update_RepeatGame(StopOption.EndFloor, 1);
        run.Update_RepeatGame(StopOption.RepeatCount, 1);
        // A fail passes 1 and a clear passes the negative of BABEL_REPEAT_FAILED_COUNT; EXIT has
        // already returned above.
        run.Update_RepeatGame(
            StopOption.Defeat,
            outcome switch
            {
                NGameResult.CLEAR => -NConstants.BABEL_REPEAT_FAILED_COUNT,
                NGameResult.FAIL => 1,
                _ => 0,
            }
        );
        // Tier and rank are not taken from this reply, so they are asked for with the tower info.
        babel.Request_BabelTowerInfo(false);
    }
}
