/*
 * Exchanges the story mode's messages with the server: the progress list, the start of a sub-story
 * and its result. Each request hands Send a packet and a handler, which writes the reply into the
 * stores and screens found through IStoryTargets and IBattleTargets. A start reads the indices
 * that the stage attempt holds, and a win records progress under those same indices, so they must
 * stay unchanged in between.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Social;

namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_AdventureStoryInfo() =>
        Send(
            new WebPacket.AdventureStoryInfo(),
            reply =>
            {
                var targets = IStoryTargets.Now;
                // A missing list becomes an empty one, because the story screen lists no stories
                // while it is null.
                targets.Stories.StoryInfoList = reply.infoList ?? [];
                targets.StoryScreen?.UpdateGui();
            },
            failed: () => IStoryTargets.Now.Stories.MarkStale()
        );

    /// <summary>Sends nothing: where the player left the stories is kept in the preferences alone.</summary>
    public IEnumerator Process_GetStorySaveData()
    {
        yield return null;
    }

    public IEnumerator Process_StoryStart()
    {
        // The attempt must already name the story and sub-story; the dialog's Enter fills them in.
        // This is no iterator, so the packet is filled at the call and not when the routine first
        // runs.
        var attempt = IBattleTargets.Now.Stage;
        return Send(
            new WebPacket.AdventureStoryStart
            {
                SendPacket =
                {
                    stage_index = BattleReport.StageIndex,
                    story_index = (uint)attempt.TryMainStoryIndex,
                    story_sub_index = (uint)attempt.TrySubStoryIndex,
                    select_troops_no = BattleReport.TroopNo,
                },
            },
            reply =>
            {
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                BattleReport.ApplyCrystals(reply.CrystalCount);
                IStoryTargets.Now.TopMenu?.UpdatePanelTopMenu();
                BattleReport.ApplyDrops(reply.drop_reward_info, traps: null);
                IBattleTargets.Now.Stage.OnProcess_StoryStart();
            }
        );
    }

    public IEnumerator Process_StoryClear(float waitTime, NGameResult gameResult)
    {
        BattleReport.BeginReport(gameResult);
        var call = new WebPacket.AdventureStoryClear();
        var report = call.SendPacket;
        report.result = BattleReport.NewResult(gameResult);
        (report.monster_kill, report.boss_monster_kill) = BattleReport.Kills();
        var battle = IBattleTargets.Now;
        report.check_resource = battle.Battle?.CheckMD5();
        if (gameResult == NGameResult.CLEAR)
        {
            // Only a clear is calculated and reports the units still standing. The reply's handler
            // reads the same list from the report and passes it to ApplyStoryWin.
            battle.Stage.CalculationGameClear(NGameMode.Story, NStageInstance.Stage?.m_LevelOfDifficulty ?? default);
            report.lives_deck = BattleReport.SplitUnits(battle.Deck).Standing;
        }
        return Send(call, reply => BattleReport.Conclude(gameResult, waitTime, () => ApplyStoryWin(reply.game_result, report.lives_deck)));
    }

    private static void ApplyStoryWin(NetGameResultInfo? result, List<ulong> standing)
    {
        BattleReport.ApplyResult(result);
        BattleReport.RememberStanding(standing);
        // The pattern needs at least one reward, so a missing or empty list is not broadcast.
        if (result?.reward_data_list is [_, ..] rewards)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Story, rewards);
        var attempt = IBattleTargets.Now.Stage;
        // The index stored here is read back as the number of cleared parts: recording 3 marks
        // positions 0 to 2 as cleared. A replay of 2 leaves it at 3.
        IStoryTargets.Now.Stories.RecordClear(attempt.TryMainStoryIndex, attempt.TrySubStoryIndex);
    }
}
