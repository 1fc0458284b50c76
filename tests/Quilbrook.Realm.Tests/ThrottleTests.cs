using Quilbrook.Realm;

namespace Quilbrook.Tests.Realm;

/// <summary>The throttle's table and the backoff's waits, on a clock that the test moves.</summary>
public sealed class ThrottleTests
{
    private readonly Steps time = new();

    [Fact]
    public void A_key_refills_with_time_and_is_forgotten_only_once_its_allowance_is_whole()
    {
        // Two at once, then one each ten seconds: an allowance is whole 20 s after it was last taken from.
        var throttle = new Throttle<string>(2, TimeSpan.FromSeconds(10), time: time);
        Assert.Equal([true, true, false, true], [throttle.Admits("a"), throttle.Admits("a"), throttle.Admits("a"), throttle.Admits("b")]);
        Assert.Equal([true, false], [throttle.Spent("a"), throttle.Spent("b")]);
        Assert.Equal([true, true], [throttle.Admits("c"), throttle.Admits("c")]);

        time.At(10);
        Assert.Equal([true, false], [throttle.Admits("a"), throttle.Admits("a")]);
        time.At(25);
        Assert.True(throttle.Admits("a"));
        Assert.Equal(3, throttle.Count);
        // b and c were whole by 20 s and a by 40 s; none is forgotten before.
        time.At(45);
        Assert.Equal(1, throttle.Count);
        time.At(90);
        Assert.Equal(0, throttle.Count);
    }

    [Fact]
    public void A_full_table_refuses_keys_that_it_lacks_and_goes_on_counting_those_it_has()
    {
        var throttle = new Throttle<string>(1, TimeSpan.FromMinutes(1), time: time);
        Assert.All(Enumerable.Range(0, Throttle<string>.MostKeys), key => Assert.True(throttle.Admits($"{key}")));

        Assert.False(throttle.Admits("one more"));
        time.At(60);
        Assert.Equal([true, false], [throttle.Admits("0"), throttle.Admits("0")]);
        // A generation later the newer one has room again, and the keys that were whole are gone the next.
        Assert.True(throttle.Admits("one more"));
        time.At(120);
        Assert.Equal(2, throttle.Count);
    }

    [Fact]
    public void A_key_waits_twice_as_long_after_each_failure_beyond_the_free_ones_and_a_success_forgets_it()
    {
        var backoff = new Backoff<string>(2, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(10), time: time);
        double Fail(string key)
        {
            var wait = backoff.Begin(key);
            if (wait == TimeSpan.Zero)
                backoff.Failed(key);
            return wait.TotalSeconds;
        }

        // Two free failures; then the key waits 2 s, 4 s, 8 s and at most 10 s, counted from its last failure.
        Assert.Equal([0, 0, 2], [Fail("guessed"), Fail("guessed"), Fail("guessed")]);
        time.At(1);
        Assert.Equal([1, 0], [Fail("guessed"), Fail("other")]);
        time.At(2);
        Assert.Equal([0, 4], [Fail("guessed"), Fail("guessed")]);
        time.At(6);
        Assert.Equal([0, 8], [Fail("guessed"), Fail("guessed")]);
        time.At(14);
        Assert.Equal([0, 10], [Fail("guessed"), Fail("guessed")]);

        // A try of the key that is being looked at makes another of it wait; a success forgets it.
        time.At(24);
        Assert.Equal(TimeSpan.Zero, backoff.Begin("guessed"));
        Assert.NotEqual(TimeSpan.Zero, backoff.Begin("guessed"));
        backoff.Succeeded("guessed");
        Assert.Equal([0, 0, 2], [Fail("guessed"), Fail("guessed"), Fail("guessed")]);
        Assert.Equal(2, backoff.Count);
    }

    private sealed class Steps : TimeProvider
    {
        private long now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        public void At(int seconds) => now = seconds * TimeSpan.TicksPerSecond;
    }
}
