using Quilbrook.Battle;
using Quilbrook.Lobby;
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
                NStoryInven.sm_Instance?.StoryInfoList = reply.infoList ?? [];
                NSceneStoryRootGui.sm_Instance?.UpdateGui();
            },
            failed: () => NStoryInven.sm_Instance?.MarkStale()
        );

    /// <summary>Sends nothing: where the player left the stories is kept in the preferences alone.</summary>
    public IEnumerator Process_GetStorySaveData()
    {
        yield return null;
    }

    public IEnumerator Process_StoryStart() =>
        Send(
            new WebPacket.AdventureStoryStart
            {
                SendPacket =
                {
                    stage_index = BattleReport.StageIndex,
                    story_index = (uint)(NStageInstance.sm_Instance?.TryMainStoryIndex ?? 0),
                    story_sub_index = (uint)(NStageInstance.sm_Instance?.TrySubStoryIndex ?? 0),
                    select_troops_no = BattleReport.TroopNo,
                },
            },
            reply =>
            {
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                BattleReport.ApplyCrystals(reply.CrystalCount);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                BattleReport.ApplyDrops(reply.drop_reward_info, traps: null);
                NStageInstance.sm_Instance?.OnProcess_StoryStart();
            }
        );

    public IEnumerator Process_StoryClear(float waitTime, NGameResult gameResult)
    {
        BattleReport.BeginReport(gameResult);
        var call = new WebPacket.AdventureStoryClear();
        var report = call.SendPacket;
        report.result = BattleReport.NewResult(gameResult);
        (report.monster_kill, report.boss_monster_kill) = BattleReport.Kills();
        report.check_resource = NGameManager.sm_GameManager?.CheckMD5();
        if (gameResult == NGameResult.CLEAR)
        {
            NStageInstance.sm_Instance?.CalculationGameClear(NGameMode.Story, NStageInstance.Stage?.m_LevelOfDifficulty ?? default);
            report.lives_deck = BattleReport.SplitUnits().Standing;
        }
        return Send(call, reply => BattleReport.Conclude(gameResult, waitTime, () => ApplyStoryWin(reply.game_result, report.lives_deck)));
    }

    private static void ApplyStoryWin(NetGameResultInfo? result, List<ulong> standing)
    {
        BattleReport.ApplyResult(result);
        BattleReport.RememberStanding(standing);
        if (result?.reward_data_list is [_, ..] rewards)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Story, rewards);
        if (NStageInstance.sm_Instance is { } attempt)
            NStoryInven.sm_Instance?.RecordClear(attempt.TryMainStoryIndex, attempt.TrySubStoryIndex);
    }
}
