using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>A story book with its parts.</summary>
public partial class NStoryData
{
    [Cell("id")]
    public int m_StoryIndex;

    [Cell("show")]
    public bool m_ShowStory;

    [Cell("page")]
    public int m_Page;

    [Cell("cardData", Refers = typeof(NCardData))]
    public int m_CardIndex;

    [Cell("storySubData")]
    public List<NStorySubData>? m_StorySubDataList;

    /// <summary>The sub-story at a position, counted from 0.</summary>
    public NStorySubData? PartAt(int position) => m_StorySubDataList?.ElementAtOrDefault(position);
}

/// <summary>One part of a story, with the hero groups that it needs and bans.</summary>
public partial class NStorySubData
{
    [Cell("subId")]
    public int m_StorySubIndex;

    [Cell("subject", Refers = typeof(TextTable))]
    public string m_Subject = "";

    [Cell("summary", Refers = typeof(TextTable))]
    public string m_Summary = "";

    [Cell("iconPath")]
    public string m_IconPath = "";

    [Cell("lock")]
    public bool m_Lock;

    [Cell("needAdv", Refers = typeof(NStageData))]
    public int m_NeedAdventure;

    [Cell("stage", Refers = typeof(NStageData))]
    public int m_Stage;

    [Cell("lockHeros", As.Fresh | As.Optional)]
    public List<int>? m_LockHeroList;

    [Cell("needHeros", As.Fresh | As.Optional)]
    public List<int>? m_NeedHeroList;

    [Cell("needTrans", As.Fresh | As.Optional)]
    public List<int>? m_NeedTransList;
}
