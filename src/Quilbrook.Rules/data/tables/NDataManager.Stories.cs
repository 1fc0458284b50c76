/*
 * Declares the tables of stories, quests, tutorials and cut scenes, keyed by int and read through
 * Rows at the first lookup that loading allows. They answer a repeated key differently: stories
 * and quests log an error and keep the first row, tutorials throw, and cut scenes drop the later
 * row in silence.
 */
using Quilbrook.Modes;
using Quilbrook.Tutorial;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Stories, quests, tutorials and cut scenes.
public partial class NDataManager
{
    public MapTable<NStoryData> m_StoryDataMap { get; } =
        new("story", "LoadStoryData", "StoryPathData", row => row.m_StoryIndex, Binary) { OnRepeat = Repeats.Logged };
    /// <summary>
    /// The quests of all listed files add up, so an index repeated across files is logged too.
    /// </summary>
    public MapTable<NQuestData> m_QuestDataMap { get; } =
        new("quest", "LoadQuestData", "QuestPathData", row => row.m_QuestIndex, Accumulates | Unblocked) { OnRepeat = Repeats.Logged };
    public MapTable<NTutoData> m_TutoDataMap { get; } =
        new("tutorial", "LoadTutoData", "TutoData", row => row.m_TutoIndex, Binary) { OnRepeat = Repeats.Fail };
    public MapTable<NCutSceneData> m_CutSceneDataMap { get; } =
        new("cutScene", "LoadCutSceneData", "CutScenePathData", row => row.m_Index, Binary);

    public OrderedDictionary<int, NStoryData> DATA_STORY_MAP => m_StoryDataMap.Rows;
    public OrderedDictionary<int, NTutoData> DATA_TUTODATA_MAP => m_TutoDataMap.Rows;

    public NStoryData? FindStoryDataMap(int keyValue) => m_StoryDataMap.Find(keyValue);

    public NQuestData? FindQuestDataMap(int keyValue) => m_QuestDataMap.Find(keyValue);

    /// <summary>
    /// Builds a new list at each call, in file order and empty where no quest has the page, so
    /// changing the list leaves the table as it is.
    /// </summary>
    public List<NQuestData> GetQuestDataList(int page) => [.. m_QuestDataMap.Rows.Values.Where(quest => quest.m_QuestPage == page)];

    public NTutoData? FindTutoData(int keyValue) => m_TutoDataMap.Find(keyValue);

    public NCutSceneData? FindCutSceneData(int keyValue) => m_CutSceneDataMap.Find(keyValue);
}
