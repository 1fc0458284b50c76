/*
 * Describes a weekday's dungeon and prices its paid starts. A dungeon row holds one entry per
 * difficulty, and each entry leads to its battle through a stage id that is looked up in the stage
 * table. The two aliases name constant classes with identical member names, so only the alias
 * tells the price for today's dungeon from that for another day's.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Again = Quilbrook.Data.NConstantsCS.DailyDungeonStartAgainRuby;
using OtherDay = Quilbrook.Data.NConstantsCS.DailyDungeonStartOtherDayRuby;

namespace Quilbrook.Modes;

/// <summary>The dungeon of one day of the week.</summary>
public partial class NDailyDungeonData
{
    [Cell("id")]
    public int id;

    [Cell("dailyDungeon", Entry = "DungeonInfo")]
    public List<NDailyDungeonStageData> stageData = [];

    [Cell("NameNS", Refers = typeof(TextTable))]
    public string nameNs = "";

    [Cell("DayOfWeek", Parser = nameof(StrToDayOfWeekType))]
    public DayOfWeek DayOfWeek;

    public static DayOfWeek StrToDayOfWeekType(string text) => EnumNames.Parse<DayOfWeek>(text);

    /// <summary>The rubies that a paid start costs, which are more on another day than the dungeon's own.</summary>
    public static uint RubyPrice(NLevelOfDifficulty difficulty, bool isToday) =>
        difficulty switch
        {
            NLevelOfDifficulty.Easy => isToday ? Again.DAILY_DUNGEON_START_AGAIN_RUBY_EASY : OtherDay.DAILY_DUNGEON_START_AGAIN_RUBY_EASY,
            NLevelOfDifficulty.Normal => isToday
                ? Again.DAILY_DUNGEON_START_AGAIN_RUBY_NORMAL
                : OtherDay.DAILY_DUNGEON_START_AGAIN_RUBY_NORMAL,
            NLevelOfDifficulty.Epic => isToday ? Again.DAILY_DUNGEON_START_AGAIN_RUBY_EPIC : OtherDay.DAILY_DUNGEON_START_AGAIN_RUBY_EPIC,
            NLevelOfDifficulty.Hell => isToday ? Again.DAILY_DUNGEON_START_AGAIN_RUBY_HELL : OtherDay.DAILY_DUNGEON_START_AGAIN_RUBY_HELL,
            _ => 0,
        };

    public string GetNameNS() => NUtil.Localize(nameNs);

    /// <summary>
    /// The day's name becomes part of the text key, as in Label_DailyDungeon_Monday; a value
    /// outside the seven days has no such key and gives an empty text.
    /// </summary>
    public string GetDayOfWeekNS() => Enum.IsDefined(DayOfWeek) ? NUtil.Localize($"Label_DailyDungeon_{DayOfWeek}") : "";
}

/// <summary>One difficulty of a daily dungeon.</summary>
public partial class NDailyDungeonStageData
{
    [Cell("type", Parser = nameof(StrToNDifficultyType))]
    public NLevelOfDifficulty difficulty;

    [Cell("stageId", Refers = typeof(NStageData))]
    public int stageId;

    public static NLevelOfDifficulty StrToNDifficultyType(string text) =>
        EnumNames.Parse<NLevelOfDifficulty>(text, parser: "StrToNDifficultytType");

    /// <summary>
    /// Looked up at each read and not stored, so it is null when there is no data manager or the
    /// stage table lacks the id.
    /// </summary>
    public NStageData? Stage => NDataManager.sm_Instance?.FindStageData(stageId);

    public string GetDifficultyNs() => NUtil.Localize($"Difficulty_{difficulty}");
}
