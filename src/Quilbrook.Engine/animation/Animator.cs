namespace Quilbrook.Engine;

/// <summary>A component beside an animator that is handed the root motion of each step.</summary>
public interface IRootMotionListener
{
    /// <summary>Called when <see cref="Animator.DeltaPosition"/> is not zero.</summary>
    void OnRootMotion();
}

/// <summary>Runs a controller's states on a figure. It is game logic: it runs whether or not the figure is shown.</summary>
public sealed class Animator : Component
{
    // A state and a timeline of one length must end in the same step, although each adds up its own time.
    internal const float EndTolerance = 1e-4f;

    private readonly Dictionary<string, float> parameters = [];
    private StateMachine? machine;
    private StateMachine.State? state;
    private Rig? rig;
    private float elapsed;
    private float blendElapsed;
    private float blendLength;

    /// <summary>
    /// A template whose children are the states. Swapping it leaves the running state and clears the parameters.
    /// </summary>
    public Template? Controller
    {
        get;
        set
        {
            if (field == value)
                return;
            Leave();
            parameters.Clear();
            (field, machine) = (value, null);
            // The first step of the animator needs the controller's states, which it would otherwise build itself.
            value?.BuildAhead();
        }
    }

    public float Speed { get; set; } = 1;
    public bool Unscaled { get; set; }

    /// <summary>The root motion of the last step, in world units.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public string StateName => (state ?? Machine?.States.FirstOrDefault())?.Source.Name ?? "";

    /// <summary>How far the running state has come: 1 is one whole pass.</summary>
    public float Progress => state is null ? 0 : elapsed / state.Source.Length;

    private StateMachine? Machine => machine ??= Controller is null ? null : new(Controller.Root);

    /// <summary>The position in the running clip. A looping one keeps its own pace, however long the state lasts.</summary>
    private float Passes => state?.Source.Clip is { Looping: true } clip ? elapsed / clip.Length : Progress;

    private Rig Rig => rig ??= new(Node);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool IsIn(string stateName) => StateName == stateName;

    public bool HasState(string stateName) => Machine?.Find(stateName) is not null;

    /// <summary>The behaviours of a type on all states.</summary>
    public IEnumerable<T> Behaviours<T>()
        where T : StateBehaviour => Machine?.States.SelectMany(each => each.Behaviours).OfType<T>() ?? [];

    /// <summary>
    /// The behaviours of a type on all states of the controller as it stands, without the animator's own copies of them: for a
    /// dormant figure, on any core, whose animator never runs.
    /// </summary>
    public IEnumerable<T> ControllerBehaviours<T>()
        where T : StateBehaviour =>
        Controller?.Root.Children.Where(child => child.Get<AnimatorState>() is not null).SelectMany(state => state.GetAll<T>()) ?? [];

    /// <summary>Jumps to a state, the running one included, at a fraction of its length. An unknown name does nothing.</summary>
    public void Play(string stateName, float progress = 0)
    {
        if (Machine?.Find(stateName) is not { } wanted)
            return;
        Enter(wanted, blend: 0, progress);
        ShowPose();
    }

    /// <summary>Steps the animator by hand, on top of the frame's own step.</summary>
    public void Advance(float seconds)
    {
        RunFor(seconds);
        LeaveEndedState();
    }

    /// <summary>Steps animators and timelines. A state ends last, when its timeline has fired its last event.</summary>
    internal static void StepAll()
    {
        foreach (var animator in Enabled<Animator>.All)
            if (animator.IsRunning)
                Log.Guard(static one => one.RunFor(one.Unscaled ? Clock.RealDelta : Clock.Delta), animator, "An animator's step");
        Timeline.StepAll();
        foreach (var animator in Enabled<Animator>.All)
            animator.LeaveEndedState();
    }

    protected override void OnDisable()
    {
        // A figure that is switched off starts afresh, without calls into a scene that may be going away.
        if (!Node.ActiveInHierarchy)
        {
            state = null;
            parameters.Clear();
        }
    }

    private void RunFor(float seconds)
    {
        if (Machine is not { States: [var first, ..] } running)
            return;
        if (state is null)
            Enter(first, blend: 0);

        // The most urgent interrupt that holds keeps the lesser ones waiting, even when its state is already running.
        if (FirstOpen(running.Interrupts, atEnd: false) is not { } interrupt)
            Follow(FirstOpen(state?.Exits ?? [], atEnd: false));
        else if (!IsIn(interrupt.To))
            Follow(interrupt);

        var (before, step) = (Passes, seconds * Speed);
        elapsed += step;
        blendElapsed += step;
        ShowPose();
        if (state?.Source.Clip is not { } clip)
            return;
        HandOverRootMotion(clip, before);
        clip.RaiseEvents(Node, before, Passes);
    }

    private void LeaveEndedState()
    {
        if (state is not null && elapsed >= state.Source.Length - EndTolerance)
            Follow(FirstOpen(state.Exits, atEnd: true));
    }

    private Transition? FirstOpen(Transition[] transitions, bool atEnd)
    {
        foreach (var transition in transitions)
        {
            if (transition.AtEnd == atEnd && transition.HoldsFor(this))
                return transition;
        }
        return null;
    }

    private void Follow(Transition? transition)
    {
        if (transition is not null && Machine?.Find(transition.To) is { } next)
            Enter(next, transition.Blend);
    }

    private void Enter(StateMachine.State next, float blend, float progress = 0)
    {
        Leave();
        Rig.HoldPose();
        (state, elapsed, blendElapsed, blendLength) = (next, progress * next.Source.Length, 0, blend);
        foreach (var behaviour in next.Behaviours)
        {
            // A behaviour may itself have moved the animator on.
            if (ReferenceEquals(state, next))
                Log.Guard(() => behaviour.OnEnter(this), "Entering a state");
        }
    }

    private void Leave()
    {
        var left = state;
        state = null;
        foreach (var behaviour in left?.Behaviours ?? [])
            Log.Guard(() => behaviour.OnExit(this), "Leaving a state");
    }

    private void ShowPose()
    {
        var clip = state?.Source.Clip;
        Rig.Show(clip, clip?.TimeAt(Passes) ?? 0, blendElapsed < blendLength ? blendElapsed / blendLength : 1);
    }

    private void HandOverRootMotion(AnimationClip clip, float before)
    {
        var passes = clip.Looping ? Passes - before : Maths.Clamp01(Passes) - Maths.Clamp01(before);
        DeltaPosition = Node.Rotation * clip.Travel * Node.WorldScale * passes;
        if (DeltaPosition != Vector3.Zero)
            Node.Get<IRootMotionListener>()?.OnRootMotion();
    }
}
