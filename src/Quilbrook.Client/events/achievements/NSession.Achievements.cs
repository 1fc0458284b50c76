/*
 * Builds the coroutines that send achievement and collection packets and refresh the screens when
 * the reply comes. Each handler takes IAchievementTargets.Now at that moment, not when the call
 * was made, so it reaches the windows that are open then; closed ones are null and skipped.
 * Rewards differ in that the coroutine waits for the reply and then lets NAchieveInven send the
 * next request.
 */
using Quilbrook.Events;

namespace Quilbrook.Net;

// The achievement and collection calls. New progress arrives with every response, before any handler here runs.
public partial class NSession
{
    public IEnumerator Process_AchieveList(bool bForeTuto) =>
        Send(
            new WebPacket.AchievementList(),
            _ =>
            {
                var targets = IAchievementTargets.Now;
                targets.AchieveDialog?.UpdateGui();
                targets.School?.UpdateGuiByAchieveList();
                targets.SchoolPopup?.UpdateGui();
                targets.AchievePopup?.UpdateGui();
                targets.LobbyScreen?.UpdateNewMarks();
                // The lobby is set up again before the popups are pushed onto it.
                if (bForeTuto)
                    targets.Lobby?.InitLobby();
                targets.PushLobbyPopups();
                targets.EventWindow?.UpdateGui();
            }
        );

    /// <summary>Takes the reward of the first of the achievements.</summary>
    public IEnumerator Process_TakeAchievementReward(uint[]? takes, bool isExceeding)
    {
        // Given ids 7 and 9, only 7 is sent and 9 is left for a later request. Null or an empty
        // array sends nothing.
        if (takes is [var id, ..])
        {
            var call = new WebPacket.TakeAchievementReward { SendPacket = { achievementIndex = id } };
            yield return SendAndWait(call, reply => AchievementRewards.Present(IAchievementTargets.Now, id, reply.packages, isExceeding));
        }
        // Stands outside the condition so that a call with nothing to take also reopens the gate,
        // which Request_TakeAchievementReward closed beforehand.
        IAchievementTargets.Now.Achievements.Dirty_Reward = true;
    }

    public IEnumerator Process_AchievementForceComplete(uint id)
    {
        // An id of 0 means there is nothing to report, and the coroutine ends without a packet.
        if (id != 0)
            yield return Send(new WebPacket.AchievementForceComplete { SendPacket = { achievementId = id } });
    }

    /// <summary>Reports a lost adventure battle.</summary>
    public IEnumerator Process_TroopDeathAchievement() =>
        Send(
            new WebPacket.AchievementUpdate
            {
                SendPacket = { type = NAchieveDetailType.Troop_Death, diff = IAchievementTargets.Now.User.LastLevelOfDifficulty },
            }
        );

    public IEnumerator Process_CollectionInfo(Action? failed = null) =>
        Send(
            new WebPacket.CollectionInfo(),
            reply =>
            {
                var targets = IAchievementTargets.Now;
                // The reply replaces the whole list; a reply without one leaves it empty, not
                // null.
                targets.Collection.m_TakeList = reply.collectionSeqList ?? [];
                RefreshCollectionMarks(targets);
                targets.CollectionScreen?.UpdateGui(true);
            },
            failed
        );

    public IEnumerator Process_CollectionClear(uint key, NCollect ct, NTroopsNo troop_num) =>
        Send(
            new WebPacket.CollectionClear
            {
                SendPacket =
                {
                    collectType = ct,
                    collectionSeq = key,
                    troopNum = troop_num,
                },
            },
            _ =>
            {
                var targets = IAchievementTargets.Now;
                // The key is recorded as cleared before the marks are worked out again, so that
                // they take it into account.
                targets.Collection.RecvCollectionClear(key);
                RefreshCollectionMarks(targets);
                targets.CollectionScreen?.UpdateGui_Datakey((int)key);
                targets.Notice("Tag_Collection_Reward_SendPost");
                targets.ExpectPost();
            }
        );

    private static void RefreshCollectionMarks(IAchievementTargets targets)
    {
        // Has to run before the two redraws, which would otherwise show the marks from before the
        // change.
        targets.Collection.UpdateNewCollection();
        targets.LobbyScreen?.UpdateNewMarks();
        targets.BookChoice?.UpdateGui();
    }
}
