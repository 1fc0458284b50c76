/*
 * Gives the manager its achievement tables and the lookups over them. Each table object is made on
 * first access and then kept, and the lookups read its rows.
 */
using Quilbrook.Social;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Achievements, the social rows' part of the tables.
public partial class NDataManager
{
    /// <summary>
    /// Keyed by the number of the kind, the same number that a step uses to find its detail row.
    /// </summary>
    public MapTable<NAchieveDetailData> m_AchieveDetailDataMap =>
        field ??= new("achieveDetail", "LoadAchievementDetailData", "AchievementDetailPathData", row => (int)row.m_DetailType, Binary);
    public MapTable<NAchieveData> m_AchieveDataMap =>
        field ??= new("achieve", "LoadAchievementData", "AchievementPathData", row => row.m_AchieveDataIndex, Binary | BuiltWithLinks);
    public MapTable<string, NPluginAchievementData> m_PluginAchievementDataMap =>
        field ??= new(
            "pluginAchieve",
            "LoadPluginAchievementData",
            "PluginAchievementPathData",
            row => row.m_AchievementID,
            Binary | RowsSurviveReset
        );

    public OrderedDictionary<int, NAchieveData> DATA_ACHIEVE_MAP => m_AchieveDataMap.Rows;
    /// <summary>
    /// Builds a new array on each call, so a loop should fetch it once.
    /// </summary>
    public NAchieveData[] DATA_ACHIEVE_ARRAY => [.. DATA_ACHIEVE_MAP.Values];
    public OrderedDictionary<string, NPluginAchievementData> DATA_PLUGINACHIEVEMENTDATA_MAP => m_PluginAchievementDataMap.Rows;

    public int GetAchieveDataMapCnt() => DATA_ACHIEVE_MAP.Count;

    /// <summary>
    /// Takes a position in the table's order, not an achievement's id; outside the table it gives
    /// null.
    /// </summary>
    public NAchieveData? FindAchieveDataMapByOrder(int position) => DATA_ACHIEVE_MAP.Values.ElementAtOrDefault(position);

    public NAchieveData? FindAchieveDataMap(int keyValue) => m_AchieveDataMap.Find(keyValue);

    /// <summary>
    /// Keeps the table's order and gives an empty array when no row has the type.
    /// </summary>
    public NAchieveData[] FindAchieveDataMap(NAchieveType type) => [.. DATA_ACHIEVE_MAP.Values.Where(row => row.m_AchieveType == type)];

    public NAchieveDetailData? FindAchieveDetailDataMap(int detailType) => m_AchieveDetailDataMap.Find(detailType);
}
