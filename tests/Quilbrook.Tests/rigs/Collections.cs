using System.Diagnostics.Tracing;

namespace Quilbrook.Tests;

/// <summary>
/// The collections that work sets off on the thread that runs it, read from the runtime's own account of each collection and of
/// the thread that began it. The process's counts take in what the servers, timers and drawing that earlier classes left running
/// set off meanwhile, and a thread that kept allocating beside the work made them fail.
/// </summary>
/// <remarks>
/// A collection counts where the work asked for it on its thread, or where the work's own allocations set it off before any
/// other thread's did in the span. The allowance that a load is given and the room left for the young objects are the
/// process's, so once another thread has used them up, the collections that the work's allocations then set off are that
/// thread's doing. For the same reason a collection that the work asked for counts as young or full, not by its generation: the
/// collector takes a young one a generation deeper where other threads' objects have filled the next one.
/// </remarks>
public static class Collections
{
    public static Caused During(Action work)
    {
        using var listener = new Listener();
        var first = GC.CollectionCount(0) + 1;
        var thread = listener.ThreadOfCaller();
        work();
        var last = GC.CollectionCount(0);
        var (asked, setOff, isAlone) = (new List<Kind>(), new List<int>(), true);
        foreach (var collection in listener.Between(first, last))
        {
            var isOwn = collection.Thread == thread;
            if (isOwn && collection.IsAsked)
                asked.Add(collection.Depth == GC.MaxGeneration ? Kind.Full : Kind.Young);
            else if (isOwn && isAlone)
                setOff.Add(collection.Depth);
            isAlone &= isOwn;
        }
        return new(asked, setOff, isAlone);
    }

    public enum Kind
    {
        /// <summary>Of the young objects, one generation or two.</summary>
        Young,
        Full,
    }

    /// <param name="Asked">What the work asked for, in order.</param>
    /// <param name="SetOff">The deepest generation of each collection that the work's allocations set off, in order.</param>
    /// <param name="IsAlone">
    /// Whether no other thread set off a collection in the span. Where one did, it may have served a young collection that the
    /// work asked for meanwhile, as the collector makes none of its own where one came while it was asked.
    /// </param>
    public sealed record Caused(List<Kind> Asked, List<int> SetOff, bool IsAlone)
    {
        /// <summary>Whether the work asked for one sweep and nothing else: a young collection, where no other thread's served it, then a full one.</summary>
        public bool IsOneSweep => Asked.SequenceEqual([Kind.Young, Kind.Full]) || !IsAlone && Asked.SequenceEqual([Kind.Full]);

        /// <summary>The collections that the work's allocations set off of the generation or deeper.</summary>
        public int SetOffOf(int generation) => SetOff.Count(depth => depth >= generation);
    }

    private readonly record struct Started(long Index, int Depth, bool IsAsked, long Thread);

    /// <summary>
    /// Hears the runtime's collections as they start, with the thread that started each, and marks of its own, which it hears on
    /// the thread that writes them. The runtime's come on a thread of their own a moment later.
    /// </summary>
    private sealed class Listener : EventListener
    {
        private const string Runtime = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords CollectorKeyword = (EventKeywords)0x1;
        private const int CollectionStarted = 1;

        /// <summary>The reasons of the collections that code asks for, where the others are set off by allocations or the system.</summary>
        private static readonly HashSet<uint> AskedReasons = [1, 7, 10, 17];

        private readonly List<Started> started = [];
        private long markedThread;

        /// <summary>The thread that calls this, as the runtime names it.</summary>
        public long ThreadOfCaller()
        {
            Marks.Log.Mark();
            return Interlocked.Read(ref markedThread);
        }

        /// <summary>The collections of the indices from first to last, in order, once the runtime has told of the last.</summary>
        public List<Started> Between(long first, long last)
        {
            bool HasHeard()
            {
                lock (started)
                    return started.Exists(collection => collection.Index >= last);
            }
            if (last >= first)
                Assert.True(SpinWait.SpinUntil(HasHeard, TimeSpan.FromSeconds(30)), $"The runtime did not tell of collection {last}.");
            lock (started)
                return
                [
                    .. started
                        .Where(collection => collection.Index >= first && collection.Index <= last)
                        .OrderBy(collection => collection.Index),
                ];
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == Runtime)
                EnableEvents(source, EventLevel.Informational, CollectorKeyword);
            else if (source.Name == Marks.SourceName)
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventSource.Name == Marks.SourceName)
                Interlocked.Exchange(ref markedThread, written.OSThreadId);
            else if (written.EventId == CollectionStarted && written.Payload is [uint index, uint depth, uint reason, ..])
                lock (started)
                    started.Add(new(index, (int)depth, AskedReasons.Contains(reason), written.OSThreadId));
        }
    }

    [EventSource(Name = SourceName)]
    private sealed class Marks : EventSource
    {
        public const string SourceName = "Quilbrook-Tests-Collections";

        public static readonly Marks Log = new();

        [Event(1)]
        public void Mark() => WriteEvent(1);
    }
}
