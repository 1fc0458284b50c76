using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Modes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Worlds, chapters and stages, and the links between them, the modes' part of the tables.
public partial class NDataManager
{
    public MapTable<NChapterData> m_ChapterDataMap =>
        field ??= new("chapter", "LoadChapterData", "ChapterPathData", row => row.m_ChapterIndex, EmptiedByFile)
        {
            AfterLoad = data => GameHost.Current.ChaptersRead(data.m_ChapterDataMap.Held.Count),
        };
    public MapTable<NWorldData> m_WorldDataMap => field ??= new("world", "LoadWorldData", "WorldPathData", row => row.m_WorldIndex);
    public MapTable<NStageData> m_StageDataMap =>
        field ??= new("stage", "LoadStageData", "StagePathData", row => row.m_StageIndex, Binary | SelfContained)
        {
            OnRepeat = (_, id) => Log.Info($"LoadStageData::duplicated stage index {id}"),
            AfterLoad = data => data.BuildStageInfo(),
        };

    public OrderedDictionary<int, NWorldData> WorldDataMap => m_WorldDataMap.Rows;
    public OrderedDictionary<int, NStageData> DATA_STAGE_MAP => m_StageDataMap.Rows;

    public OrderedDictionary<int, NChapterData> GetChapterDataMap() => m_ChapterDataMap.Rows;

    public NWorldData? FindWorldDataMap(int keyValue) => m_WorldDataMap.Find(keyValue);

    /// <summary>A chapter by id, with its stages linked.</summary>
    public NChapterData? FindChapterData(int keyValue)
    {
        var chapter = m_ChapterDataMap.Find(keyValue);
        m_StageDataMap.Load();
        return chapter;
    }

    public NChapterData? FindChapterData(int world, int chapter) =>
        m_ChapterDataMap.First(row => (int)row.m_World == world && row.m_Chapter == chapter);

    public NStageData? FindStageData(int keyValue) => m_StageDataMap.Find(keyValue);

    /// <param name="chapter">Both the chapter's id and its number.</param>
    public NStageData? FindStageData(int chapter, int slot, int difficulty) => StageIn(FindChapterData(chapter), chapter, slot, difficulty);

    public NStageData? FindStageData(int world, int chapter, int slot, int difficulty) =>
        StageIn(FindWorldDataMap(world)?.FindContainChapter(chapter), chapter, slot, difficulty);

    /// <summary>The first stage of any mode and difficulty at a chapter's slot, or 0.</summary>
    public int FindStageDataIndex(int chapter, int slot) =>
        m_StageDataMap.First(row => row.m_Chapter == chapter && row.m_Slot == slot)?.m_StageIndex ?? 0;

    public NAdvStageDepth GetAdvStageDepth(int chapter) =>
        FindChapterData(chapter)?.GetStagetList((int)NLevelOfDifficulty.Easy) is [var first, ..] ? first.m_World : NAdvStageDepth.World1;

    /// <summary>The last stage of a world's last chapter, or 0.</summary>
    public int GetLastStageIndex(int worldDepth, int difficulty) =>
        LastStageOf(FindWorldDataMap(worldDepth)?.m_ChapterList.LastOrDefault(), difficulty);

    /// <summary>The last stage of a chapter, or 0.</summary>
    public int GetLastStageIndex(int chapter, int difficulty, int world) =>
        m_WorldDataMap
            .Held.Values.Select(row => row.FindContainChapter(chapter))
            .Where(row => (int?)row?.m_World == world)
            .Select(row => LastStageOf(row, difficulty))
            .FirstOrDefault(stage => stage != 0);

    /// <summary>The number of chapters in the worlds before this one.</summary>
    public int GetLastChaterIndex(int worldDepth) =>
        WorldDataMap.Values.Where(row => row.m_WorldIndex >= 1 && row.m_WorldIndex < worldDepth).Sum(row => row.m_ChapterList.Count);

    /// <summary>Links the adventure and story stages into their chapters, and those into their worlds, in file order.</summary>
    public void BuildStageInfo()
    {
        foreach (var stage in m_StageDataMap.Held.Values.Where(stage => stage.m_GameMode is NGameMode.Adventure or NGameMode.Story))
        {
            if (FindChapterData((int)stage.m_World, stage.m_Chapter) is not { } chapter)
                continue;

            if (stage.m_LevelOfDifficulty is >= NLevelOfDifficulty.Easy and < NLevelOfDifficulty.Max)
                (chapter.m_StageList[(int)stage.m_LevelOfDifficulty] ??= []).Add(stage);
            if (FindWorldDataMap((int)stage.m_World) is { } world && !world.m_ChapterList.Contains(chapter))
                world.m_ChapterList.Add(chapter);
        }
    }

    private static NStageData? StageIn(NChapterData? row, int chapter, int slot, int difficulty) =>
        row?.GetStagetList(difficulty)?.Find(stage => stage.m_Chapter == chapter && stage.m_Slot == slot);

    private static int LastStageOf(NChapterData? chapter, int difficulty) =>
        chapter?.GetStagetList(difficulty)?.LastOrDefault()?.m_StageIndex ?? 0;
}
