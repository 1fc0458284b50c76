using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Net;

// What the adventure map asks about a chapter.
public partial class NSession
{
    /// <summary>Fetches a chapter's stars, star rewards and gauges.</summary>
    public IEnumerator Process_AdventureCrystalInfo(int nChater, NLevelOfDifficulty difficulty) =>
        Send(
            new WebPacket.AdventureCrystalInfo { SendPacket = { chapter_index = nChater, difficulty = difficulty } },
            reply =>
            {
                StoreChapter(nChater, difficulty, reply);
                if (NSceneAdventureRootGui.sm_Instance is { } map)
                {
                    map.UpdateCrystalChargePoint(nChater);
                    if (map.m_WorldChapterChangePresentGu.Covering)
                        map.OnNotify_ChapterChangePresent(covering: true, skipIn: false);
                    map.UpdateAdvWorldMap();
                }
                NRtLobbyManager.sm_Instance?.InitLobby();
            },
            failed: () => NUserInstance.sm_Instance?.ForgetCrystalInfo(nChater, difficulty)
        );

    /// <param name="reward_item">What the reward is shown as; a box is opened in a scene of its own.</param>
    public IEnumerator Process_AdventureStarReward(int chapter, NLevelOfDifficulty lod, int reward_num, NItemData? reward_item) =>
        Send(
            new WebPacket.AdventureStarReward(),
            request => (request.chapter_index, request.difficulty, request.star_reward_num) = ((uint)chapter, lod, (ushort)reward_num),
            reply =>
            {
                NAdventureInven.sm_Instance?.SetStarRewardState(chapter, lod, reward_num, true);
                NSceneAdventureRootGui.sm_Instance?.UpdateClearStar();
                NSceneAdventureRootGui.sm_Instance?.UpdateRewardItem();
                NUserInstance.ApplyRewardDatas(reply.packages);
                StarRewardPresentation.Show(reply.packages, reward_item);
            }
        );

    /// <summary>
    /// Asks with the chapter information's packet, its chapter and difficulty left unset; the answer carries no occupation, so
    /// <paramref name="chater"/> is filed with none and the map redraws its chapter. The world is not sent. Nothing asks yet.
    /// </summary>
    public IEnumerator Process_AdventureOccupationInfo(int world, int chater) =>
        Send(new WebPacket.AdventureCrystalInfo(), reply => NTempleInven.sm_Instance?.AddAdventureOccupationInfo(chater, reply));

    public IEnumerator Process_AdventureRewards() => Send(new WebPacket.AdventureRewards());

    /// <summary>Fetches the server's copy of the map's position, and turns the map to it.</summary>
    public IEnumerator Process_GetSaveData() =>
        Send(
            new WebPacket.GetSaveData { SendPacket = { requestData = NSaveData.All } },
            reply =>
            {
                NUserInstance.sm_Instance?.m_WorldSaveDataList = reply.saveDataList;
                NSceneAdventureRootGui.sm_Instance?.ShowSavedPage();
            }
        );

    private static void StoreChapter(int chapter, NLevelOfDifficulty difficulty, WebPacket.AdventureCrystalInfo.Response reply)
    {
        NUserInstance.sm_Instance?.SetStageDepth(NStageDepth.Adventure, reply.last_stage_index);
        NUserInstance.sm_Instance?.SetStageClearStar(chapter, difficulty, reply.clear_star);
        bool[] taken = [reply.star_reward1, reply.star_reward2, reply.star_reward3, reply.star_reward4, reply.star_reward5];
        foreach (var (position, isTaken) in taken.Index())
            NAdventureInven.sm_Instance?.SetStarRewardState(chapter, difficulty, position + 1, isTaken);
        NAdventureInven.sm_Instance?.SetEpicSpawnCharge(chapter, difficulty, reply.epic_monster_charge);
        NCrystalInven.sm_Instance?.SetCrystalChargePoint(chapter, reply.charge_point);
        NCrystalInven.sm_Instance?.SetCrystalEnterTime(chapter, reply.last_dungeon_open_time);
    }
}
