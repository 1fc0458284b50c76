namespace Quilbrook.Engine;

/// <summary>A started routine. It ends when its body does, when it is stopped, or when its node is switched off or destroyed.</summary>
public sealed class Routine : IOperation
{
    private static readonly List<Routine> All = [];
    private static int pass;

    private readonly Component owner;
    private readonly IEnumerator body;
    private readonly Stack<IEnumerator> calls = [];
    private bool isResuming;
    private object? awaited;
    private int waitFrame;
    private int waitPass;
    private double dueTime;
    private Routine? waiter;

    internal Routine(Component owner, IEnumerator body)
    {
        (this.owner, this.body) = (owner, body);
        calls.Push(body);
    }

    public bool IsDone { get; private set; }

    /// <summary>The name of the iterator method, which the compiler keeps in its class name as "&lt;Name&gt;d__1".</summary>
    public string Name => body.GetType().Name.TrimStart('<').Split('>')[0];

    /// <summary>Ends the routine and runs its <c>finally</c> blocks. One that stops itself still runs up to its next wait.</summary>
    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
        if (isResuming)
            return;
        while (calls.TryPop(out var call))
            Log.Guard(call is IDisposable disposable ? disposable.Dispose : null, Name);
    }

    internal static void ResumeAll(RoutinePhase phase)
    {
        pass++;
        for (var i = 0; i < All.Count; i++)
            if (All[i].IsDue(phase))
                All[i].Resume();
        All.RemoveAll(static routine => routine.IsDone);
    }

    internal void Begin()
    {
        All.Add(this);
        Resume();
    }

    private bool IsDue(RoutinePhase phase)
    {
        if (IsDone || waitPass == pass || phase != ((awaited as Wait)?.Phase ?? RoutinePhase.Frame))
            return false;
        if (phase != RoutinePhase.Frame)
            return true;
        return Clock.Frame != waitFrame
            && awaited switch
            {
                Wait wait => Clock.Exact(wait.IsScaled) >= dueTime,
                IOperation operation => operation.IsDone,
                _ => true,
            };
    }

    private void Resume()
    {
        var ended = true;
        isResuming = true;
        try
        {
            ended = RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{Name} of {owner}");
        }
        isResuming = false;
        if (!ended && !IsDone)
            return;
        Stop();
        if (waiter is { IsDone: false, isResuming: false } && waiter.awaited == this)
            waiter.Resume();
    }

    /// <summary>True when the outermost body has ended.</summary>
    private bool RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
                calls.Pop();
            else if (call.Current is IEnumerator inner)
                calls.Push(inner);
            else
                return Await(call.Current);
        }
        return true;
    }

    private bool Await(object? yielded)
    {
        (awaited, waitFrame, waitPass) = (yielded, Clock.Frame, pass);
        if (yielded is Wait wait)
            dueTime = Clock.Exact(wait.IsScaled) + wait.Duration;
        if (yielded is Routine other)
            other.waiter = this;
        return false;
    }
}
