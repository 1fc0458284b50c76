/*
 * Checks how CountIn adds up the rewards meant for one store: 300 and 20 rubies make 320, with the
 * null entry and the gold passed over.
 */
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tests.Net;

public sealed class RewardListsTests
{
    [Fact]
    public void AStoresCountSkipsMissingAndOtherRewardsAndStopsAtTheLargestInt()
    {
        NetRewardData?[] rewards =
        [
            new() { RewardReposit = NRewardReposit.RubyInven, RewardCount = 300 },
            null,
            new() { RewardReposit = NRewardReposit.GoldInven, RewardCount = 50 },
            new() { RewardReposit = NRewardReposit.RubyInven, RewardCount = 20 },
        ];
        Assert.Equal(320, rewards.CountIn(NRewardReposit.RubyInven));
        Assert.Equal(0, rewards.CountIn(NRewardReposit.CardInven));

        // Twice 4294967295 is 8589934590, far above 2147483647, so the sum has to be capped,
        // neither wrapping around nor throwing.
        NetRewardData?[] huge =
        [
            .. Enumerable.Repeat(new NetRewardData { RewardReposit = NRewardReposit.GoldInven, RewardCount = uint.MaxValue }, 2),
        ];
        Assert.Equal(int.MaxValue, huge.CountIn(NRewardReposit.GoldInven));
    }
}
