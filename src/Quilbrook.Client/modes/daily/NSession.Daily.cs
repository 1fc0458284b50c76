/*
 * Carries the daily dungeon's three requests: its state for the day, a start and a clear. The
 * state reply updates the scene and the top menu if they are open. A start reply only prepares the
 * shared attempt and launches the stage, whereas rubies and tickets are settled from the clear
 * reply, through the callback given to Conclude.
 */
using Quilbrook.Battle;
using Quilbrook.Modes;

namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_DailyDungeonInfo() =>
        Send(
            new WebPacket.DailyDungeonInfo(),
            reply =>
            {
                var targets = IDailyTargets.Now;
                if (targets.DailyScene is { } scene)
                {
                    scene.RemainTimer(reply.CanFreeStart);
                    scene.PlayCount = reply.DailyStartCount;
                }
                // Comes after RemainTimer, which may have changed the free start that the account
                // counts.
                targets.TopMenu?.UpdateWealtInfo();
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
                // The attempt is shared between battles, so the trap list is reset to null here,
                // and all of it must be set before the stage starts.
                var attempt = BattleReport.Attempt;
                (attempt.m_GameKey, attempt.m_HackCheck) = (reply.GameKey, reply.check);
                (attempt.m_WaveTrapList, attempt.m_RewardCardIndexList) = (null, reply.rewardCardIndexList);
                IBattleTargets.Now.Stage.OnProcess_DailyDungeonStart();
            }
        );

    public IEnumerator Process_DailyDungeonClear(float waitTime, NGameResult gameResult)
    {
        // Set before sending, so the outcome is recorded without waiting for a reply.
        BattleReport.Result.m_Success = gameResult == NGameResult.CLEAR;
        var call = new WebPacket.DailyDungeonClear
        {
            SendPacket = { result = BattleReport.NewResult(gameResult), check_resource = IBattleTargets.Now.Battle?.CheckMD5() },
        };
        return Send(call, reply => BattleReport.Conclude(gameResult, waitTime, () => ApplyDailyWin(reply)));
    }

    /// <summary>Only a win pays for its start.</summary>
    private static void ApplyDailyWin(WebPacket.DailyDungeonClear.Response reply)
    {
        var targets = IDailyTargets.Now;
        // The server sends the balance after payment, so it replaces the old one rather than being
        // subtracted.
        targets.User.Ruby = reply.AfterRuby;
        // A ticket with an ItemSeq of 0 counts as none, and the bag is left alone.
        if (reply.freeTicket is { ItemSeq: not 0 } ticket)
            targets.Bag.RemoveItem(ticket.ItemSeq, (int)ticket.UseCount);
        BattleReport.ApplyResult(reply.game_result);
    }
}
