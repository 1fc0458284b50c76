using Quilbrook.Realm;

namespace Quilbrook.Tests.Realm;

/// <summary>The throttle's table, on a clock that the test moves.</summary>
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

    private sealed class Steps : TimeProvider
    {
        private long now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        public void At(int seconds) => now = seconds * TimeSpan.TicksPerSecond;
    }
}
