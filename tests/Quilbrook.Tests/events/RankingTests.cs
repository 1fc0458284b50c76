/*
 * Checks the texts of event rewards and raid rooms by calling the static formatters of their list
 * rows, with no dialog opened. Expected rank texts go through NUtil.Localize with the same key and
 * numbers, so the tests fix the choice of key and arguments, not the wording.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Modes;

namespace Quilbrook.Tests.Events;

public sealed class RankingTests : ClientTest
{
    /// <summary>
    /// Type 1 reads places: equal bounds give one place, others a range. Type 2 reads shares: a min
    /// of 0 or equal to max names max alone, so 0 to 10 and 10 to 10 read alike, while 10 to 30
    /// needs both.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "Format_Rankings", 1, 0)]
    [InlineData(1, 2, 5, "Format_RankingsRange", 2, 5)]
    [InlineData(2, 0, 10, "Format_RankingsRange_Per_1", 10, 0)]
    [InlineData(2, 10, 10, "Format_RankingsRange_Per_1", 10, 0)]
    [InlineData(2, 10, 30, "Format_RankingsRange_Per_2", 10, 30)]
    public void ARankBandReadsByPlaceOrByShare(int type, int min, int max, string key, int first, int second)
    {
        var band = new NEventRankRewardInfo
        {
            rewardType = type,
            min = min,
            max = max,
        };
        Assert.Equal(NUtil.Localize(key, first, second), NEventCollectionRewardInfoGui.RankText(band));
        Assert.Equal("", NEventCollectionRewardInfoGui.RankText(new() { rewardType = 4 }));
    }

    /// <summary>
    /// Here a max of 0 marks a single rank, unlike the band above, where both bounds are equal.
    /// </summary>
    [Theory]
    [InlineData(11, 0, NRaidEventRewardGui.eToggleReward.Rank, "Format_Rankings", 11, 0)]
    [InlineData(4, 10, NRaidEventRewardGui.eToggleReward.Rank, "Format_RankingsRange", 4, 10)]
    [InlineData(0, 5, NRaidEventRewardGui.eToggleReward.Rank, "", 0, 0)]
    [InlineData(0, 0, NRaidEventRewardGui.eToggleReward.Join, "Raid_Reward_Attend", 0, 0)]
    public void ARaidEventBandReadsItsRanksOrTakingPart(
        int min,
        int max,
        NRaidEventRewardGui.eToggleReward tab,
        string key,
        int first,
        int second
    )
    {
        var band = new NRaidEventRewardGui.NEventRaidRewardInfo { min = min, max = max };
        Assert.Equal(key == "" ? "" : NUtil.Localize(key, first, second), NRaidEventRewardInfoGui.RankText(band, tab));
    }

    [Theory]
    [InlineData("E:12:3", "3")]
    [InlineData("room", "room")]
    [InlineData("", "")]
    public void ARoomIsNamedByTheLastPartOfItsId(string id, string name) => Assert.Equal(name, NEldoradoRoomInfoGui.NameOf(id));

    /// <summary>
    /// 26 hours is one day and two hours, so 02:00:00 is left.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5, "", "01:02:05")]
    [InlineData(26, 0, 0, "", "02:00:00")]
    public void ARoomsTimeLeavesOutWholeDays(int hours, int minutes, int seconds, string key, string shown) =>
        Assert.Equal(shown, NEldoradoRoomInfoGui.Span(new TimeSpan(hours, minutes, seconds), key));
}
