using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// Cleared stages and their stars. A stage is cleared when its index is at most its mode's progress.
public partial class NUserInstance
{
    private const int CrystalInfoChapters = 20;
    private const int NoChapter = 99999;

    /// <summary>Runs of equally long chapters: the first stage index, the first chapter, and the stages of a chapter.</summary>
    private static readonly (int Stage, int Chapter, int Length)[] ChapterRuns =
    [
        (0, 1, 10),
        (70, 8, 10),
        (140, 15, 9),
        (203, 22, 10),
        (223, 24, 10),
        (243, 26, 9),
        (261, 28, 10),
        (281, 30, 10),
        (301, 32, 9),
        (319, 40, 10),
        (339, 42, 10),
        (359, 44, 9),
        (377, NoChapter, int.MaxValue),
    ];

    /// <summary>The adventure's world progress must be fetched and redrawn.</summary>
    public bool m_Dirty_WorldStepDepth = true;

    private readonly Dictionary<NStageDepth, int> m_StageDepthList = [];
    private readonly Dictionary<int, byte> m_StageClearStars = [];
    private readonly HashSet<(int Chapter, NLevelOfDifficulty)> requestedCrystalInfo = [];

    /// <summary>The highest adventure stage cleared as of the login.</summary>
    public int LastStageIdx { get; set; }

    public static int GetChapterSeqByStage(int stageIndex)
    {
        var run = ChapterRuns.LastOrDefault(run => run.Stage <= stageIndex, ChapterRuns[0]);
        return run.Chapter + ((stageIndex - run.Stage) / run.Length);
    }

    public int GetStageDepth(NStageDepth slot) => m_StageDepthList.GetValueOrDefault(slot);

    /// <param name="check_clear">Only ever raise the progress.</param>
    public void SetStageDepth(NStageDepth slot, int depth, bool check_clear = true)
    {
        if (Enum.IsDefined(slot) && (!check_clear || depth > GetStageDepth(slot)))
            m_StageDepthList[slot] = depth;
    }

    public bool IsClearStage(NStageDepth slot, int index) => GetStageDepth(slot) >= index;

    public bool IsClearStage(NStageData? stage) => stage is not null && IsClearStage(NStageDepth.Adventure, stage.m_StageIndex);

    /// <summary>False for an index that names no stage.</summary>
    public bool IsClearStage(int stageIndex) => IsClearStage(NDataManager.sm_Instance?.FindStageData(stageIndex));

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

        var next = data.FindStageData(GetStageDepth(slot) + 1);
        var isOpen = next is not null && data.FindWorldDataMap((int)next.m_World)?.m_LockWorkd != true;
        return (isOpen ? next : data.FindStageData(GetStageDepth(slot)))?.m_LevelOfDifficulty ?? default;
    }

    public byte GetStageClearStar(int stageIndex) => m_StageClearStars.GetValueOrDefault(stageIndex);

    /// <summary>Keeps the best grade.</summary>
    public void SetStageClearStar(int stageIndex, int grade)
    {
        if (stageIndex != 0 && grade > GetStageClearStar(stageIndex))
            m_StageClearStars[stageIndex] = (byte)grade;
    }

    /// <param name="grades">The grades of the chapter's stages in order, separated by commas.</param>
    public void SetStageClearStar(int chapter, NLevelOfDifficulty difficulty, string? grades)
    {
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

    /// <summary>Asks once for a chapter's crystal information; true when the caller should wait for it.</summary>
    public bool Request_AdventureCrystalInfo(int chapter, NLevelOfDifficulty difficulty)
    {
        var isKnown = chapter is >= 0 and < CrystalInfoChapters && difficulty is >= NLevelOfDifficulty.Easy and <= NLevelOfDifficulty.Hell;
        if (!isKnown || !requestedCrystalInfo.Add((chapter, difficulty)))
            return false;

        NSession.Request(session => session.Process_AdventureCrystalInfo(chapter, difficulty));
        return true;
    }

    /// <summary>The request has failed, so the next visit asks again.</summary>
    public void ForgetCrystalInfo(int chapter, NLevelOfDifficulty difficulty) => requestedCrystalInfo.Remove((chapter, difficulty));

    private bool IsClearInWorld(NAdvStageDepth world, int? lastStage) =>
        lastStage is > 0 and int index
        && world switch
        {
            < NAdvStageDepth.AdvMax => IsClearStage(NStageDepth.Adventure, index),
            NAdvStageDepth.WorldStory1 => IsClearStage(NStageDepth.Story, index),
            _ => false,
        };

    private void ClearProgress()
    {
        m_StageDepthList.Clear();
        m_StageClearStars.Clear();
        requestedCrystalInfo.Clear();
        m_Dirty_WorldStepDepth = true;
    }
}
