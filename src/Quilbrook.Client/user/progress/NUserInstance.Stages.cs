using Quilbrook.Data;
using Quilbrook.Net;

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
    private readonly HashSet<(int Chapter, NLevelOfDifficulty)> answeredCrystalInfo = [];

    /// <summary>The highest adventure stage cleared as of the login.</summary>
    public int LastStageIdx { get; set; }

    public static int GetChapterSeqByStage(int stageIndex)
    {
        var run = ChapterRuns.LastOrDefault(run => run.Stage <= stageIndex, ChapterRuns[0]);
        return run.Chapter + ((stageIndex - run.Stage) / run.Length);
    }

    // Asked of the maps themselves: through the read-only interface, their lookups compiled on first use, as the lobby first
    // showed the stages.
    public int GetStageDepth(NStageDepth slot) => m_StageDepthList.TryGetValue(slot, out var depth) ? depth : 0;

    /// <param name="check_clear">Only ever raise the progress.</param>
    public void SetStageDepth(NStageDepth slot, int depth, bool check_clear = true)
    {
        if (Enum.IsDefined(slot) && (!check_clear || depth > GetStageDepth(slot)))
            m_StageDepthList[slot] = depth;
    }

    public byte GetStageClearStar(int stageIndex) => m_StageClearStars.TryGetValue(stageIndex, out var stars) ? stars : (byte)0;

    /// <summary>Asks once for a chapter's crystal information; true when the caller should wait for it.</summary>
    public bool Request_AdventureCrystalInfo(int chapter, NLevelOfDifficulty difficulty)
    {
        var isKnown = chapter is >= 0 and < CrystalInfoChapters && difficulty is >= NLevelOfDifficulty.Easy and <= NLevelOfDifficulty.Hell;
        if (!isKnown || !requestedCrystalInfo.Add((chapter, difficulty)))
            return false;

        NSession.Request(session => session.Process_AdventureCrystalInfo(chapter, difficulty));
        return true;
    }

    /// <summary>A chapter's crystal information has been asked for and its answer has not come yet.</summary>
    public bool AwaitsCrystalInfo(int chapter, NLevelOfDifficulty difficulty) =>
        requestedCrystalInfo.Contains((chapter, difficulty)) && !answeredCrystalInfo.Contains((chapter, difficulty));

    /// <summary>A chapter's crystal information has come since the login.</summary>
    public bool HasCrystalInfo(int chapter, NLevelOfDifficulty difficulty) => answeredCrystalInfo.Contains((chapter, difficulty));

    /// <summary>The answer to a chapter's crystal information has come and been stored.</summary>
    public void CrystalInfoCame(int chapter, NLevelOfDifficulty difficulty) => answeredCrystalInfo.Add((chapter, difficulty));

    /// <summary>The request has failed, so the next visit asks again.</summary>
    public void ForgetCrystalInfo(int chapter, NLevelOfDifficulty difficulty) => requestedCrystalInfo.Remove((chapter, difficulty));

    private void ClearProgress()
    {
        m_StageDepthList.Clear();
        m_StageClearStars.Clear();
        requestedCrystalInfo.Clear();
        answeredCrystalInfo.Clear();
        m_Dirty_WorldStepDepth = true;
    }
}
