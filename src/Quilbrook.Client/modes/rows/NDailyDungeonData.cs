/*
 * Holds the daily dungeons as rows read from a data table: one dungeon per row with its day, and
 * under it a list of stages by difficulty. The Cell attributes name the column behind each field
 * and, where text must be converted, the static parser for it. Names are stored as keys or enum
 * values and are localized only when a getter is called.
 */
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

    public string GetNameNS() => NUtil.Localize(nameNs);

    /// <summary>
    /// A number that is no member of the enum gives an empty label instead of a lookup under a key
    /// that ends in a bare number; Monday looks up Label_DailyDungeon_Monday.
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

    public string GetDifficultyNs() => NUtil.Localize($"Difficulty_{difficulty}");
}
