namespace Quilbrook.Modes;

/// <summary>The lists of a season's ranking.</summary>
public enum RankingsType
{
    None = -1,
    Tier,
    High,
    Friend,
    HOF,
    MyRnak,
    Max,
}

/// <summary>Which of the survival store's data must be asked for again.</summary>
[Flags]
public enum NSurvivalFlag
{
    DirtyClear = 0,
    SurvivalInfo = 1,
    SurvivalRankTire = 2,
    SurvivalRankHigh = 4,
    SurvivalRankFriend = 8,
    SurvivalRankHOF = 16,
}
