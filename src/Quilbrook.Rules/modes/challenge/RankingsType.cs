namespace Quilbrook.Modes;

/// <summary>The ranking lists of the league, by their place in the store's arrays.</summary>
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
