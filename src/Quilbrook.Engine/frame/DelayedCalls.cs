/*
 * Keeps calls in one list, which Step runs through to fire those that are due. Cancelling or
 * finishing a call only marks it as over; the end of Step removes it, so an action may add or
 * cancel calls while the list is being walked.
 */
namespace Quilbrook.Engine;

/// <summary>Calls that fire on scaled time for as long as their owner exists.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Waiting = [];

    public static void Add(EngineObject owner, float seconds, Action action, float? period = null) =>
        Waiting.Add(new Call(owner, action, period) { DueTime = Clock.Exact(scaled: true) + seconds });

    /// <summary>Without an action, all the owner's calls.</summary>
    public static void Cancel(EngineObject owner, Action? action)
    {
        foreach (var call in Waiting)
            call.IsOver |= call.Is(owner, action);
    }

    public static void Step()
    {
        var now = Clock.Exact(scaled: true);
        // The count is taken beforehand, so a call added by an action waits for the next step,
        // even with no delay.
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            var call = Waiting[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || call.DueTime > now)
                continue;
            // Set before the action runs, so that a repeating call which cancels itself stays
            // cancelled.
            call.IsOver = call.Period is null;
            // Counts from the due time, not from now, to keep the rhythm. A late call fires once a
            // step until it has caught up.
            call.DueTime += call.Period ?? 0f;
            Log.Guard(call.Action, "A delayed call");
        }
        Waiting.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(EngineObject Owner, Action Action, float? Period)
    {
        public double DueTime { get; set; }
        public bool IsOver { get; set; }

        public bool Is(EngineObject owner, Action? action) => Owner == owner && (action is null || Action == action);
    }
}
