/*
 * Holds the signed-in player's remembered picks, such as the last chapter, stage and difficulty,
 * with separate values for adventure and story. The picks can be read and set from outside, while
 * the level, stage and lock queries return constants that do not depend on their arguments.
 */
namespace Quilbrook.User;

public partial class NUserInstance : Component
{
    /// <summary>
    /// Null while there is no current instance, so callers must check it or go through
    /// ReplyTargets.Required.
    /// </summary>
    public static NUserInstance? sm_Instance => Current<NUserInstance>.Instance;

    /// <summary>
    /// Set by Process_BirthdayReward once its reply arrives.
    /// </summary>
    public bool m_IsGetBirthdayReward;

    public NAdvStageDepth LastAdvWorld { get; set; }

    public NAdvStageDepth LastStoryWorld { get; set; }

    public int LastChapter { get; set; }

    public int LastAdvStage { get; set; }

    public int LastStoryChapter { get; set; }

    public int LastStoryStage { get; set; }

    public int LastStageIdx { get; set; }

    public NLevelOfDifficulty LastLevelOfDifficulty { get; set; }

    public NLevelOfDifficulty LastStoryLevelOfDifficulty { get; set; }

    public ulong LastRaid { get; set; }

    public static int GetChapterSeqByStage(int stageIndex) => 0;

    public int GetStageDepth(int slot) => 0;

    public int UserLevel => 0;

    public WealthInfo? GetWealthInfo(WealthType wealth) => null;

    public bool IsClearStage(int index) => false;

    public int GetLockStageIndex(NPolicyLockStage content) => 0;

    public static bool IsCommander => false;

    public static int MaxUserLevel => 0;

    public static bool IsLockContent(NPolicyLockContent content, bool openMessageBox = false) => false;
}
