/*
 * Checks the static helpers behind the war dialogs, which turn numbers into a refusal, a
 * percentage, a coloured score or the points still missing. Only the matching test needs a guild
 * in the store and a fixed day, and OwnGuild sets up both.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>What the war's dialogs refuse and how they read a war's result, its league tier and its members' ranking.</summary>
public sealed class GuildWarDialogTests : ClientTest
{
    private static NGuildInven guilds => NGuildInven.sm_Instance!;

    // 2030-01-13 is a Sunday.
    private static readonly DateTime Sunday = new(2030, 1, 13, 12, 0, 0);

    /// <summary>
    /// Moves the clock so that now is Sunday noon local time, then makes guild 5 the player's own.
    /// Guild_War_Remaind_Count holds the wars already fought, as the rows show: 4 still allows a
    /// match on a Sunday and 5 does not.
    /// </summary>
    private static NGuildInstance OwnGuild(long gold, byte warsUsed, NGuildGrade grade = NGuildGrade.Master)
    {
        Clock.Epoch = DateTime.SpecifyKind(Sunday, DateTimeKind.Local).ToUniversalTime().AddSeconds(-Clock.RealTime);
        guilds.GuildSeq = 5;
        guilds.m_GuildGrade = grade;
        var own = guilds.Push_GuildInst(5, "Hearthold")!;
        (own.Gold, own.Guild_War_Remaind_Count) = (gold, warsUsed);
        return own;
    }

    [Theory]
    [InlineData(NGuildGrade.Master, 50_000, 4, null)]
    [InlineData(NGuildGrade.Master, 50_000, 5, "Your guild has fought all of today's guild wars.")]
    [InlineData(NGuildGrade.Normal, 90_000, 0, "You do not have the right to do this.")]
    public void MatchingAsksForTheRightADayThatHasAWarLeftAndTheGuildsGold(NGuildGrade grade, long gold, byte used, string? refusal)
    {
        OwnGuild(gold, used, grade);
        Assert.Equal(refusal, NPanelGuildWarMatchingDlg.MatchingRefusal());
    }

    /// <summary>
    /// The percentage is cut, not rounded, so 125 of 1000 is 12%. Only a castle with something left
    /// is lifted to 1%: 4 of 1000 is 0.4%. A total of zero gives 0%.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, "100%")]
    [InlineData(1000, 4, "1%")]
    [InlineData(1000, 0, "0%")]
    [InlineData(1000, 125, "12%")]
    [InlineData(0, 0, "0%")]
    public void ACastlesHealthIsAWholePercentAndAnyThatIsLeftShowsAsOne(int total, int remain, string text) =>
        Assert.Equal(text, NPanelGuildWarResultlDlg.HealthPercent(total, remain));

    [Theory]
    [InlineData(20, "([00ff00]+20[ffffff])")]
    [InlineData(-10, "([ff0000]-10[ffffff])")]
    [InlineData(1500, "([00ff00]+1,500[ffffff])")]
    [InlineData(0, "")]
    public void PointsWonAreGreenWithAPlusAndPointsLostRed(int gained, string text) =>
        Assert.Equal(text, NPanelGuildWarResultlDlg.PointsGained(gained));

    /// <summary>
    /// At 35 points the next tier begins at 40, so 5 are missing; at 500 it begins at 520.
    /// </summary>
    [Theory]
    [InlineData(0u, Tier.Brons_5, 20)]
    [InlineData(35u, Tier.Brons_4, 5)]
    [InlineData(500u, Tier.Diamond_1, 20)]
    [InlineData(600u, Tier.Champion, 0)]
    public void TheResultTellsThePointsMissingToTheNextTierAndNoneAtTheTop(uint points, Tier tier, long missing)
    {
        Assert.Equal(tier, NDataManager.FindGuildWarTierByLP(points));
        Assert.Equal(missing, NPanelGuildWarResultlDlg.PointsToNextTier(tier, points));
    }
}
