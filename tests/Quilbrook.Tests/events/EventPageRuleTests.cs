using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Tests.Events;

public sealed class EventPageRuleTests
{
    [Theory]
    // A sure promotion fills the wheel, whatever the other share; halves go to the even neighbour; the other share is
    // bounded by what the promotion leaves.
    [InlineData(100, 40, 16, 16, 0)]
    [InlineData(50, 50, 13, 6, 6)]
    [InlineData(25, 90, 16, 4, 12)]
    [InlineData(0, 0, 16, 0, 0)]
    public void TheWheelsFieldsFollowTheLevelsShares(int promote, int other, int fields, int promoted, int others) =>
        Assert.Equal((promoted, others), NEventRouletteGui.FieldCounts(promote, other, fields));

    [Fact]
    public void LevelsBelowTwoShareTheirOddsAndLevelsAboveThreeHaveNone()
    {
        var info = new NetEventInfo
        {
            Data3 = 1,
            Data4 = 2,
            Data5 = 3,
            Data6 = 99,
            Data7 = 4,
            Data8 = 5,
            Data9 = 99,
            Data10 = 6,
        };
        Assert.Equal(
            [(1, 2), (1, 2), (3, 4), (5, 6), (0, 0), (0, 0)],
            new[] { 0, 1, 2, 3, 4, -1 }.Select(level => NEventRouletteGui.Odds(info, level))
        );
    }
}
