using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The names under which a stage is shown.</summary>
public static class NStageDataNames
{
    private const int DailyStagesPerDay = 4;

    extension(NStageData stage)
    {
        public string GetChapterName() =>
            NDataManager.sm_Instance?.FindChapterData(stage.m_Chapter) is { } chapter ? NUtil.Localize(chapter.m_ChapterName) : "";

        public string GetLevelOfDifficultyName(bool colored) =>
            stage.m_LevelOfDifficulty switch
            {
                < NLevelOfDifficulty.Easy or > NLevelOfDifficulty.Hell => "",
                NLevelOfDifficulty.Epic when colored => NUtil.Localize("Label_Difficulty_Hard_Color"),
                _ when colored => NUtil.Localize($"Label_Difficulty_{stage.m_LevelOfDifficulty}_Color"),
                NLevelOfDifficulty.Easy => NUtil.Localize("Label_Chapter_1"),
                NLevelOfDifficulty.Normal => NUtil.Localize("Label_Chapter_2"),
                _ => NUtil.Localize("Label_Chapter_3"),
            };

        public string GetLevelOfDifficultyName(NGameMode gameMode) =>
            stage.GetLevelOfDifficultyName(gameMode is NGameMode.DailyDungeon or NGameMode.CrystalDungeon);

        public string GetStageNameOnlyDifficulty() => $"[{stage.GetLevelOfDifficultyName(false)}]{stage.m_Chapter}-{stage.m_Slot}";

        public string GetStageName() =>
            stage.m_GameMode switch
            {
                NGameMode.Adventure => stage.GetChapterName() + stage.GetStageNameOnlyDifficulty(),
                NGameMode.CrystalDungeon =>
                    $"{stage.GetChapterName()} {NUtil.Localize("Message_EpicDungeon")}[{stage.GetLevelOfDifficultyName(true)}]",
                NGameMode.Infinity => NUtil.Localize("Fomat_Infi_AngelTower_Floor", stage.m_Slot),
                NGameMode.Dragon => NUtil.Localize("Fomat_Infi_DragonTower_Floor", stage.m_Slot),
                NGameMode.Babel => NUtil.Localize("Babel_Floor", stage.m_Slot),
                NGameMode.DailyDungeon => (NStageInstance.Stage ?? stage).DailyName(),
                NGameMode.Story => AttemptedStoryName(),
                NGameMode.Quest when NStageInstance.sm_Instance?.TryGameData.m_TryQuestData is { } quest => quest.GetSubjectNS(),
                NGameMode.Event_AdvCollect => NUtil.Localize("Event_Collection_Stage"),
                _ => stage.GetChapterName(),
            };

        private string DailyName()
        {
            var daysFromMonday = (stage.m_StageIndex - NConstantsCS.DailyDungeon.START_STAGE_INDEX) / DailyStagesPerDay;
            var day = daysFromMonday is >= 0 and <= 6 ? (DayOfWeek)((daysFromMonday + 1) % 7) : DayOfWeek.Monday;
            return $"{NUtil.Localize($"Chapter{day}")}-{stage.GetLevelOfDifficultyName(true)}";
        }
    }

    private static string AttemptedStoryName()
    {
        if (NStageInstance.sm_Instance is not { } attempt)
            return "";

        var parts = NDataManager.sm_Instance?.FindStoryDataMap(attempt.TryMainStoryIndex)?.m_StorySubDataList;
        return parts?.ElementAtOrDefault(Math.Max(attempt.TrySubStoryIndex - 1, 0)) is { } part
            ? NUtil.Localize("Wrold_Stroy", NUtil.Localize(part.m_Subject))
            : "";
    }
}
