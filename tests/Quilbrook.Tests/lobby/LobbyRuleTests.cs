/*
 * Checks lobby rules that need no lobby scene: when the badges are polled again, which tips a
 * level can draw, what a daily package says of its days, and which buff type an entry's text
 * names. The first three call static methods with plain values, and the last puts a component on a
 * bare node.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;

namespace Quilbrook.Tests.Lobby;

public sealed class LobbyRuleTests : ClientTest
{
    [Theory]
    [InlineData("2030-05-01 23:59:03", "2030-05-02 00:00:06", true)]
    [InlineData("2030-05-01 23:59:30", "2030-05-02 00:00:05", false)]
    [InlineData("2030-05-02 00:00:06", "2030-05-02 12:00:00", false)]
    [InlineData("0001-01-01 00:00:00", "2030-05-02 12:00:00", false)]
    public void TheBadgesArePolledAgainJustAfterMidnight(DateTime lastPoll, DateTime now, bool polls) =>
        Assert.Equal(polls, NRtLobbyManager.IsNewDay(lastPoll, now));

    /// <summary>Up to level 10 the beginners' tips, from 11 to 15 the apprentices', and beside them always the 26 general ones.</summary>
    [Theory]
    [InlineData(1, 9, 0)]
    [InlineData(10, 9, 0)]
    [InlineData(11, 0, 9)]
    [InlineData(15, 0, 9)]
    [InlineData(16, 0, 0)]
    public void EveryTipOfALevelHasItsText(int level, int beginners, int apprentices)
    {
        // The draw is random, so the full set is gathered by repetition. With at most 35 keys
        // about equally likely, the chance that 2000 draws miss one is practically nil.
        var keys = Enumerable.Range(0, 2000).Select(_ => NRtLobbyManager.DrawTipKey(level)).ToHashSet();

        Assert.Equal(
            (26, beginners, apprentices),
            (
                keys.Count(key => key.StartsWith("Message_TipAll_", StringComparison.Ordinal)),
                keys.Count(key => key.StartsWith("Message_Tip10_", StringComparison.Ordinal)),
                keys.Count(key => key.StartsWith("Message_Tip15_", StringComparison.Ordinal))
            )
        );
        // The total proves that no key falls outside the three prefixes. A key that Localize hands
        // back unchanged counts as having no text.
        Assert.Equal(26 + beginners + apprentices, keys.Count);
        Assert.All(keys, key => Assert.NotEqual(key, NUtil.Localize(key)));
    }

    /// <summary>
    /// Today counts until its reward is taken: 30 - 28 + 1 = 3 days before, 30 - 3 = 27 after. The
    /// last day decides the end, so day 28 with its reward is complete and day 29 is over.
    /// </summary>
    [Theory]
    [InlineData(3, true, "Days left: 27")]
    [InlineData(28, false, "Days left: 3")]
    [InlineData(28, true, "All rewards collected")]
    [InlineData(29, false, "This package has ended")]
    public void APackageCountsItsDaysOnItsOwnBoardButEndsOnTheLastDayGiven(int day, bool isRewarded, string text) =>
        Assert.Equal(text, DailyPackageButton.PeriodText(day, isRewarded, length: 30, lastDay: 28));

    /// <summary>
    /// Enum.TryParse by itself would accept "3" and the name with a leading space, so both cases
    /// guard the exact match.
    /// </summary>
    [Theory]
    [InlineData("AC_PowerUp", NBuffType.AC_PowerUp)]
    [InlineData("", NBuffType.None)]
    [InlineData("ac_powerup", NBuffType.None)]
    [InlineData("3", NBuffType.None)]
    [InlineData(" AC_PowerUp", NBuffType.None)]
    public void AnAccountBuffEntryStandsOnlyForTheTypeItNamesExactly(string name, NBuffType type)
    {
        var entry = new Node("Boon").Add<NNetBuffInfoGui>();
        entry.m_BuffTypeString = name;

        Assert.Equal(type, entry.StrToBuffType);
    }
}
