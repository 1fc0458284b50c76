namespace Quilbrook.Engine;

/// <summary>The scene tree's roots and the order of one frame. It needs no window: whoever calls <see cref="Step"/> is the clock.</summary>
public static class World
{
    internal static readonly List<Node> RootList = [];

    internal static readonly Dictionary<Step, Roster<Component>> StepRosters = new()
    {
        [Engine.Step.FixedStep] = new(),
        [Engine.Step.Frame] = new(),
        [Engine.Step.LateFrame] = new(),
    };

    private static readonly PriorityQueue<Component, (int Order, int Id)> WaitingToStart = new();
    private static readonly Queue<EngineObject> WaitingToBeDestroyed = [];

    /// <summary>Raised by <see cref="Reset"/> after everything is destroyed, for whatever keeps state beside the tree.</summary>
    public static event Action? Resetting;

    /// <summary>
    /// Raised at the end of a frame in which another scene took over, after the routines that waited for the frame's end: what
    /// they built, as a screen that fills itself once the frame is drawn, is first shown in the next frame, and whoever draws
    /// can ready its art here, while the scene loads.
    /// </summary>
    public static event Action? TakeOverEnding;

    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>Runs one frame of that many real seconds.</summary>
    /// <param name="draw">Shows the frame: after the layout, and before the routines that wait for the frame's end.</param>
    public static void Step(float seconds, Action? draw = null)
    {
        Clock.Advance(seconds);
        Phase(Scenes.Step);

        Phase(RunFixedSteps);
        Phase(Triggers.Step);

        Phase(Gui.HandleInput);
        Phase(static () => RunSteps(Engine.Step.Frame));
        Phase(Gestures.Step);

        Phase(DelayedCalls.Step);
        Phase(static () => Routine.ResumeAll(RoutinePhase.Frame));
        Phase(Animator.StepAll);

        Phase(static () => RunSteps(Engine.Step.LateFrame));
        Phase(RunDestructions);

        Phase(Gui.Settle);
        if (Scenes.HasTakenOver)
            AssetLibrary.BeforeTakeOverDrawn();
        Phase(draw);

        Phase(static () => Routine.ResumeAll(RoutinePhase.EndOfFrame));
        Phase(RunDestructions);
        if (Scenes.HasTakenOver)
        {
            Phase(TakeOverEnding);
            AssetLibrary.CollectTakenOver();
        }
        else
        {
            AssetLibrary.EndFrame();
        }
        Preferences.Save();
    }

    /// <summary>Destroys everything, persistent roots too, and sets the clock back.</summary>
    public static void Reset()
    {
        // Destruction steps may make new objects, such as a singleton that is created on first use.
        for (var round = 0; round < 8 && RootList.Count > 0; round++)
            Node.DestroyTogether(RootList);
        WaitingToStart.Clear();
        WaitingToBeDestroyed.Clear();
        Clock.Reset();
        Scenes.Reset();
        Platform.Reset();
        Gui.Reset();
        SoundSource.MasterVolume = 1f;
        Resetting?.Invoke();
    }

    internal static void StartLater(Component component) => WaitingToStart.Enqueue(component, (component.StepOrder, component.Id));

    internal static void DestroyLater(EngineObject doomed) => WaitingToBeDestroyed.Enqueue(doomed);

    private static void Phase(Action? phase)
    {
        while (WaitingToStart.TryDequeue(out var component, out _))
            component.RunStartStep();
        Log.Guard(phase, "A phase of the frame");
    }

    private static void RunFixedSteps()
    {
        Clock.InFixedStep = true;
        while (Clock.TakeFixedStep())
        {
            Phase(static () => RunSteps(Engine.Step.FixedStep));
            Phase(static () => RigidBodies.Step(Clock.FixedDelta));
            Phase(static () => Routine.ResumeAll(RoutinePhase.FixedStep));
        }
        Clock.InFixedStep = false;
    }

    private static void RunSteps(Step step)
    {
        foreach (var component in StepRosters[step].Snapshot)
            if (component is { IsRunning: true, HasStarted: true })
                component.Run(step);
    }

    private static void RunDestructions()
    {
        while (WaitingToBeDestroyed.TryDequeue(out var doomed))
        {
            (doomed as Node)?.DestroyNow();
            (doomed as Component)?.RemoveNow();
        }
    }
}
