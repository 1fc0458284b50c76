/*
 * Exchanges the towers' state with the server: each Process method hands Send a packet and a
 * callback that applies the reply. The information reply sets the pattern, the depths and the
 * keys, then refreshes the tower screen. A start reply fills the user's balances and the shared
 * Attempt before the battle stage hears of it. A clear reply goes through Conclude, which is given
 * the step that records rewards and depths, and then feeds the repeat climb's stop counters.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// The angel and dragon towers: the pattern and the depths, a floor's start, and its end.
public partial class NSession
{
    public IEnumerator Process_InfinityTowerInfo() => Send(new WebPacket.InfinityTowerInfo(), ApplyTowerInfo);

    public IEnumerator Process_InfinityTowerStartGame() =>
        Send(
            new WebPacket.InfinityTowerStartGame(),
            request => (request.stage_index, request.select_troops_no) = ((int)StageIndex, TroopNo),
            reply =>
            {
                ApplyTowerStart(reply.po_lightkey, reply.po_crystal, reply.game_key, reply.check);
                (Attempt.m_WaveTrapList, Attempt.m_RewardCardIndexList) = (null, reply.rewardCardIndexList);
                // Comes last, so that the stage's handler finds the game key and the reward cards
                // already in Attempt.
                IBattleTargets.Now.Stage.OnProcess_InfinityTowerStart();
            }
        );

    /// <summary>The dragon tower's battle spawns no traps, whatever an earlier stage announced.</summary>
    public IEnumerator Process_InfinityGoldStartGame() =>
        Send(
            new WebPacket.InfinityGoldStartGame(),
            request => (request.stage_index, request.select_troops_no) = ((int)StageIndex, TroopNo),
            reply =>
            {
                ApplyTowerStart(reply.po_lightkey, reply.po_crystal, reply.game_key, reply.check);
                Attempt.m_WaveTrapList = null;
                IBattleTargets.Now.Stage.OnProcess_InfinityGoldStart();
            }
        );

    public IEnumerator Process_InfinityClear(float waitTime, NGameResult gameResult)
    {
        var call = new WebPacket.InfinityTowerClearGame();
        var report = call.SendPacket;
        // Filled before Send; the reply's callback later reads lives_deck from this same report.
        FillTowerReport(report, gameResult);
        return Send(call, reply => ApplyTowerClear(reply, report.lives_deck, waitTime, gameResult));
    }

    private static void ApplyTowerInfo(WebPacket.InfinityTowerInfo.Response reply)
    {
        var targets = ITowerTargets.Now;
        // The server's depths stand while no pattern is held or its index is unchanged. With index
        // 3 held and 4 in the reply, depths of 12 and 7 both become 0.
        var (angel, dragon) = (reply.infinity_clear_stage, reply.dragon_clear_stage);
        var towers = targets.Towers;
        // A new pattern starts both towers from their first floor.
        if (towers.TowerData is { } held && held.m_TowerIndex != reply.monster_pattern)
            (angel, dragon) = (0, 0);
        // Replaces the held pattern only after the comparison above, which needs the old index.
        if (NDataManager.sm_Instance is { } data)
            towers.TowerData = data.FindTowerData(reply.monster_pattern);
        towers.NextUpdateTime = reply.next_update_time;
        var user = targets.User;
        user.SetStageDepth(NStageDepth.Infinity, angel, check_clear: false);
        user.SetStageDepth(NStageDepth.Dragon, dragon, check_clear: false);
        // The screen draws its gates from the depths and its countdown from NextUpdateTime, so
        // both are set before it is called.
        if (targets.TowerScreen is { } screen)
        {
            screen.SetUpdateTime(reply.next_update_time);
            screen.UpdateTowerGui();
        }
        user.TowerKey = reply.remained_key;
        targets.TopMenu?.UpdatePanelTopMenu();
    }

    /// <summary>
    /// Both towers' starts end here; the reply's balances replace the held ones and are not added
    /// to them.
    /// </summary>
    private static void ApplyTowerStart(uint lightKeys, uint crystals, string? gameKey, bool check)
    {
        var user = ITowerTargets.Now.User;
        (user.TowerKey, user.Crystal) = (lightKeys, crystals);
        (Attempt.m_GameKey, Attempt.m_HackCheck) = (gameKey, check);
    }

    private static void ApplyTowerClear(
        WebPacket.InfinityTowerClearGame.Response reply,
        List<ulong> standing,
        float waitTime,
        NGameResult outcome
    )
    {
        ITowerTargets.Now.User.TowerKey = reply.po_lightkey;
        // When Conclude answers false, neither the wave level-up nor the repeat count runs, though
        // the key balance above is already stored.
        if (!Conclude(outcome, waitTime, () => ClimbedTower(reply, standing)))
            return;
        if (outcome == NGameResult.CLEAR)
            IBattleTargets.Now.Stage.ProcWaveLevelUp();
        CountTowerRepeat(outcome);
    }

    private static void ClimbedTower(WebPacket.InfinityTowerClearGame.Response reply, List<ulong> standing)
    {
        var user = ITowerTargets.Now.User;
        Result.m_LastUserExp = user.UserExp;
        Result.baseInfo = reply.game_result;
        RememberStanding(standing);
        // A null result, a null list and an empty list all fail this pattern, and then no reward
        // is applied or passed to the run.
        if (reply.game_result?.reward_data_list is [_, ..] rewards)
        {
            NUserInstance.ApplyRewardDatas(rewards);
            IBattleTargets.Now.Run.AddRepeatRewards(rewards);
        }
        user.SetStageDepth(NStageDepth.Infinity, reply.infinity_last_clear_stage);
        user.SetStageDepth(NStageDepth.Dragon, reply.dragon_last_clear_stage);
    }

    /// <summary>A climb stops at the top floor, after its count, or after its defeats; a win forgives the defeats before it.</summary>
    private static void CountTowerRepeat(NGameResult outcome)
    {
        var (targets, run) = (ITowerTargets.Now, IBattleTargets.Now.Run);
        // Every mode but Infinity, and a missing stage, counts as the dragon tower.
        var angel = NStageInstance.Stage?.m_GameMode == NGameMode.Infinity;
        var depth = targets.User.GetStageDepth(angel ? NStageDepth.Infinity : NStageDepth.Dragon);
        // With 10 open floors, a depth of 10 reports the end and a depth of 9 does not.
        if (depth >= targets.Towers.MaxFloor(angel))
            run.Update_RepeatGame(StopOption.EndFloor, 1);
        // Counts wins and losses alike.
        run.Update_RepeatGame(StopOption.RepeatCount, 1);
        run.Update_RepeatGame(StopOption.Defeat, outcome == NGameResult.CLEAR ? -NConstants.TOWER_REPEAT_FAILED_COUNT : 1);
    }
}
