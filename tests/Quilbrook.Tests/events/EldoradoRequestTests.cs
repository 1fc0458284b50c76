/*
 * Checks how reward lines for the same item are merged into one.
 */
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tests.Events;

public sealed class EldoradoRequestTests
{
    private static NetRewardData Line(NRewardReposit reposit, uint index, uint count) =>
        new()
        {
            RewardReposit = reposit,
            RewardIndex = index,
            RewardCount = count,
        };

    [Fact]
    public void ADedicationsPackagesOfOneItemAddUpIntoOneLineInTheirOrder()
    {
        // The three lines of item 211 add up to 1 + 2 + 3 = 6 and keep the place of the first,
        // ahead of the gold. Null gives an empty list.
        var merged = NSession.MergePackages([
            Line(NRewardReposit.ItemInven, 211, 1),
            Line(NRewardReposit.GoldInven, 0, 500),
            Line(NRewardReposit.ItemInven, 211, 2),
            Line(NRewardReposit.ItemInven, 211, 3),
        ]);
        Assert.Equal([(211u, 6u), (0u, 500u)], merged.Select(line => (line.RewardIndex, line.RewardCount)));
        Assert.Empty(NSession.MergePackages(null));
    }
}
