using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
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
                var targets = IAdventureTargets.Now;
                StoreChapter(targets, nChater, difficulty, reply);
                if (targets.Map is { } map)
                {
                    map.UpdateCrystalChargePoint(nChater);
                    if (map.ChapterChangeCovering)
                        map.OnNotify_ChapterChangePresent(covering: true, skipIn: false);
                    map.UpdateAdvWorldMap();
                }
                targets.Lobby?.InitLobby();
            },
            failed: () => IAdventureTargets.Now.User.ForgetCrystalInfo(nChater, difficulty)
        );

    /// <param name="reward_item">What the reward is shown as; a box is opened in a scene of its own.</param>
    public IEnumerator Process_AdventureStarReward(int chapter, NLevelOfDifficulty lod, int reward_num, NItemData? reward_item) =>
        Send(
            new WebPacket.AdventureStarReward(),
            request => (request.chapter_index, request.difficulty, request.star_reward_num) = ((uint)chapter, lod, (ushort)reward_num),
            reply =>
            {
                var targets = IAdventureTargets.Now;
                targets.Adventure.SetStarRewardState(chapter, lod, reward_num, true);
                targets.Map?.UpdateClearStar();
                targets.Map?.UpdateRewardItem();
                NUserInstance.ApplyRewardDatas(reply.packages);
                StarRewardPresentation.Show(targets, reply.packages, reward_item);
            }
        );

    /// <summary>
    /// Asks with the chapter information's packet, its chapter and difficulty left unset; the answer carries no occupation, so
    /// <paramref name="chater"/> is filed with none and the map redraws its chapter. The world is not sent. Nothing asks yet.
    /// </summary>
    public IEnumerator Process_AdventureOccupationInfo(int world, int chater) =>
        Send(
            new WebPacket.AdventureCrystalInfo(),
            reply =>
            {
                var targets = IAdventureTargets.Now;
                targets.Temple.AddAdventureOccupationInfo(chater, reply);
                targets.Map?.OnNotify_ChapterChangePresent(covering: true, skipIn: false);
            }
        );

    /// <summary>No screen asks for it, and its answer is not read.</summary>
    public IEnumerator Process_AdventureRewards() => Send(new WebPacket.AdventureRewards());

    /// <summary>
    /// Fetches the server's copy of the map's position, and turns the map to it. Nothing sends it: the position is kept in the
    /// preferences.
    /// </summary>
    public IEnumerator Process_GetSaveData() =>
        Send(
            new WebPacket.GetSaveData { SendPacket = { requestData = NSaveData.All } },
            reply =>
            {
                var targets = IAdventureTargets.Now;
                targets.User.m_WorldSaveDataList = reply.saveDataList;
                targets.Map?.ShowSavedPage();
            }
        );

    private static void StoreChapter(
        IAdventureTargets targets,
        int chapter,
        NLevelOfDifficulty difficulty,
        WebPacket.AdventureCrystalInfo.Response reply
    )
    {
        targets.User.SetStageDepth(NStageDepth.Adventure, reply.last_stage_index);
        targets.User.SetStageClearStar(chapter, difficulty, reply.clear_star);
        bool[] taken = [reply.star_reward1, reply.star_reward2, reply.star_reward3, reply.star_reward4, reply.star_reward5];
        // A plain loop, where the query's iterator over flags was compiled on the main thread as the map's chapter came.
        for (var position = 0; position < taken.Length; position++)
            targets.Adventure.SetStarRewardState(chapter, difficulty, position + 1, taken[position]);
        targets.Adventure.SetEpicSpawnCharge(chapter, difficulty, reply.epic_monster_charge);
        targets.Crystals.SetCrystalChargePoint(chapter, reply.charge_point);
        targets.Crystals.SetCrystalEnterTime(chapter, reply.last_dungeon_open_time);
        targets.User.CrystalInfoCame(chapter, difficulty);
    }
}
