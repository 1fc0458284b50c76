/*
 * Checks that the road trial and the survival mode agree on a boost's price and strength, both of
 * which follow from its grade and the account's level.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests;

public sealed class BoostedEntryTests : PlayerTest
{
    /// <summary>
    /// Only the price grows: 20 crystals at level 1, 23 at level 39.
    /// </summary>
    [Theory]
    [InlineData(NDopingGrade.None, 30, 0, 0f)]
    [InlineData(NDopingGrade.Doping_1, 1, 20, 5f)]
    [InlineData(NDopingGrade.Doping_1, 39, 23, 5f)]
    public void ABoostCostsMoreCrystalsAsTheAccountGrows(NDopingGrade grade, int level, int crystals, float strength)
    {
        // The level is derived from experience, so it is set through the experience it needs.
        User.UserExp = (uint)NDataManager.GetUserLevelExp(level);

        Assert.Equal(level, User.UserLevel);
        Assert.Equal((crystals, strength), (NRoadTrialInven.GetDoppingNeedCristal(grade), NRoadTrialInven.GetDoppingVlaue(grade)));
        Assert.Equal((crystals, strength), (NSurvivalInven.GetDoppingNeedCristal(grade), NSurvivalInven.GetDoppingVlaue(grade)));
    }
}
