using Quilbrook.Battle;

namespace Quilbrook.Tests;

/// <summary>What a unit's store for a foe holds once it is counted again from the moment that a hit which it paid came.</summary>
public class DealBudgetTests
{
    /// <summary>A store of at most 100 that fills 10 a second from the fight's start, full after 10 s.</summary>
    private static readonly DealPace Pace = new(Burst: 100, PerSecond: 10, Opening: 0, Ultimate: 0);

    private static TimeSpan At(double seconds) => TimeSpan.FromSeconds(seconds);

    /// <summary>The most that the store holds by then.</summary>
    private static long Holds(DealBudget budget, TimeSpan now)
    {
        var most = 0L;
        while (budget.CanSpend(most + 1, now))
            most++;
        return most;
    }

    /// <summary>
    /// The store pays a hit as its word comes, later than the hit came, and is counted again from when the hit came, its
    /// refills as they were: it then holds what it would have held had it paid the hit as it came, for what its cap dropped
    /// while the word was on its way it had held room for, up to the hit and no more. A second count from then gives nothing
    /// more, nor does a count for a hit that the store did not pay.
    /// </summary>
    [Theory]
    [InlineData(60, 10, 12)]
    [InlineData(10, 10, 12)]
    [InlineData(30, 6, 12)]
    [InlineData(60, 9, 10)]
    [InlineData(30, 4, 6)]
    public void A_store_counted_again_from_when_a_hit_came_holds_what_paying_it_then_had_left(long hit, double came, double heard)
    {
        var paidThen = new DealBudget(Pace, TimeSpan.Zero);
        Assert.True(paidThen.TrySpend(hit, At(came)));
        var expected = Holds(paidThen, At(heard));

        DealBudget PaidAsHeard()
        {
            var budget = new DealBudget(Pace, TimeSpan.Zero);
            Assert.True(budget.TrySpend(hit, At(heard)));
            return budget;
        }
        var recounted = PaidAsHeard();
        recounted.Reschedule([new Refill(TimeSpan.Zero, Pace.PerSecond)], At(came), spent: hit);
        Assert.Equal(expected, Holds(recounted, At(heard)));
        recounted.Reschedule([new Refill(TimeSpan.Zero, Pace.PerSecond)], At(came), spent: hit);
        Assert.Equal(expected, Holds(recounted, At(heard)));

        var unpaid = PaidAsHeard();
        var before = Holds(unpaid, At(heard));
        unpaid.Reschedule([new Refill(TimeSpan.Zero, Pace.PerSecond)], At(came));
        Assert.Equal(before, Holds(unpaid, At(heard)));
    }

    /// <summary>
    /// Hits that a stalled realm held take from the store as though they had come as early as their frames may have: two
    /// hits that came a few seconds apart during a stall, heard together as it ended, are taken where paying them as they came
    /// takes them, and leave the store holding what that would have left, or more by what the first of them could have come
    /// sooner; a store that never stood full over the stall gives back nothing, and one that holds too little refuses a hit.
    /// </summary>
    [Theory]
    [InlineData(60, 40, 20, 22, 24)]
    [InlineData(60, 60, 20, 23, 24)]
    [InlineData(90, 90, 20, 23, 24)]
    [InlineData(30, 40, 5, 7, 8)]
    public void A_hit_that_the_realm_held_is_taken_as_though_it_came_when_it_may_have(
        long first,
        long second,
        double stalled,
        double then,
        double heard
    )
    {
        var paidAsTheyCame = new DealBudget(Pace, TimeSpan.Zero);
        var paid = paidAsTheyCame.TrySpend(first, At(stalled)) && paidAsTheyCame.TrySpend(second, At(then));
        var stillAsTheyCame = paid ? Holds(paidAsTheyCame, At(heard)) : -1;

        var held = new DealBudget(Pace, TimeSpan.Zero);
        var takes = held.TrySpend(first, At(heard), At(stalled)) && held.TrySpend(second, At(heard), At(stalled));
        Assert.Equal(paid, takes);
        if (paid)
            Assert.InRange(Holds(held, At(heard)), stillAsTheyCame, stillAsTheyCame + (long)(Pace.PerSecond * (then - stalled)));
    }
}
