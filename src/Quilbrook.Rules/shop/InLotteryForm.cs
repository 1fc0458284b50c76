namespace Quilbrook.Shop;

/// <summary>Where the presentation of a draw was started.</summary>
public enum InLotteryForm
{
    None,
    Shop,
    Post,
    Achievement,
    AdvSchool,
    Adventrue,
    Binggo,
    Combine,
}
