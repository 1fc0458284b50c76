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

    /// <summary>
    /// An ultimate fired on a full store adds a share of 60 for each of its five strikes, which may come as much as half a
    /// second after the soonest moments given for them: a game whose strikes came on time, later by that much or by less,
    /// spends each as it comes and as much as its store holds, and the store that counted them from their soonest takes every
    /// such hit, for a share that it took in early would have stopped its pace. It holds no share before its soonest moment, and
    /// one that no hit needed comes in at its latest, as it would have come.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.25)]
    [InlineData(0)]
    public void An_ultimates_shares_that_may_come_late_leave_the_store_no_less_than_had_they_come_so_late(double late)
    {
        var pace = Pace with { Ultimate = 300 };
        TimeSpan[] soonest = [At(20.2), At(20.3), At(20.4), At(20.5), At(20.6)];
        var told = new DealBudget(pace, TimeSpan.Zero);
        told.FireUltimate(At(20), soonest, late: At(0.5));
        var onTime = new DealBudget(pace, TimeSpan.Zero);
        onTime.FireUltimate(At(20), [.. soonest.Select(strike => strike + At(late))]);
        Assert.Equal(100, Holds(told, At(20.1)));

        for (var moment = 20.2 + late; moment < 22; moment += 0.1)
        {
            var hit = Holds(onTime, At(moment));
            Assert.True(onTime.TrySpend(hit, At(moment)));
            Assert.True(told.TrySpend(hit, At(moment)), $"{hit} at {moment:F1} s");
        }

        var unspent = new DealBudget(pace, TimeSpan.Zero);
        unspent.FireUltimate(At(20), soonest, late: At(0.5));
        Assert.Equal(400, Holds(unspent, At(30)));
    }

    /// <summary>
    /// A store fills by each refill up to that refill's most where it is less than the pace's burst: it holds no more than the
    /// lower most while that lasts, fills on once a higher one comes, and keeps what it held as the most fell, though the
    /// lower refills add nothing to it; once spent, it fills again only to the lower most.
    /// </summary>
    [Fact]
    public void A_store_fills_only_up_to_the_most_of_its_refill_then_and_keeps_what_it_held_as_that_fell()
    {
        var rising = new DealBudget(Pace, [new Refill(At(0), 10, Most: 40), new Refill(At(6), 10, Most: 70)]);
        Assert.Equal(40, Holds(rising, At(5.9)));
        Assert.Equal(60, Holds(rising, At(8)));
        Assert.Equal(70, Holds(rising, At(20)));

        var falling = new DealBudget(Pace, [new Refill(At(0), 10), new Refill(At(12), 10, Most: 30)]);
        Assert.Equal(100, Holds(falling, At(20)));
        Assert.True(falling.TrySpend(100, At(20)));
        Assert.Equal(30, Holds(falling, At(30)));
    }

    /// <summary>
    /// A store whose pace rises every second, by one more each second from 1 at the start, holds what the refills since its
    /// start gave, whether it was counted every half second or only now and then, and fills then at the pace of the
    /// refill of that moment; counted again from 3 s by refills that give twice as much from then on, it takes on top what
    /// those gave beyond the old ones since.
    /// </summary>
    [Fact]
    public void A_store_of_many_refills_holds_what_they_gave_however_often_it_was_counted()
    {
        var pace = new DealPace(Burst: 1000, PerSecond: 1, Opening: 0, Ultimate: 0);
        List<Refill> Rising(int times) => [.. Enumerable.Range(0, 12).Select(second => new Refill(At(second), times * (second + 1.0)))];
        var often = new DealBudget(pace, Rising(1));
        for (var half = 1; half <= 13; half++)
            Assert.Equal(Holds(new DealBudget(pace, Rising(1)), At(half / 2.0)), Holds(often, At(half / 2.0)));
        // 1 + 2 + ... + 6, and half a second of 7.
        var seldom = new DealBudget(pace, Rising(1));
        Assert.Equal(24, Holds(seldom, At(6.5)));
        Assert.Equal(7, seldom.Standing(At(6.5), At(6.5), 0).PerSecond);
        Assert.Equal(78, Holds(seldom, At(12)));

        often.Reschedule([.. Rising(1).Take(3), .. Rising(2).Skip(3)], At(3));
        // 4 + 5 + 6 and half of 7 more.
        Assert.Equal(43, Holds(often, At(6.5)));
    }
}
