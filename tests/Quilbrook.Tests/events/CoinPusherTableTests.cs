using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Realm;
using static Quilbrook.Events.NCoinDozerManager;

namespace Quilbrook.Tests.Events;

/// <summary>The coin pusher's table as its scene builds it: coins fall where dropped, and the pusher shoves them off the front.</summary>
public sealed class CoinPusherTableTests : PlayerTest
{
    private readonly NCoinDozerManager pusher;

    public CoinPusherTableTests()
    {
        SignIn();
        OnRealm(player =>
        {
            EventOrders.EventOpen(player.Transaction, NEventType.CoinDozer);
            EventOrders.EventSet(player, NEventType.CoinDozer, "UserData1", 100);
            return 0;
        });
        Play(Session.Process_NotifyDisplay());
        Scenes.Load("sceneCoindozer");
        // The scene's load takes as many frames as its assets do; the start grid then settles for a fixed number, so that
        // every run drops its coins onto the same pile.
        StepUntil(() => sm_CoinDozerManager is { m_ActiveDozer: true });
        StepFrames(30);
        pusher = sm_CoinDozerManager!;
    }

    private static List<NCoin> Coins => Node.FindAll<NCoin>();

    /// <summary>No coin lies sunk into the table between the pusher's front and the edge; the pusher may ride over one.</summary>
    private void AssertNoneSank()
    {
        var front = pusher.m_CoinPushDozer!.Node.Position.Z + 0.25f;
        Assert.All(
            Coins.Where(coin => Math.Abs(coin.Node.Position.X) < 0.33f && coin.Node.Position.Z > front && coin.Node.Position.Z < 0.32f),
            // Under a pile of forty the lowest coins give a little more than alone, by a few tenths of a millimetre.
            coin => Assert.True(coin.Node.Position.Y > 0.004f, $"{coin.Node.Name} sank to {coin.Node.Position}")
        );
    }

    [Fact]
    public void TheStartGridRestsOnTheTableUntilCoinsAreDropped()
    {
        StepSeconds(8);
        Assert.Equal(15, Coins.Count);
        Assert.All(Coins, coin => Assert.InRange(coin.Node.Position.Y, 0.005f, 0.03f));
        Assert.Equal(0, pusher.m_CoinChain);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void DroppedCoinsArePushedOffTheFrontWhereTheyScoreTillTheFifthDropsAStar(int seed)
    {
        Rng.Seed(seed);
        var (chains, star) = (new HashSet<int>(), false);
        for (var drop = 0; drop < 40; drop++)
        {
            pusher.SpawnCoin(NCoinType.NormalCoin, Rng.Range(-0.2f, 0.2f), 0.3f, Rng.Range(-0.12f, 0.18f));
            for (var frame = 0; frame < 36; frame++)
            {
                StepFrames();
                chains.Add(pusher.m_CoinChain);
                star |= Coins.Any(coin => coin.m_CoinType == NCoinType.StarCoin);
            }
        }
        Assert.Superset(new HashSet<int> { 0, 1, 2, 3, 4 }, chains);
        Assert.True(star);
        Assert.InRange(Coins.Count, 15, 50);
        AssertNoneSank();
    }

    [Theory]
    [InlineData(NCoinType.StarCoin)]
    [InlineData(NCoinType.GoldCoin)]
    [InlineData(NCoinType.RubyCoin)]
    public void ACoinDroppedFromHighAboveLandsOnThePileRatherThanThroughIt(NCoinType type)
    {
        pusher.SpawnCoin(type, 0, 2.4f, 0.1f);
        StepSeconds(2);
        var prize = Assert.Single(Coins, coin => coin.m_CoinType == type);
        Assert.InRange(prize.Node.Position.Y, 0.005f, 0.1f);
        AssertNoneSank();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWallCoinsFirstLandingThrowsThePileUpUnlessItStartedOnTheTable(bool alreadyOnTable, bool thrown)
    {
        StepSeconds(1);
        pusher.SpawnCoin(NCoinType.WallCoin, 0, 0.3f, 0.12f);
        Assert.Single(Coins, coin => coin.m_CoinType == NCoinType.WallCoin).m_AlreadyOnPlayField = alreadyOnTable;
        var highest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            StepFrames();
            highest = Math.Max(highest, Coins.Where(coin => coin.m_CoinType == NCoinType.NormalCoin).Max(coin => coin.Node.Position.Y));
        }
        Assert.Equal(thrown, highest > 0.06f);
    }
}
