/*
 * Checks how the sale panel splits a large sale into requests, when it warns of the gold cap, and
 * how the decomposition panel adds up rewards. The sale runs through the client and the realm,
 * while the other two tests call static methods with plain values.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Heroes;

/// <summary>Selling and decomposing heroes from the hero screen's panels, against the realm.</summary>
public sealed class HeroDisposalTests : HeroTest
{
    [Fact]
    public void SixteenHeroesAreSoldInTwoRequestsOfFifteenAndOne()
    {
        var heroes = Enumerable.Range(0, 16).Select(_ => Grant(121)).ToList();
        var panel = new Node("Sale").Add<NHeroSellInfoGui>();
        heroes.ForEach(hero => panel.AddSellHeroInfo(hero, isBulk: true));
        var gold = User.Gold;

        panel.StartCardSell();
        // Waits for the emptied selection as well as the second call. The count is checked again
        // after settling, which would catch a third request.
        StepUntil(() => panel.IsEmptySelect() && Calls.Count(call => call == "CardListSell") == 2);
        Settle();

        Assert.Equal(2, Calls.Count(call => call == "CardListSell"));
        Assert.Equal(gold + 16 * 2250, User.Gold);
        Assert.DoesNotContain(heroes, hero => Heroes.FindCardInst(hero.Card_Seq) is not null);
    }

    /// <summary>
    /// The warning starts when the sum reaches 999,999,999: 999,997,000 + 2,999 warns and one less
    /// does not. In the second row 2,250 + 2,749 make up the missing 4,999.
    /// </summary>
    [Theory]
    [InlineData(999_997_000, 2_999, 0, true)]
    [InlineData(999_995_000, 2_250, 2_749, true)]
    [InlineData(999_997_000, 2_998, 0, false)]
    public void TheGoldCapWarningCountsTheHeroBeingAdded(long held, long added, long chosen, bool warns) =>
        Assert.Equal(warns, NHeroSellInfoGui.ReachesGoldCap(held, chosen, added));

    /// <summary>
    /// Rewards merge only if both place and index match: 8100 in ItemInven becomes 5 + 5 = 10,
    /// while 8100 in GoldInven stays a separate entry of 2. New entries go to the end.
    /// </summary>
    [Fact]
    public void RewardsOfEveryBatchAddUpByKindAndPlace()
    {
        List<NetRewardData> collected = [];

        NHeroDecompositionGui.Merge(collected, [Reward(NRewardReposit.ItemInven, 8100, 5), Reward(NRewardReposit.ItemInven, 8104, 1)]);
        NHeroDecompositionGui.Merge(collected, [Reward(NRewardReposit.ItemInven, 8100, 5), Reward(NRewardReposit.GoldInven, 8100, 2)]);

        Assert.Equal([(8100u, 10u), (8104u, 1u), (8100u, 2u)], collected.Select(reward => (reward.RewardIndex, reward.RewardCount)));
    }

    private static NetRewardData Reward(NRewardReposit reposit, uint index, uint count) =>
        new()
        {
            RewardReposit = reposit,
            RewardIndex = index,
            RewardCount = count,
        };
}
