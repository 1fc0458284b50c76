namespace Quilbrook.Tests.Engine;

/// <summary>Work on other cores that a frame looks at: a stepped clock waits for it, the wall clock never does.</summary>
public sealed class BesideTests : IDisposable
{
    private readonly TimeSpan before = Beside.Patience;

    public void Dispose() => Beside.Patience = before;

    [Theory]
    // A stepped clock sees slow work ended at its first look, as an idle machine's frames would in a frame or two.
    [InlineData(5000, true)]
    // The wall clock looks and goes on with the frame.
    [InlineData(0, false)]
    public async Task ALookAtWorkStillRunningWaitsForItOnlyOnASteppedClock(int patienceMs, bool endedAtFirstLook)
    {
        Beside.Patience = TimeSpan.FromMilliseconds(patienceMs);
        var work = Task.Run(() => Thread.Sleep(200), TestContext.Current.CancellationToken);

        Assert.Equal(endedAtFirstLook, Beside.HasEnded(work));
        await work;
        Assert.True(Beside.HasEnded(work));
    }

    [Fact]
    public void WorkThatHangsIsGivenUpOnceThePatienceHasRunOut()
    {
        Beside.Patience = TimeSpan.FromMilliseconds(100);
        var never = new TaskCompletionSource();
        var watch = System.Diagnostics.Stopwatch.StartNew();

        Assert.False(Beside.HasEnded(never.Task));
        Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(90), TimeSpan.FromSeconds(10));
    }
}
