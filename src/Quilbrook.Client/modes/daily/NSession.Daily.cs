using Quilbrook.Battle;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_DailyDungeonInfo() =>
        Send(
            new WebPacket.DailyDungeonInfo(),
            reply =>
            {
                NDailyDungeonManager.sm_Instance?.RemainTimer(reply.CanFreeStart);
                NDailyDungeonManager.sm_Instance?.PlayCount = reply.DailyStartCount;
                NPanelTopMenu.sm_Instance?.UpdateWealtInfo();
            }
        );

    /// <param name="material">The ticket that pays for the start, if any.</param>
    public IEnumerator Process_DailyDungeonStart(DayOfWeek dayOfWeek, bool isRuby, NetUseMaterial? material) =>
        Send(
            new WebPacket.DailyDungeonStart
            {
                SendPacket =
                {
                    StageIndex = BattleReport.StageIndex,
                    dayOfWeek = dayOfWeek,
                    difficultyType = NStageInstance.Stage?.m_LevelOfDifficulty ?? default,
                    select_troops_no = BattleReport.TroopNo,
                    isRuby = Convert.ToByte(isRuby),
                    freeTicket = material,
                },
            },
            reply =>
            {
                var attempt = BattleReport.Attempt;
                (attempt.m_GameKey, attempt.m_HackCheck) = (reply.GameKey, reply.check);
                (attempt.m_WaveTrapList, attempt.m_RewardCardIndexList) = (null, reply.rewardCardIndexList);
                NStageInstance.sm_Instance?.OnProcess_DailyDungeonStart();
            }
        );

    public IEnumerator Process_DailyDungeonClear(float waitTime, NGameResult gameResult)
    {
        BattleReport.Result.m_Success = gameResult == NGameResult.CLEAR;
        var call = new WebPacket.DailyDungeonClear
        {
            SendPacket = { result = BattleReport.NewResult(gameResult), check_resource = NGameManager.sm_GameManager?.CheckMD5() },
        };
        return Send(call, reply => BattleReport.Conclude(gameResult, waitTime, () => ApplyDailyWin(reply)));
    }

    /// <summary>Only a win pays for its start.</summary>
    private static void ApplyDailyWin(WebPacket.DailyDungeonClear.Response reply)
    {
        NUserInstance.sm_Instance?.Ruby = reply.AfterRuby;
        if (reply.freeTicket is { ItemSeq: not 0 } ticket)
            NItemInven.sm_Instance?.RemoveItem(ticket.ItemSeq, (int)ticket.UseCount);
        BattleReport.ApplyResult(reply.game_result);
    }
}
