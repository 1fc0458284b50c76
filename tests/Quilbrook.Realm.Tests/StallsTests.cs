using Microsoft.Extensions.Time.Testing;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

/// <summary>The stalls of the realm's own process, which its timer's late beats show, and where what its readers found came.</summary>
public sealed class StallsTests
{
    private readonly FakeTimeProvider machine = new();
    private readonly FakeTimeProvider truth = new();
    private readonly Stalls stalls;

    public StallsTests() => stalls = new(machine, truth, beating: false);

    /// <summary>Both clocks run on so many seconds, the machine's by as many again as a hand moved it.</summary>
    private void Runs(double seconds, double moved = 0)
    {
        machine.Advance(TimeSpan.FromSeconds(seconds + moved));
        truth.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The timer beats on time for a while.</summary>
    private void BeatsFor(double seconds)
    {
        for (var beat = 0.0; beat < seconds; beat += Stalls.Beat.TotalSeconds)
        {
            Runs(Stalls.Beat.TotalSeconds);
            stalls.Beats();
        }
    }

    /// <summary>How long before it was found a read found then may have come, by the stalls, its socket empty so long before.</summary>
    private double Held(double emptiedBefore = double.PositiveInfinity)
    {
        var found = machine.GetTimestamp();
        var emptied = double.IsPositiveInfinity(emptiedBefore) ? 0 : found - (long)(emptiedBefore * machine.TimestampFrequency);
        return machine.GetElapsedTime(stalls.Soonest(found, emptied), found).TotalSeconds;
    }

    /// <summary>
    /// What a reader found after a stall that kept the timer's beat, found before the timer beat again or just after, came as
    /// early as the stall began, and no sooner than the reader last found its socket empty; on time, or well after, as found.
    /// </summary>
    [Fact]
    public void A_read_in_the_wake_of_a_stall_may_have_come_as_early_as_the_stall_began()
    {
        BeatsFor(1);
        Assert.Equal(0, Held());

        Runs(1.5);
        Assert.Equal(1.5, Held(), 3);
        Assert.Equal(0.4, Held(emptiedBefore: 0.4), 3);
        stalls.Beats();
        Runs(0.1);
        Assert.Equal(1.6, Held(), 3);

        BeatsFor(1);
        Assert.Equal(0, Held());
    }

    /// <summary>A clock that a hand moved between two beats, where the true clock ran on time, is no stall; nor is a beat late by less than a stall.</summary>
    [Theory]
    [InlineData(0.05, 600)]
    [InlineData(1, 0.5)]
    [InlineData(0.2, 0)]
    public void A_beat_that_only_a_moved_clock_or_a_busy_moment_made_late_is_no_stall(double ran, double moved)
    {
        BeatsFor(1);
        Runs(ran, moved);
        Assert.Equal(0, Held());
        stalls.Beats();
        Assert.Equal(0, Held());
    }
}
