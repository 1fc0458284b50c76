namespace Quilbrook.Social;

/// <summary>The window or page that an achievement belongs to.</summary>
public enum NAchieveType
{
    None,
    Normal,
    Daily,
    DailyAll,
    Weekly,
    WeeklyAll,
    Monthly,
    MonthlyAll,
    Adventure,
    Event,
    System,
    Event_Mission,
    Event_ReturnMission,
    Event_AppointTarget,
    Event_Bingo,
    Beginning,
    Intermediate,
    High,
    Professional,
    Professional_2,
    Master,
    Beginning_W2,
    Intermediate_W2,
    High_W2,
    Professional_W2,
    Professional_2_W2,
    Master_W2,
    School,
    AdventurePackage,
    LevelPackage,
    Max,
}

/// <summary>How a step counts: up to a number, every condition once, or matching events up to a number.</summary>
public enum NAchieveMethod
{
    None,
    Count,
    Condition,
    ConditionCount,
}

/// <summary>Where an achievement's rewards go.</summary>
public enum NAchieveRewardWay
{
    None,
    Direct,
    Post,
}
