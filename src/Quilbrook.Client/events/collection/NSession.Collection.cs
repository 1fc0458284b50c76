using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Events;
using Quilbrook.Lobby;
using Quilbrook.Social;
using Quilbrook.User;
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
                Attempt.m_GameKey = reply.game_key;
                ApplyCrystals((int)reply.po_crystal);
                NUserInstance.sm_Instance?.Gold = reply.po_gold;
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                Attempt.ClearDropFlag();
                NStageInstance.sm_Instance?.OnProcess_EventAdvCollectionStart();
            },
            failed: () =>
            {
                if (IsRepeatingCollection)
                    NRepeatGameInven.sm_Instance?.StopRepeatGame();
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
                NEventInven.sm_Instance?.Recv_EventCollectionRank(reply.myRank, reply.collectionRank);
                NPanelEventAdvCollectionRankDlg.sm_Instance?.UpdateGui();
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
                NEventInven.sm_Instance?.SetEventInfo(reply.netEventInfo);
                NNotice.Show("Message_Achievement_Send_Post");
                NPostInven.sm_Instance?.Request_GetPostList(true);
                NPanelEventAdvCollectionDlg.sm_Instance?.UpdateGui();
                NEventDlg.sm_Instance?.UpdateGui();
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
            }
        );
    }

    private static bool IsRepeatingCollection => NRepeatGameInven.sm_Instance?.IsRepeatGame(NGameMode.Event_AdvCollect) == true;

    private static void ApplyCollectionWin(NetGameResultInfo? result)
    {
        NRepeatGameInven.sm_Instance?.AddRepeatRewards(result?.event_reward_data_list);
        NRepeatGameInven.sm_Instance?.AddRepeatRewards(result?.reward_data_list);
        ApplyResult(result);
        if (result?.reward_data_list is [_, ..] rewards)
            NChatManager.Broadcast_Chat(NBroadcastChatWay.Event_Collection, rewards);
    }
}
