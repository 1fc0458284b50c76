namespace Quilbrook.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait before returning. On a node that is off or gone it does not run at all.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (Node.ActiveInHierarchy && !destroying)
        {
            (routines ??= []).Add(routine);
            routine.Begin();
        }
        else
        {
            Log.Warning($"{routine.Name} was not started: {this} is switched off.");
            routine.Stop();
        }
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routines that a method of that name made.</summary>
    public void StopRoutine(string name) => routines?.FindAll(routine => routine.Name == name).ForEach(routine => routine.Stop());

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls an action after some scaled time, even if the node is switched off by then.</summary>
    public void CallLater(float seconds, Action action) => DelayedCalls.Add(this, seconds, action);

    public void CallEvery(float firstDelay, float period, Action action) => DelayedCalls.Add(this, firstDelay, action, period);

    public void CancelCall(Action action) => DelayedCalls.Cancel(this, action);

    public void CancelCalls() => DelayedCalls.Cancel(this, null);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
