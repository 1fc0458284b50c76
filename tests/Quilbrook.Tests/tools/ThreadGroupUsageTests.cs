using Quilbrook.Tools;

namespace Quilbrook.Tests;

public class ThreadGroupUsageTests
{
    private const double Spun = 40;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroupCountsWhatItsNamedThreadsRanWhileWatchedAndNoneOfTheirSleepOrOfOtherThreads(bool withQueues)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there does the kernel tell each thread's figures.");
        var group = new ThreadGroupUsage("Counted");
        Func<double> look = withQueues ? () => group.Now().Ran : group.Milliseconds;
        using SemaphoreSlim go = new(0),
            spun = new(0),
            end = new(0);
        Thread Started(string name)
        {
            var thread = new Thread(() =>
            {
                go.Wait();
                Spin(Spun);
                Thread.Sleep(TimeSpan.FromMilliseconds(Spun));
                spun.Release();
                end.Wait();
            })
            {
                Name = name,
                IsBackground = true,
            };
            thread.Start();
            return thread;
        }
        Thread[] threads = [Started("Counted 1"), Started("Counted 2"), Started("Elsewhere")];

        var before = look();
        go.Release(threads.Length);
        for (var i = 0; i < threads.Length; i++)
            spun.Wait(TestContext.Current.CancellationToken);
        var ran = look() - before;
        // A thread of the test's runner may come or go between two looks, which finds the group again.
        var allocated = Enumerable.Range(0, 3).Min(_ => AllocatedBy(() => look()));
        end.Release(threads.Length);
        // The semaphores go when the test ends, which a thread still waking from them must not outlive.
        foreach (var thread in threads)
            thread.Join();

        // However loaded the machine, each named thread ran what it spun, and the sleeps and the third thread add little; and a
        // look that finds no thread come or gone, as the bench's in every frame, makes no garbage.
        Assert.InRange(ran, 2 * Spun, 2.5 * Spun);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheCallingThreadCountsWhatItRanAndNotWhatItSlept()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there does the kernel tell each thread's figures.");
        var start = ThreadGroupUsage.CallingThread();
        Spin(Spun);
        var spun = ThreadGroupUsage.CallingThread();
        Thread.Sleep(TimeSpan.FromMilliseconds(Spun));
        var slept = ThreadGroupUsage.CallingThread();

        Assert.InRange(spun.Ran - start.Ran, Spun, 2 * Spun);
        Assert.InRange(slept.Ran - spun.Ran, 0, Spun / 4);
        Assert.True(slept.Queued >= start.Queued);
    }

    [Fact]
    public void FindingTheGroupAgainWhenAThreadComesMakesLittleGarbage()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there does the kernel tell each thread's figures.");
        var group = new ThreadGroupUsage("Counted");
        group.Now();
        using var end = new SemaphoreSlim(0);
        var thread = new Thread(() => end.Wait()) { Name = "Counted", IsBackground = true };
        thread.Start();

        var before = GC.GetAllocatedBytesForCurrentThread();
        group.Now();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        end.Release();

        // The bench looks in every frame, so a look that finds the threads again falls among the frames that it measures: a
        // path and a handle for each of the process's threads, not a reader's buffers.
        Assert.InRange(made, 0, 1024 * Environment.ProcessorCount + 1024 * Directory.GetDirectories("/proc/self/task").Length);
    }

    private static long AllocatedBy(Action look)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        look();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Keeps the thread busy until the kernel has counted that many milliseconds of its time.</summary>
    private static void Spin(double milliseconds)
    {
        var start = ThreadUsage.Now();
        while ((ThreadUsage.Now() - start).Milliseconds < milliseconds) { }
    }
}
