using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>How far the player has come in each story.</summary>
public partial class NStoryInven : Component, IAccountStore
{
    private bool m_Dirty_Story = true;
    private List<NetStoryInfo>? m_StoryInfoList = [];

    public static NStoryInven? sm_Instance => Current<NStoryInven>.Instance;

    /// <summary>One record for each story that has progress. Absent from a logout until the next fetch.</summary>
    public ref List<NetStoryInfo>? StoryInfoList => ref m_StoryInfoList;

    /// <summary>How many of a story's sub-stories are cleared, which is also the position of the next one.</summary>
    public static int ClearedParts(int storyIndex) => (int)(sm_Instance?.FindStoryInfo(storyIndex)?.story_sub_index ?? 0);

    public void Clear() => (m_StoryInfoList, m_Dirty_Story) = (null, true);

    /// <summary>Has the next visit ask the server again.</summary>
    public void MarkStale() => m_Dirty_Story = true;

    /// <summary>Fetches the list unless it is current; true when the caller should wait for the answer.</summary>
    public bool Request_AdventureStoryInfo()
    {
        if (!m_Dirty_Story)
            return false;
        m_Dirty_Story = false;
        NSession.Request(session => session.Process_AdventureStoryInfo());
        return true;
    }

    public NetStoryInfo? FindStoryInfo(int storyIndex) => m_StoryInfoList?.Find(info => info.story_index == storyIndex);

    public void AddStoryInfo(NetStoryInfo? info)
    {
        if (info is not null && FindStoryInfo((int)info.story_index) is null)
            (m_StoryInfoList ??= []).Add(info);
    }

    /// <summary>Records a win. Replaying an earlier sub-story never lowers the progress.</summary>
    public void RecordClear(int storyIndex, int subIndex)
    {
        if (FindStoryInfo(storyIndex) is { } known)
            known.story_sub_index = Math.Max(known.story_sub_index, (uint)subIndex);
        else
            AddStoryInfo(new() { story_index = (uint)storyIndex, story_sub_index = (uint)subIndex });
    }
}
