using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>A list of the heroes that a sub-story names.</summary>
public abstract class StoryHeroList : NAddScrollViewItem
{
    /// <summary>Shown while the list is empty.</summary>
    public required Node m_Nobody;

    private NStoryData? m_StoryData;
    private int m_SubIndex;

    public ref NStoryData? StoryData => ref m_StoryData;
    public ref int SubIndex => ref m_SubIndex;

    public void UpdateGui()
    {
        if (m_StoryData?.PartAt(m_SubIndex) is not { } part)
            return;
        var icons = Fill<NStoryInfoHeroGui, (int Group, int Transcendence)>(
            HeroesOf(part),
            (icon, hero) => (icon.NeedTrans, icon.CardData) = (hero.Transcendence, NDataManager.sm_Instance?.FindCardData(hero.Group))
        );
        m_Nobody.Active = icons is [];
        ResetPosition();
    }

    protected abstract IEnumerable<(int Group, int Transcendence)> HeroesOf(NStorySubData part);
}

/// <summary>The heroes that the story's deck must hold.</summary>
public partial class NStoryInfomationNeedHerosGui : StoryHeroList
{
    protected override IEnumerable<(int, int)> HeroesOf(NStorySubData part) =>
        (part.m_NeedHeroList ?? []).Select((group, index) => (group, part.m_NeedTransList?.ElementAtOrDefault(index) ?? 0));
}

/// <summary>The heroes that must stay out of the story's deck.</summary>
public partial class NStoryInfomationLockHerosGui : StoryHeroList
{
    protected override IEnumerable<(int, int)> HeroesOf(NStorySubData part) => (part.m_LockHeroList ?? []).Select(group => (group, 0));
}
