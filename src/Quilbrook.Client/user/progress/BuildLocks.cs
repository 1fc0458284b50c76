namespace Quilbrook.User;

/// <summary>The contents that stay shut whatever the policy says. Each list is a start-up setting of names, separated by commas.</summary>
public static class BuildLocks
{
    public const string ContentsSetting = "lockedContents";
    public const string StagesSetting = "lockedStages";

    /// <summary>The quest map has no place in either list. It is shut unless this setting is "open".</summary>
    public const string QuestMapSetting = "questMap";

    public const string DefaultContents =
        "BirthDay,StoryMode,DeathTemple,Arena,Mercenary,Successor,Potential,PotentialSale,Charm,CharmSale,Invade,RoadTrial,Trade,AngelAtlar,Babel";
    public const string DefaultStages = "RoadTrial,Invade,DeathTemple,Arena,Story,Potential,Charm,Trade,Babel";

    public static bool ShutsQuestMap => Settings.Get(QuestMapSetting, "shut") != "open";

    public static bool Shuts(NPolicyLockContent content) => Lists(Settings.Get(ContentsSetting, DefaultContents), content.ToString());

    public static bool Shuts(NPolicyLockStage lockStage) => Lists(Settings.Get(StagesSetting, DefaultStages), lockStage.ToString());

    private static bool Lists(ReadOnlySpan<char> names, string name)
    {
        foreach (var range in names.Split(','))
        {
            if (names[range].Trim().SequenceEqual(name))
                return true;
        }
        return false;
    }
}
