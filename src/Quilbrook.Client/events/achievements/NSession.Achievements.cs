using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Net;

// The achievement and collection calls. New progress arrives with every response, before any handler here runs.
public partial class NSession
{
    public IEnumerator Process_AchieveList(bool bForeTuto) =>
        Send(
            new WebPacket.AchievementList(),
            _ =>
            {
                NAchieveDlgGui.sm_Instance?.UpdateGui();
                NAdventureSchoolDlgGui.sm_Instance?.UpdateGuiByAchieveList();
                NAdventureSchoolPopup.sm_Instance?.UpdateGui();
                NAchievePopup.sm_Instance?.UpdateGui();
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
                if (bForeTuto)
                    NLobbyManager.sm_Instance?.InitLobby();
                NLobbyNotifyManagerGui.PushPopup(true);
                NEventDlg.sm_Instance?.UpdateGui();
            }
        );

    /// <summary>Takes the reward of the first of the achievements.</summary>
    public IEnumerator Process_TakeAchievementReward(uint[]? takes, bool isExceeding)
    {
        if (takes is [var id, ..])
        {
            var call = new WebPacket.TakeAchievementReward { SendPacket = { achievementIndex = id } };
            yield return SendAndWait(call, reply => AchievementRewards.Present(id, reply.packages, isExceeding));
        }
        NAchieveInven.sm_Instance?.Dirty_Reward = true;
    }

    public IEnumerator Process_AchievementForceComplete(uint id)
    {
        if (id != 0)
            yield return Send(new WebPacket.AchievementForceComplete { SendPacket = { achievementId = id } });
    }

    /// <summary>Reports a lost adventure battle.</summary>
    public IEnumerator Process_TroopDeathAchievement() =>
        Send(
            new WebPacket.AchievementUpdate
            {
                SendPacket = { type = NAchieveDetailType.Troop_Death, diff = NUserInstance.sm_Instance?.LastLevelOfDifficulty ?? default },
            }
        );

    public IEnumerator Process_CollectionInfo(Action? failed = null) =>
        Send(
            new WebPacket.CollectionInfo(),
            reply =>
            {
                NCollectionInven.sm_Instance?.m_TakeList = reply.collectionSeqList ?? [];
                RefreshCollectionMarks();
                NCollectionDlg.sm_Instance?.UpdateGui(true);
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
                NCollectionInven.sm_Instance?.RecvCollectionClear(key);
                RefreshCollectionMarks();
                NCollectionDlg.sm_Instance?.UpdateGui_Datakey((int)key);
                NNotice.Show("Tag_Collection_Reward_SendPost");
                NPostInven.ExpectPost();
            }
        );

    private static void RefreshCollectionMarks()
    {
        NCollectionInven.sm_Instance?.UpdateNewCollection();
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
        NBookChoiceDlg.sm_Instance?.UpdateGui();
    }
}
