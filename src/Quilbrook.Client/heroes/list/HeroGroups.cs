namespace Quilbrook.Heroes;

/// <summary>The heroes of a grid in the groups in which they are shown. Where copies are stacked, one hero stands for each stack.</summary>
public sealed class HeroGroups(bool stacks)
{
    private readonly List<NCardInstance>[] groups = NewGroups();
    private readonly Dictionary<int, NCardInstance> tops = [];

    /// <summary>In the order of display.</summary>
    public enum Group
    {
        Amplified,
        New,
        InTroop,
        WithGuild,
        Others,
    }

    /// <summary>By card group; empty without stacking.</summary>
    public Dictionary<int, int> StackSizes { get; } = [];

    public IEnumerable<NCardInstance> InOrder => groups.SelectMany(group => group);

    public void Add(NCardInstance hero, Group group)
    {
        if (!stacks || AddBestCard(hero, group))
            groups[(int)group].Add(hero);
    }

    /// <summary>
    /// An empty list for each group. A plain loop, where the query over the groups compiled its iterator on the main thread
    /// in the frame that first showed a list of heroes, as the raid's deck opened.
    /// </summary>
    private static List<NCardInstance>[] NewGroups()
    {
        var groups = new List<NCardInstance>[Enum.GetValues<Group>().Length];
        for (var i = 0; i < groups.Length; i++)
            groups[i] = [];
        return groups;
    }

    public void Sort(Comparison<NCardInstance> comparison) => Array.ForEach(groups, group => group.Sort(comparison));

    /// <summary>Counts a hero into its stack. True when it goes on top: by a higher grade, unless the top one serves in the deck.</summary>
    private bool AddBestCard(NCardInstance hero, Group group)
    {
        var kind = hero.GetCardGroup();
        StackSizes[kind] = StackSizes.GetValueOrDefault(kind) + 1;
        if (tops.GetValueOrDefault(kind) is { } top)
        {
            if (top.GetCardGrade() >= hero.GetCardGrade() || NUpdateCardInstInfo.IsInStageTroop(top))
                return false;
            Array.Find(group == Group.Others ? groups : [groups[(int)group]], holder => holder.Contains(top))?.Remove(top);
        }
        tops[kind] = hero;
        return true;
    }
}
