/*
 * Builds a stage's shown name from localized labels and its chapter, slot and difficulty.
 * GetStageName picks the form by game mode and draws on the other methods here; for story and
 * quest stages it asks for the name of the attempt under way instead of reading the stage.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The names under which a stage is shown.</summary>
public static partial class NStageDataNames
{
    /// <summary>
    /// Consecutive stage indices that share one weekday; DailyName divides by it.
    /// </summary>
    private const int DailyStagesPerDay = 4;

    extension(NStageData stage)
    {
        public string GetChapterName() => ChapterName(stage.m_Chapter);

        // The range test comes first, so a value outside Easy to Hell gives an empty name and not
        // a key without a label. Coloured, Epic borrows Hard's label and the others use their enum
        // name; plain, everything above Normal shares the label of chapter 3.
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

        // Chapter 3, slot 7 gives the plain difficulty in brackets, followed by 3-7.
        public string GetStageNameOnlyDifficulty() => $"[{stage.GetLevelOfDifficultyName(false)}]{stage.m_Chapter}-{stage.m_Slot}";

        // The daily dungeon prefers the stage being attempted to the one asked about. A quest
        // without a subject fails its guard and falls through to the chapter's name, as do the
        // modes not listed.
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
                NGameMode.Quest when AttemptedQuestName() is { } name => name,
                NGameMode.Event_AdvCollect => NUtil.Localize("Event_Collection_Stage"),
                _ => stage.GetChapterName(),
            };

        private string DailyName()
        {
            // Counts whole days from the first daily stage: offsets 0 to 3 are day 0, offsets 4 to
            // 7 day 1.
            var daysFromMonday = (stage.m_StageIndex - NConstantsCS.DailyDungeon.START_STAGE_INDEX) / DailyStagesPerDay;
            // DayOfWeek starts at Sunday = 0, hence the shift by one: offset 9 is day 2, and (2 +
            // 1) % 7 = 3 is Wednesday, while day 6 wraps to 0, Sunday. Days out of range show
            // Monday.
            var day = daysFromMonday is >= 0 and <= 6 ? (DayOfWeek)((daysFromMonday + 1) % 7) : DayOfWeek.Monday;
            return $"{NUtil.Localize($"Chapter{day}")}-{stage.GetLevelOfDifficultyName(true)}";
        }
    }

    /// <summary>The name of a chapter of the adventure, empty where there is none.</summary>
    private static partial string ChapterName(int chapter);

    /// <summary>The name of the part of a story that is being tried, empty outside one.</summary>
    private static partial string AttemptedStoryName();

    /// <summary>The subject of the quest whose stage is being tried, null outside one.</summary>
    private static partial string? AttemptedQuestName();
}
