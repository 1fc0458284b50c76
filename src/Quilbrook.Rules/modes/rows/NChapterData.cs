using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>A chapter with its star rewards for Easy, Normal and Epic. Loading the stages links them to it.</summary>
public partial class NChapterData
{
    [Cell("id")]
    public int m_ChapterIndex;

    [Cell("world")]
    public NAdvStageDepth m_World;

    [Cell("chapter")]
    public int m_Chapter;

    [Cell("chapterName", Refers = typeof(TextTable))]
    public string m_ChapterName = "";

    [Cell("starRewardId01")]
    public List<NClearStarReward> m_StarReward01 = [];

    [Cell("starRewardId02")]
    public List<NClearStarReward> m_StarReward02 = [];

    [Cell("starRewardId03")]
    public List<NClearStarReward> m_StarReward03 = [];

    /// <summary>The stages of each difficulty in file order; null where there are none.</summary>
    public List<NStageData>?[] m_StageList = new List<NStageData>?[(int)NLevelOfDifficulty.Max];

    public List<NStageData>? GetStagetList(int index) => m_StageList.ElementAtOrDefault(index);

    /// <summary>The steps of a difficulty's star rewards. Hell has those of Easy.</summary>
    public List<NClearStarReward> StarRewards(NLevelOfDifficulty difficulty) =>
        difficulty switch
        {
            NLevelOfDifficulty.Normal => m_StarReward02,
            NLevelOfDifficulty.Epic => m_StarReward03,
            _ => m_StarReward01,
        };
}

/// <summary>One step of a chapter's star rewards.</summary>
public partial class NClearStarReward
{
    [Cell("star_count")]
    public int star;

    [Cell("rewardId", Refers = typeof(NRewardData))]
    public int reward_id;
}
