/*
 * Tests rigid bodies for repeatable results, for coins that come to rest without sinking or
 * passing through, and for pushers and explosions. Play runs the shared scene from a clean world
 * and returns where the coins end, so two runs can be compared coin by coin. The scene stays in
 * the world afterwards, until the next reset. The drop test builds a smaller scene of its own.
 */
namespace Quilbrook.Tests.Engine;

public sealed class RigidBodyTests : EngineTest
{
    /// <summary>A floor, a kinematic pusher sweeping across it, and a pile of coins that fall onto it; the coins' places after so many steps.</summary>
    private List<Vector3> Play(int seed, int steps, bool blast = false)
    {
        // Nothing may be left from an earlier run, or equal seeds would not give equal places.
        World.Reset();
        Clock.FixedDelta = 0.03f;
        // Has to come before the coins are made, as their places are drawn from it.
        Rng.Seed(seed);
        new Node("floor") { Position = new(0, -0.1f, 0) }
            .Add<BoxCollider>()
            .Size = new(2, 0.2f, 2);
        var pusher = new Node("pusher") { Position = new(0, 0.1f, -0.8f) };
        pusher.Add<BoxCollider>().Size = new(2, 0.2f, 0.2f);
        var sweep = pusher.Add<RigidBody>();
        sweep.IsKinematic = true;
        var coins = Enumerable
            .Range(0, 12)
            .Select(n =>
            {
                // Each coin starts 0.05 above the last, more than its height of 0.022, so none
                // overlap at the start.
                var coin = new Node($"coin{n}") { Position = new(Rng.Range(-0.5f, 0.5f), 0.1f + 0.05f * n, Rng.Range(-0.5f, 0.5f)) };
                var round = coin.Add<CylinderCollider>();
                (round.Radius, round.Height) = (0.05f, 0.022f);
                coin.Add<RigidBody>().Mass = 2;
                return coin;
            })
            .ToList();
        for (var step = 0; step < steps; step++)
        {
            // The pusher covers its way from −0.8 to −0.2 in the first half of the steps and then
            // holds still. With 40 steps it arrives at step 20.
            sweep.MovePosition(new(0, 0.1f, -0.8f + 0.6f * Math.Min(step / (float)steps * 2, 1)));
            // The blast comes four steps before the end, so until then the run is the same as one
            // without it.
            if (blast && step == steps - 4)
                foreach (var hit in Physics.OverlapSphere(Vector3.Zero, 1))
                    hit.Node.Get<RigidBody>()?.AddExplosionForce(100, new(0, -0.1f, 0), 1, 100);
            World.Step(Clock.FixedDelta);
        }
        return [.. coins.Select(coin => coin.Position)];
    }

    [Fact]
    public void TheSameSeedAndStepsGiveTheSamePlacesAndCoinsComeToRestOnTheFloor()
    {
        var first = Play(seed: 7, steps: 120);
        // Compared exactly, with no tolerance: the simulation must repeat to the last bit.
        Assert.Equal(first, Play(seed: 7, steps: 120));
        Assert.NotEqual(first, Play(seed: 8, steps: 120));
        // The floor's top is at 0. The highest coin starts at 0.65, so it must have come down, and
        // a coin that fell off or through would be far below.
        Assert.All(first, place => Assert.InRange(place.Y, -0.05f, 0.6f));
    }

    /// <summary>A coin that falls fast meets the floor, or the coin lying on it, rather than passing into or through it.</summary>
    [Theory]
    [InlineData(0.3f, 0, 0.011f)]
    [InlineData(2.4f, 0, 0.011f)]
    [InlineData(2.4f, 1, 0.033f)]
    [InlineData(2.4f, 2, 0.055f)]
    public void ACoinDroppedFromAHeightComesToRestOnWhatLiesBelow(float height, int below, float rest)
    {
        World.Reset();
        Clock.FixedDelta = 0.03f;
        // The top of this floor is at height 0, so a coin lying flat has its centre at half its
        // height, 0.011, and each coin beneath adds 0.022.
        new Node("floor") { Position = new(0, -0.05f, 0) }
            .Add<BoxCollider>()
            .Size = new(0.7f, 0.1f, 0.7f);
        Node Coin(float y)
        {
            var coin = new Node("coin") { Position = new(0, y, 0) };
            var round = coin.Add<CylinderCollider>();
            (round.Radius, round.Height) = (0.05f, 0.022f);
            coin.Add<RigidBody>().Mass = 2;
            return coin;
        }
        // The lower coins are placed already touching, each centred where it would rest.
        for (var n = 0; n < below; n++)
            Coin(0.011f + 0.022f * n);
        var dropped = Coin(height);
        // 60 steps of 0.03 are 1.8 seconds. At a gravity of 9.8, a fall of 2.4 ends near 7 a
        // second, about 0.2 in one step and so many times a coin's height, which is how it could
        // skip through.
        for (var step = 0; step < 60; step++)
            World.Step(Clock.FixedDelta);
        // The band allows slightly more sinking than hovering.
        Assert.InRange(dropped.Position.Y, rest - 0.004f, rest + 0.002f);
    }

    [Fact]
    public void AKinematicBodyEndsWhereItWasMovedAndAnExplosionThrowsBodiesUp()
    {
        Play(seed: 3, steps: 40);
        // Reads the pusher left by the run just made; the last target was −0.8 + 0.6.
        Assert.InRange(Vector3.Distance(new(0, 0.1f, -0.2f), Node.Find("pusher")!.Position), 0, 1e-4f);
        // 44 steps, as in the blasted run, since the number of steps also sets the pusher's pace.
        var calm = Play(seed: 3, steps: 44);
        var thrown = Play(seed: 3, steps: 44, blast: true);
        // Heights are summed over all the coins, so the blast need not lift each one.
        Assert.True(thrown.Sum(place => place.Y) > calm.Sum(place => place.Y) + 0.1f);
    }
}
