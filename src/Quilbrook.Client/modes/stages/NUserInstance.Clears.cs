/*
 * Works out what is cleared by comparing stage indices with the depth reached in a slot, so a
 * world or chapter counts as cleared once its last stage is. The last stage comes from
 * NDataManager, and without that manager nothing found through it is cleared. Grades are kept
 * apart from the depth, in m_StageClearStars, and both SetStageClearStar overloads end in the same
 * check that lets them only rise.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// The stages' part of the account's progress: which worlds, chapters and stages are cleared, by the stages' rows, where
// the maps open, and the stages whose start dialog the adventure screen is to open.
public partial class NUserInstance
{
    public NStageData? AdvMoveStageData;
    public NStageData? CollectMoveStageData;

    /// <summary>
    /// At depth 12, stages 11 and 12 are cleared and 13 is not. An index of 0 would pass at depth
    /// 0, which is why the world and chapter checks first ask for a last stage above 0.
    /// </summary>
    public bool IsClearStage(NStageDepth slot, int index) => GetStageDepth(slot) >= index;

    /// <summary>False for an index that names no stage.</summary>
    public bool IsClearStage(int stageIndex) => IsClearStage(NDataManager.sm_Instance?.FindStageData(stageIndex));

    /// <summary>
    /// Uses the Adventure depth whatever the row's mode; for the story's depth, call the overload
    /// that takes a slot.
    /// </summary>
    public bool IsClearStage(NStageData? stage) => stage is not null && IsClearStage(NStageDepth.Adventure, stage.m_StageIndex);

    /// <summary>
    /// The last Epic stage stands for the whole world, across its difficulties.
    /// </summary>
    public bool IsClearAdventure(NAdvStageDepth world) =>
        NDataManager.sm_Instance?.GetLastStageIndex((int)world, (int)NLevelOfDifficulty.Epic) is > 0 and var last
        && IsClearStage(NStageDepth.Adventure, last);

    public bool IsClearAdventure(NAdvStageDepth world, NLevelOfDifficulty difficulty) =>
        IsClearInWorld(world, NDataManager.sm_Instance?.GetLastStageIndex((int)world, (int)difficulty));

    public bool IsClearChapter(int chapter, NLevelOfDifficulty difficulty, NAdvStageDepth world) =>
        IsClearInWorld(world, NDataManager.sm_Instance?.GetLastStageIndex(chapter, (int)difficulty, (int)world));

    /// <summary>The difficulty of the next adventure stage, or of the last one cleared when no open stage follows.</summary>
    public NLevelOfDifficulty GetLevelOfDifficulty(NStageDepth slot)
    {
        if (slot != NStageDepth.Adventure || NDataManager.sm_Instance is not { } data)
            return default;

        // Adventure stages are numbered in a row, so at depth 40 the next is 41. If 41 has no row
        // or its world is locked, the difficulty of 40 is given. A world without a map row counts
        // as open, since null is not true.
        var next = data.FindStageData(GetStageDepth(slot) + 1);
        var isOpen = next is not null && data.FindWorldDataMap((int)next.m_World)?.m_LockWorkd != true;
        return (isOpen ? next : data.FindStageData(GetStageDepth(slot)))?.m_LevelOfDifficulty ?? default;
    }

    /// <summary>Keeps the best grade.</summary>
    public void SetStageClearStar(int stageIndex, int grade)
    {
        // Index 0 means that no stage was found, which the overload below passes for a surplus
        // grade; it must not become an entry.
        if (stageIndex != 0 && grade > GetStageClearStar(stageIndex))
            m_StageClearStars[stageIndex] = (byte)grade;
    }

    /// <param name="grades">The grades of the chapter's stages in order, separated by commas.</param>
    public void SetStageClearStar(int chapter, NLevelOfDifficulty difficulty, string? grades)
    {
        // Positions count from 0 and stages from 1, so "3,2" gives stage 1 a 3 and stage 2 a 2.
        // Null sets nothing.
        foreach (var (position, grade) in (grades?.Split(',') ?? []).Index())
            SetStageClearStar(
                NDataManager.sm_Instance?.FindStageData(chapter, position + 1, (int)difficulty)?.m_StageIndex ?? 0,
                NEncoder.StrToByte(grade)
            );
    }

    public bool IsPerfectChapterClear(int chapter, NLevelOfDifficulty difficulty) =>
        NDataManager
            .sm_Instance?.FindChapterData(chapter)
            ?.GetStagetList((int)difficulty)
            ?.All(stage => GetStageClearStar(stage.m_StageIndex) >= AdventureDefine.MAX_CLEAR_STAR)
        ?? false;

    /// <summary>
    /// The world chooses which depth is compared: those below AdvMax use Adventure, WorldStory1
    /// uses Story, and any other is never cleared.
    /// </summary>
    private bool IsClearInWorld(NAdvStageDepth world, int? lastStage) =>
        lastStage is > 0 and int index
        && world switch
        {
            < NAdvStageDepth.AdvMax => IsClearStage(NStageDepth.Adventure, index),
            NAdvStageDepth.WorldStory1 => IsClearStage(NStageDepth.Story, index),
            _ => false,
        };

    public NAdvStageDepth LastAdvWorld
    {
        get => (NAdvStageDepth)AdventurePicks[NSaveData.LastPlayWorld];
        set => AdventurePicks[NSaveData.LastPlayWorld] = (int)value;
    }

    public NAdvStageDepth LastStoryWorld
    {
        get => (NAdvStageDepth)StoryPicks[NSaveData.LastPlayWorld];
        set => StoryPicks[NSaveData.LastPlayWorld] = (int)value;
    }

    private partial void ForgetMoveStages() => (AdvMoveStageData, CollectMoveStageData) = (null, null);

    private static partial string? StageName(int stageIndex) =>
        NDataManager.sm_Instance?.FindStageData(stageIndex)?.GetStageNameOnlyDifficulty();

    private static partial void RefreshInvasion() => IInvadeTargets.Now.InvadeScreen?.RefreshInfo = true;
}
