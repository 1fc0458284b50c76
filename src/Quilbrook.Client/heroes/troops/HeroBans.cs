namespace Quilbrook.Heroes;

/// <summary>The heroes that a mode keeps out of its deck at present.</summary>
public static partial class HeroBans
{
    /// <summary>Whether the story's stage under way asks for the hero.</summary>
    public static partial bool IsNeededInStory(NCardData row);

    public static partial bool ByStory(NCardData row);

    public static partial bool ByArena(NCardData row);

    /// <summary>Whether the arena's list of bans names the hero, season or not.</summary>
    public static partial bool InArenaList(NCardInstance hero);

    /// <summary>The dragon tower admits its own element, and the heroes of two countries whatever theirs.</summary>
    public static partial bool ByDragonTower(NCardData row);
}
