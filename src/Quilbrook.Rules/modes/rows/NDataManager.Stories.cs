/*
 * Holds the story and quest tables of the data manager: each MapTable is built on first access and
 * then kept, and the finders and lists read through it, so the two tables are independent of each
 * other.
 */
using Quilbrook.Modes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Stories and quests, the modes' part of the tables.
public partial class NDataManager
{
    public MapTable<NStoryData> m_StoryDataMap =>
        field ??= new("story", "LoadStoryData", "StoryPathData", row => row.m_StoryIndex, Binary) { OnRepeat = Repeats.Logged };
    public MapTable<NQuestData> m_QuestDataMap =>
        field ??= new("quest", "LoadQuestData", "QuestPathData", row => row.m_QuestIndex, Accumulates | Unblocked)
        {
            OnRepeat = Repeats.Logged,
        };

    public OrderedDictionary<int, NStoryData> DATA_STORY_MAP => m_StoryDataMap.Rows;

    public NStoryData? FindStoryDataMap(int keyValue) => m_StoryDataMap.Find(keyValue);

    public NQuestData? FindQuestDataMap(int keyValue) => m_QuestDataMap.Find(keyValue);

    /// <summary>
    /// Scans each quest row and copies the matches into a new list; a page without quests gives an
    /// empty list, not null.
    /// </summary>
    public List<NQuestData> GetQuestDataList(int page) => [.. m_QuestDataMap.Rows.Values.Where(quest => quest.m_QuestPage == page)];
}
