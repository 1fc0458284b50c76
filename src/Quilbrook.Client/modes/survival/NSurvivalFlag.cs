namespace Quilbrook.Modes;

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
