/*
 * Sends the death temple's requests and applies the replies to the store, the wallet and the
 * battle. Each Process_ method returns the routine that Send builds, for NSession.Request to run.
 * Reply handlers fetch ISurvivalTargets.Now when the answer arrives, so they meet the screens open
 * at that time. Process_SurvivalStart comes first in a run, because the wave and end reports send
 * back the key it stores in Attempt. Screens read the store, so handlers change the data before
 * they redraw. A run ends in ApplySurvivalClear, or later in Process_DeathTempleReward if it was
 * left.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// The death temple: the season, a run's start, its waves and its end, a left run's claim, the rankings and the season reward.
public partial class NSession
{
    /// <param name="isForce">A forced request covers the screen while it is out.</param>
    public IEnumerator Process_SurvivalInfo(bool isForce) =>
        Send(
            new WebPacket.DeathTempleInfo { IsScreenCover = isForce },
            reply =>
            {
                var targets = ISurvivalTargets.Now;
                // The store takes the reply first, since both redraws below show what it holds.
                targets.Temple.OnProcess_SurvivalInfo(reply);
                targets.TempleScreen?.UpdateGuiBySurvivalInfo();
                targets.TopMenu?.UpdateWealtInfo();
            }
        );

    public IEnumerator Process_SurvivalStart(int stageIndex, NDopingGrade doping) =>
        Send(
            new WebPacket.DeathTempleStartGame(),
            request => (request.stage_index, request.doping) = (stageIndex, doping),
            reply =>
            {
                var targets = ISurvivalTargets.Now;
                // The skull count and its time are kept in the record and in the user; both are
                // set here so that they agree.
                var info = targets.Temple.m_DeathTempleInfo;
                (info.m_Skull, info.m_SkullLastUpdateTime) = (reply.po_skull, reply.skull_update_time);
                var user = targets.User;
                (user.SkulStamina, user.BaseInfo.skull_update_time) = (reply.po_skull, reply.skull_update_time);
                user.Crystal = reply.po_crystal;
                (Attempt.m_GameKey, Attempt.m_HackCheck) = (reply.game_key, reply.check);
                // Called last, when the balances and the run's key are in place.
                IBattleTargets.Now.Stage.OnProcess_SurvivalStart();
            }
        );

    /// <summary>The run goes on after a wave; the answer carries nothing.</summary>
    public IEnumerator Process_DeathTempleWaveClear(int survivalPoint, int clear_wave)
    {
        // No battle or a negative time is sent as 0, since the field is unsigned. Fractions are
        // dropped: 75.9 seconds become 75.
        var seconds = (uint)Math.Max(IBattleTargets.Now.Battle?.GetPlayTime().TotalSeconds ?? 0, 0);
        var call = new WebPacket.DeathTempleWaveClear
        {
            IsScreenCover = false,
            SendPacket =
            {
                game_key = Attempt.m_GameKey,
                clear_wave = (byte)clear_wave,
                play_time = seconds,
                point = (uint)survivalPoint,
            },
        };
        return Send(call);
    }

    /// <param name="waitTime">Not used: the battle moves on as soon as the answer is there.</param>
    public IEnumerator Process_SurvivalClear(int survivalPoint, float waitTime, int waveIndex, TimeSpan playTime, NGameResult gameResult)
    {
        var call = new WebPacket.DeathTemplelClearGame();
        // The wave travels as a byte, so it has to lie between 0 and 255.
        var report = call.SendPacket;
        (report.point, report.wave) = ((uint)survivalPoint, (byte)waveIndex);
        (report.result.gameKey, report.result.playTime, report.result.result) = (Attempt.m_GameKey, playTime, gameResult);
        // Without a battle the report still goes out, with these two fields left at their
        // defaults.
        if (IBattleTargets.Now is { Battle: { } battle } fought)
        {
            report.result.realTimePastSec = TimeNow - fought.Stage.StartGameTime;
            report.check_resource = battle.CheckMD5();
        }
        // Points, waves and outcome are handed on from the caller, because the handler needs them
        // beside the reply.
        return Send(call, reply => ApplySurvivalClear(reply, survivalPoint, waveIndex, gameResult));
    }

    /// <summary>Claims a run that was left, and shows its result.</summary>
    public IEnumerator Process_DeathTempleReward() =>
        Send(
            new WebPacket.DeathTempleReward(),
            reply =>
            {
                var targets = ISurvivalTargets.Now;
                NUserInstance.ApplyRewardDatas(reply.reward_data_list);
                var temple = targets.Temple;
                var info = temple.m_DeathTempleInfo;
                // Needs the left run's wave, so it must run before the next statement sets it to
                // 0. That reset is also what makes the redraw below offer the start button again.
                temple.TakeOutcome(reply.afterLp, reply.reward_data_list, (int)reply.afterPoint, info.m_CurrentWave);
                (info.m_CurrentScore, info.m_CurrentWave) = (0, 0);
                // The panel reads the outcome from the store, so it opens only after TakeOutcome.
                targets.ShowRunResult();
                targets.TempleScreen?.UpdateGuiBySurvivalInfo();
            }
        );

    /// <param name="tier">The group of a tier's ranking; the other lists send the lowest group.</param>
    public IEnumerator Process_SurvivalRank(RankingsType type, TierGroup tier) =>
        Send(
            new WebPacket.DeathTempleRank(),
            request => (request.type, request.tier) = ((byte)type, tier == TierGroup.None ? TierGroup.Brons : tier),
            reply =>
            {
                var targets = ISurvivalTargets.Now;
                // Stored under the type that was asked for, which the handler remembers from the
                // request.
                targets.Temple.OnRecv_PvpRankingLists(type, reply.rank_list);
                targets.TempleScreen?.UpdateGuiBySurvivalInfo();
            }
        );

    /// <summary>The season's reward goes to the post box; a notice says what it was.</summary>
    public IEnumerator Process_SurvivalSeasonReward() =>
        Send(
            new WebPacket.DeathTempleSeasonReward(),
            _ =>
            {
                var targets = ISurvivalTargets.Now;
                var season = targets.Temple.m_DeathTempleInfo;
                // The row is looked up while the id is still set, as it is zeroed next. An unknown
                // id only skips the notice: the reward is still marked as taken and the post still
                // expected.
                if (NDataManager.sm_Instance?.FindRewardDeathTempleData(unchecked((int)season.m_seasonRewardID)) is { } row)
                    targets.AnnounceSeasonReward(row);
                (season.m_seasonReward, season.m_seasonRewardID) = (0, 0);
                targets.RecordPanel?.UpdateGuiBySurvivalInfo();
                targets.ExpectPost();
            }
        );

    private static void ApplySurvivalClear(WebPacket.DeathTemplelClearGame.Response reply, int points, int waves, NGameResult outcome)
    {
        var targets = ISurvivalTargets.Now;
        var temple = targets.Temple;
        // Leaving skips the result, the rewards and the change of game state.
        if (outcome == NGameResult.EXIT)
        {
            // The server keeps a left run for the player to claim.
            var left = temple.m_DeathTempleInfo;
            // A run left before its first wave keeps nothing, and the record stays as it was.
            if (waves > 0)
                (left.m_playTime, left.m_CurrentScore, left.m_CurrentWave) = (0, points, waves);
            return;
        }
        Result.Clear();
        Result.m_Success = outcome == NGameResult.CLEAR;
        // Without a record in the reply the standing and the outcome stay unchanged, yet the steps
        // below still run and the rewards are paid.
        if (reply.deathTempleInfo is { } record)
        {
            var info = temple.m_DeathTempleInfo;
            temple.TakeOutcome(record.lp, reply.reward_data_list, points, waves);
            (info.m_playTime, info.m_lastWave, info.m_BestSurvivalPoint) = (record.dt_play_time, record.dt_wave, (int)record.dt_point);
            (info.m_tierRank, info.m_myRank) = (record.my_tier_rank, record.my_rank);
        }
        // Read before the level-up step and the rewards, so that it holds the experience from
        // before them.
        Result.m_LastUserExp = targets.User.UserExp;
        var battle = IBattleTargets.Now;
        battle.Stage.ProcWaveLevelUp();
        NUserInstance.ApplyRewardDatas(reply.reward_data_list);
        // Comes last, so the result and the wallet are complete when the battle enters its clear
        // state.
        battle.Battle?.SetGameState(NGameState.NGameState_GameClear);
    }
}
