using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>Finds the stages that give a hero or an item.</summary>
internal static class StageSources
{
    /// <summary>Those that can be played come first; within both groups the order is that of the adventure.</summary>
    public static List<NStageData> Of(int index, NRewardReposit reposit) =>
        [
            .. (NDataManager.sm_Instance?.DATA_STAGE_MAP.Values.AsEnumerable() ?? [])
                .Where(stage => IsListed(stage) && Gives(stage, index, reposit))
                .OrderByDescending(NCollectDlg.IsTryStage)
                .ThenBy(PlaceOf),
        ];

    /// <summary>The page of the map on which a stage is found. A crystal dungeon lies on its chapter's Epic page.</summary>
    public static MapPage PageOf(NStageData stage) =>
        new(
            NDataManager.sm_Instance?.GetAdvStageDepth(stage.m_Chapter) ?? NAdvStageDepth.World1,
            stage.m_Chapter,
            IsDungeon(stage) || stage.m_LevelOfDifficulty > NLevelOfDifficulty.Epic ? NLevelOfDifficulty.Epic : stage.m_LevelOfDifficulty
        );

    public static bool IsDungeon(NStageData stage) => stage.m_GameMode == NGameMode.CrystalDungeon;

    /// <summary>The last chapter of the worlds that the policy leaves open.</summary>
    private static int LastOpenChapter =>
        NUserInstance.IsLockContent(NPolicyLockContent.W2) ? 7
        : NUserInstance.IsLockContent(NPolicyLockContent.W3) ? 9
        : NUserInstance.IsLockContent(NPolicyLockContent.W4) ? 11
        : int.MaxValue;

    private static bool IsListed(NStageData stage) =>
        (
            stage.m_GameMode == NGameMode.Adventure
            || (IsDungeon(stage) && stage.m_LevelOfDifficulty is NLevelOfDifficulty.Normal or NLevelOfDifficulty.Hell)
        )
        && MapPage.Of(stage).WorldRow is not { m_LockWorkd: true }
        && stage.m_Chapter <= LastOpenChapter;

    private static bool Gives(NStageData stage, int index, NRewardReposit reposit) =>
        stage.m_RewardData?.GetRewards(NRewardWay.Clear | NRewardWay.Drop, [reposit])?.Any(entry => entry.index == index) == true;

    private static IComparable PlaceOf(NStageData stage) =>
        (PageOf(stage).Difficulty, stage.m_Chapter, IsDungeon(stage), stage.m_LevelOfDifficulty, stage.m_Slot, stage.m_StageIndex);
}
