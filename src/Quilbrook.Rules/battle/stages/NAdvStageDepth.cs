namespace Quilbrook.Battle;

/// <summary>The key of a world: the four adventure worlds, then one for each other mode.</summary>
public enum NAdvStageDepth
{
    None,
    World1,
    World2,
    World3,
    World4,
    AdvMax,
    WorldNameEpic,
    WorldNameRaid,
    WorldNameDaily,
    WorldNameInfinity,
    WorldNameDragon,
    WorldNameEvent,
    WorldNameBattleTest,
    WorldStory1,
    WorldStoryMax,
    Max,
}
