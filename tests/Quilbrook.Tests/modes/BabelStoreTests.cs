/*
 * Sets the babel store's fields directly and reads the values it derives from them, without a
 * reply from the realm. The store is shared through its static instance, so each test first sets
 * or clears what it relies on.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Modes;

/// <summary>The babel store's rules: what a try costs, which floor is tried, when a tier counts as new, and when it asks again.</summary>
public sealed class BabelStoreTests : PlayerTest
{
    private static NBabelInven Babel => NBabelInven.sm_Instance!;

    /// <summary>
    /// The stage is 92000 or 93000, by tower type, plus the next floor: 37 cleared gives 92038. At
    /// 100 cleared it stays on floor 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 37, 300, 92038)]
    [InlineData(1, 3, 0, 1, 93001)]
    [InlineData(0, 3, 100, 5, 92100)]
    public void ATryCostsTheFloorsCrystalsWhileEntriesLast(byte towerType, ushort entries, ushort cleared, int price, int stage)
    {
        (Babel.m_TowerType, Babel.EnterCount, Babel.m_TowerClearStep) = (towerType, entries, cleared);
        Assert.Equal((price, stage), (Babel.NeedCrystal, Babel.TryStageDataIndex));
        Assert.Equal(cleared >= 100, Babel.IsAllClear);
    }

    [Fact]
    public void OnlyATierThatChangesAfterTheFirstReplyIsNew()
    {
        Babel.Clear();
        Babel.Tier = NBabelTowerTier.Tier_3;
        Babel.m_Init = true;
        Assert.False(Babel.EnterNewTier);
        Babel.Tier = NBabelTowerTier.Tier_3;
        Assert.False(Babel.EnterNewTier);
        Babel.Tier = NBabelTowerTier.Tier_5;
        Assert.True(Babel.EnterNewTier);
        // Losing the tier is a change as well, but None never counts as new.
        Babel.Tier = NBabelTowerTier.None;
        Assert.False(Babel.EnterNewTier);
        // A rank of 0 reads back as 1.
        Babel.Rank = 0;
        Assert.Equal(1, Babel.Rank);
    }

    [Fact]
    public void TheNextRefreshIsTheEarlierOfTheTimeGivenAndTheNextDay()
    {
        // Three days ahead is cut to the next midnight, while a time already past becomes a short
        // wait from now.
        Babel.NextUpdateTime = NSession.TimeNow.AddDays(3);
        Assert.Equal(NSession.NextMidnight, Babel.NextUpdateTime);
        Babel.NextUpdateTime = NSession.TimeNow.AddSeconds(-5);
        Assert.Equal(NSession.TimeNow.AddSeconds(NConstants.SERVER_SYNC_WAIT_TIME_2), Babel.NextUpdateTime);
        Assert.False(Babel.Request_BabelTowerTierRank(NBabelTowerTier.None, true));
    }
}
