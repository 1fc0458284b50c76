namespace Quilbrook.User;

/// <summary>The first thing that a new account did of its own accord.</summary>
public enum NAccount1st
{
    TroopChange,
    Post,
    Event,
    Shop,
    SummonShop,
    AchievementShop,
    CardDetail,
    Adventure,
    Book,
    SpecialBook,
    ItemBook,
    Collection,
}
