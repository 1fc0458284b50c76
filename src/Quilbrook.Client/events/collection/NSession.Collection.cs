/*
 * Builds the requests for the event's battles, ranking and rank reward as routines, each with a
 * handler that applies the reply. Handlers reach the account and the screens through the targets
 * current at that moment, and screens that may be closed are skipped when null. Entering a battle
 * stores the game key in Attempt; clearing one sends a result that carries a key, and counts
 * towards a repeat run only once it is concluded.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Social;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// The collection event: its battles, which are fought on adventure stages of its own, its ranking and its rank reward.
public partial class NSession
{
    public IEnumerator Process_EventCollectionEnter() =>
        Send(
            new WebPacket.EventCollectionEnter(),
            request =>
                (request.select_troops_no, request.stageIndex, request.consecutivelyPlay) = (
                    TroopNo,
                    (int)StageIndex,
                    (byte)(IsRepeatingCollection ? 1 : 0)
                ),
            reply =>
            {
                var targets = IEventTargets.Now;
                Attempt.m_GameKey = reply.game_key;
                ApplyCrystals((int)reply.po_crystal);
                targets.User.Gold = reply.po_gold;
                targets.TopMenu?.UpdatePanelTopMenu();
                Attempt.ClearDropFlag();
                // The start comes last, so the battle begins with the new key, the balances and a
                // cleared drop flag in place.
                IBattleTargets.Now.Stage.OnProcess_EventAdvCollectionStart();
            },
            failed: () =>
            {
                // No battle starts after a failed entry, so a repeat run is stopped; outside one
                // there is nothing to do.
                if (IsRepeatingCollection)
                    IBattleTargets.Now.Run.StopRepeatGame();
            }
        );

    /// <param name="waitTime">Seconds from the reply to the victory screen.</param>
    public IEnumerator Process_EventCollectionClear(float waitTime, NGameResult gameResult)
    {
        BeginReport(gameResult);
        var result = NewPlainResult(gameResult);
        var call = new WebPacket.EventCollectionClear { SendPacket = { game_key = result.gameKey, result = result } };
        return Send(
            call,
            reply =>
            {
                // The win is handed over as a callback for Conclude to run, and the repeat is
                // counted only when Conclude returns true.
                if (Conclude(gameResult, waitTime, () => ApplyCollectionWin(reply.game_result)))
                    CountRepeat(gameResult);
            }
        );
    }

    public IEnumerator Process_EventCollectionRank() =>
        Send(
            new WebPacket.EventCollectionRank(),
            reply =>
            {
                var targets = IEventTargets.Now;
                // The ranking is stored before the list is redrawn, and is kept even when no
                // ranking screen is open.
                targets.Events.Recv_EventCollectionRank(reply.myRank, reply.collectionRank);
                targets.CollectionRanks?.UpdateGui();
            }
        );

    /// <summary>The rank reward goes to the post box.</summary>
    public IEnumerator Process_EventCollectionReward()
    {
        NYNMessageBox.CloseMessageBox();
        return Send(
            new WebPacket.EventCollectionReward(),
            reply =>
            {
                var targets = IEventTargets.Now;
                // The new event record goes in first, so that the board, the event window and the
                // lobby's marks are refreshed after it.
                targets.Events.SetEventInfo(reply.netEventInfo);
                targets.Notice("Message_Achievement_Send_Post");
                targets.Post.Request_GetPostList(true);
                targets.CollectionBoard?.UpdateGui();
                targets.EventWindow?.UpdateGui();
                targets.LobbyScreen?.UpdateNewMarks();
            }
        );
    }

    private static bool IsRepeatingCollection => IBattleTargets.Now.Run.IsRepeatGame(NGameMode.Event_AdvCollect);

    private static void ApplyCollectionWin(NetGameResultInfo? result)
    {
        var run = IBattleTargets.Now.Run;
        run.AddRepeatRewards(result?.event_reward_data_list);
        run.AddRepeatRewards(result?.reward_data_list);
        ApplyResult(result);
        // The pattern matches only a list with at least one reward; a null result, a null list or
        // an empty one sends nothing to the chat. Event rewards are not broadcast.
        if (result?.reward_data_list is [_, ..] rewards)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Event_Collection, rewards);
    }
}
