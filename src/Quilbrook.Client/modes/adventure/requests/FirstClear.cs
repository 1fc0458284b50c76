/*
 * Applies the one-time effects of clearing an adventure stage; ApplyAdventureClear calls Record
 * once it finds that the stage is new. Record stores the new depth, may move the map's saved page
 * on, marks milestones, and ends with toasts for the content this stage opens and the world it
 * completes. The caller decides what a first clear is: Record does not test it again.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>What the first clear of an adventure stage sets off.</summary>
internal static partial class FirstClear
{
    private const int StagesPerChapter = 10;
    private const int LastMilestone = 70;

    /// <summary>From this stage on the player may be asked for a review.</summary>
    private const int ReviewStage = 5;

    private static readonly (NPolicyLockStage Content, NNotifyType Notice)[] Unlocks =
    [
        (NPolicyLockStage.Tower_Infi, NNotifyType.OpenInfiTower),
        (NPolicyLockStage.Pvp, NNotifyType.OpenPvp),
        (NPolicyLockStage.Daily, NNotifyType.OpenDaily),
        (NPolicyLockStage.Raid_Easy, NNotifyType.OpenRaid),
        (NPolicyLockStage.RoadTrial, NNotifyType.OpenRoadTrial),
        (NPolicyLockStage.Invade, NNotifyType.OpenInvade),
    ];

    private static readonly Dictionary<NLevelOfDifficulty, NNotifyType> WorldNotices = new()
    {
        [NLevelOfDifficulty.Easy] = NNotifyType.ClearAdv_Easy,
        [NLevelOfDifficulty.Normal] = NNotifyType.ClearAdv_Normal,
        [NLevelOfDifficulty.Epic] = NNotifyType.ClearAdv_Epic,
    };

    public static void Record(NUserInstance user, NStageData stage)
    {
        user.SetStageDepth(NStageDepth.Adventure, stage.m_StageIndex);
        TurnToNextPage(user, stage);
        MarkMilestone(stage.m_StageIndex);

        // Take(1) limits this to one toast: where two contents share a lock stage, the one listed
        // earlier in Unlocks is shown.
        foreach (var (_, notice) in Unlocks.Where(unlock => NUserInstance.GetLockStageIndex(unlock.Content) == stage.m_StageIndex).Take(1))
            Toast(notice, "");
        if (
            MapPage.Of(stage) is { IsWorldCleared: true, WorldRow: { } world }
            && WorldNotices.TryGetValue(stage.m_LevelOfDifficulty, out var done)
        )
            Toast(done, world.GetWorldName());
    }

    /// <summary>When the next stage lies in a later chapter or a harder difficulty, the map will open there.</summary>
    private static void TurnToNextPage(NUserInstance user, NStageData stage)
    {
        // A rise in either chapter or difficulty is enough, so a harder difficulty that begins at
        // a lower chapter still turns the page. A missing next stage, or a world that is locked or
        // has no row, leaves the map where it is.
        if (
            NDataManager.sm_Instance?.FindStageData(stage.m_StageIndex + 1) is not { } next
            || MapPage.Of(next).WorldRow is not { m_LockWorkd: false }
            || (next.m_Chapter <= stage.m_Chapter && next.m_LevelOfDifficulty <= stage.m_LevelOfDifficulty)
        )
            return;
        MapPage.Of(next).Save();
        user.LastAdvStage = next.m_StageIndex;
    }

    private static void MarkMilestone(int stageIndex)
    {
        // Whole division: stage 30 gives f_clear_03_10. Stage 35 gives the same name, but the
        // remainder test below lets only multiples of ten through, up to 70.
        var milestone = $"f_clear_{stageIndex / StagesPerChapter:D2}_{StagesPerChapter:D2}";
        if (stageIndex <= LastMilestone && stageIndex % StagesPerChapter == 0 && NConfigManager.IsFirstEvent(milestone))
            NConfigManager.UseFirstEvent(milestone);
        if (stageIndex == ReviewStage)
            NConfigManager.Review_Possible = true;
    }

    /// <summary>Shows a toast of the notice.</summary>
    private static partial void Toast(NNotifyType notice, string text);
}
