/*
 * Ties a chapter's epic dungeon to its stages: a row holds pairs of difficulty and stage number,
 * and the stage itself is looked up only when asked for.
 */
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The epic dungeon of a chapter, keyed by the chapter's number.</summary>
public partial class NEpicDungeonData
{
    [Cell("id")]
    public int m_Index;

    [Cell("epicDungeon", Entry = "DungeonInfo")]
    public List<NEpicDungeonDataInfo> m_DungeonDataList = [];

    /// <summary>
    /// The first entry with this difficulty wins, so a second one for the same difficulty is never
    /// reached. No matching entry, or no data manager set, gives null.
    /// </summary>
    public NStageData? GetEpicStageData(NLevelOfDifficulty levelOfDifficulty) =>
        m_DungeonDataList.Find(info => info.m_LevelOfDifficulty == levelOfDifficulty) is { } found
            ? NDataManager.sm_Instance?.FindStageData(found.m_StageIndex)
            : null;

    public partial class NEpicDungeonDataInfo
    {
        [Cell("type", Of = typeof(NDailyDungeonStageData), Parser = nameof(NDailyDungeonStageData.StrToNDifficultyType))]
        public NLevelOfDifficulty m_LevelOfDifficulty;

        [Cell("stageId", Refers = typeof(NStageData))]
        public int m_StageIndex;
    }
}
