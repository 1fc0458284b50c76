using System.Collections.Concurrent;
using System.Runtime;

namespace Quilbrook.Tests;

/// <summary>
/// What work allocates on the test's thread, counted while no collection runs. A collection that ends beside the work, as a
/// background one that earlier tests' allocations began and a busy machine draws out, retires the thread's allocation context,
/// and the thread's count then takes the unused rest of that context, up to some kilobytes, as allocated by the work.
/// </summary>
public static class Allocations
{
    /// <summary>Room for the work and for what other threads allocate meanwhile, within which no collection comes.</summary>
    private const long Room = 64L * 1024 * 1024;

    public static long Of(Action work)
    {
        var taken = 0L;
        WithoutCollections(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            taken = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        return taken;
    }

    /// <summary>
    /// What work allocates on threads of its own, with the tasks that it sets going on the scheduler that it runs under, as a
    /// parallel loop's are, on whichever of those threads ran them. The process's count takes in what every other thread
    /// allocates meanwhile, the servers, timers and drawing that earlier classes left running, which on a busy machine came to
    /// more than a measure allowed the work. There are as many as the pool's threads would run at once, one to a core.
    /// </summary>
    public static long OnOwnThreads(Action work)
    {
        var own = new CountingThreads(Environment.ProcessorCount);
        try
        {
            Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, own).GetAwaiter().GetResult();
        }
        finally
        {
            own.Finish();
        }
        return own.Allocated;
    }

    /// <summary>Runs work that measures what it allocates where no collection comes, in one region for all of its measures.</summary>
    public static void WithoutCollections(Action work)
    {
        // Starting the region waits for a collection in flight and makes one of its own, after which none begins.
        var own = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion;
        if (own)
            Assert.True(GC.TryStartNoGCRegion(Room), "The collector could not keep a region free of collections.");
        try
        {
            work();
        }
        finally
        {
            if (own && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    /// <summary>
    /// Threads that run the tasks queued on them and count what each allocates. They are left to end by themselves, as waking
    /// each to join it took a busy machine some hundreds of milliseconds.
    /// </summary>
    private sealed class CountingThreads : TaskScheduler
    {
        private readonly BlockingCollection<Task> queued = [];
        private readonly Thread[] threads;
        private long allocated;

        // Tasks queued whose allocations are not yet counted.
        private int uncounted;

        public CountingThreads(int count)
        {
            threads = [.. Enumerable.Range(0, count).Select(_ => new Thread(Serve) { IsBackground = true })];
            foreach (var thread in threads)
                thread.Start();
        }

        public override int MaximumConcurrencyLevel => threads.Length;

        /// <summary>What the tasks allocated, once <see cref="Finish"/> has counted them all.</summary>
        public long Allocated => Interlocked.Read(ref allocated);

        /// <summary>Waits for every task queued to be counted, and lets the threads end.</summary>
        public void Finish()
        {
            SpinWait.SpinUntil(() => Volatile.Read(ref uncounted) == 0);
            queued.CompleteAdding();
        }

        protected override void QueueTask(Task task)
        {
            Interlocked.Increment(ref uncounted);
            queued.Add(task);
        }

        // A task run inside another is counted with it.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
            threads.Contains(Thread.CurrentThread) && TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => queued.ToArray();

        private void Serve()
        {
            foreach (var task in queued.GetConsumingEnumerable())
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                TryExecuteTask(task);
                Interlocked.Add(ref allocated, GC.GetAllocatedBytesForCurrentThread() - before);
                Interlocked.Decrement(ref uncounted);
            }
        }
    }
}
