/*
 * Names the ways as single bits, so that one value can hold several of them: Clear | Drop is 1 | 4
 * = 5.
 */
namespace Quilbrook.Data;

/// <summary>The ways by which a reward is given.</summary>
[Flags]
public enum NRewardWay
{
    /// <summary>
    /// Shares no bit with the others, so HasFlag(None) is true of every value; test for it with ==.
    /// </summary>
    None = 0,
    Clear = 1 << 0,
    First = 1 << 1,
    Drop = 1 << 2,
    Event = 1 << 3,
    QuestTalk = 1 << 4,
    Post = 1 << 5,
    TutorialClear = 1 << 6,
    Push = 1 << 7,
    QuestSelect = 1 << 8,
    Trade = 1 << 9,
    Shop = 1 << 10,
    ShopBonus = 1 << 11,
    Gimmick = 1 << 12,
    Bonus = 1 << 13,
    EpicDrop = 1 << 14,
    Decomposition = 1 << 15,
    Mine = 1 << 16,
    Guild = 1 << 17,
    GuildWar = 1 << 18,
    BuffReset = 1 << 19,
    Gift = 1 << 20,
    ArrenaGameWin = 1 << 21,
    ArrenaSeasonWin = 1 << 22,
    Lottery30 = 1 << 23,
    ADReward = 1 << 24,
    Exception = 1 << 25,
}
