namespace Quilbrook.Engine;

/// <summary>A behaviour on a node. The engine calls its steps; an exception in one is logged and ends only that step.</summary>
public abstract partial class Component : EngineObject
{
    private bool created;
    private bool destroying;

    protected Component() => Kind = ComponentKind.Of(GetType());

    [Transient]
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. Its routines go on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!created)
                return;
            RefreshRunning();
            EnabledChanged();
        }
    } = true;

    /// <summary>Steps of a lower order run first; equal orders run in the order of creation.</summary>
    public int StepOrder { get; set; }

    /// <summary>Enabled on an active node: between the enable and the disable step.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }

    internal ComponentKind Kind { get; }

    /// <summary>Destroys this component alone, at the next destruction phase.</summary>
    public void Remove() => World.DestroyLater(this);

    public void RemoveNow()
    {
        if (destroying)
            return;
        Enabled = false;
        RunDestructionStep();
        MarkDestroyed();
        Node.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Runs inside instantiation, after the template's fields are bound; also on a node that is switched off.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, later than instantiation and before the first per-frame step, so that an opener can fill fields in between.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Also runs on a node that is switched off, where no enable or disable step comes.</summary>
    private protected virtual void EnabledChanged() { }

    internal static void BringToLife(List<Component> components)
    {
        if (components.Exists(component => component.StepOrder != 0))
            components = [.. components.OrderBy(component => component.StepOrder)];
        components.ForEach(component => component.Kind.MakeCurrent(component));
        components.ForEach(component => component.EnsureCreated());
        components.ForEach(component => component.RefreshRunning());
    }

    internal void RefreshRunning()
    {
        if (!Node.ActiveInHierarchy)
            StopAllRoutines();
        EnsureCreated();
        if (IsRunning == (Enabled && Node.ActiveInHierarchy && !destroying))
            return;
        IsRunning = !IsRunning;
        Kind.Enrol(this);
        if (IsRunning && !HasStarted)
            World.StartLater(this);
        Run(IsRunning ? Step.Enable : Step.Disable);
    }

    internal void RunStartStep()
    {
        if (!IsRunning || HasStarted)
            return;
        HasStarted = true;
        Run(Step.Start);
    }

    internal void RunDestructionStep()
    {
        if (destroying)
            return;
        destroying = true;
        if (created)
            Run(Step.Destroy);
        StopAllRoutines();
    }

    /// <summary>From now on it counts as missing, and no accessor holds it, so that the tree it lived in can be given back.</summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Kind.Forget(this);
        LetGo();
    }

    /// <summary>Lets go of what the engine keeps it by beside the tree, as it is destroyed.</summary>
    private protected virtual void LetGo() { }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create:
                    OnCreate();
                    break;
                case Step.Enable:
                    OnEnable();
                    break;
                case Step.Start:
                    OnStart();
                    break;
                case Step.Frame:
                    OnFrame();
                    break;
                case Step.LateFrame:
                    OnLateFrame();
                    break;
                case Step.FixedStep:
                    OnFixedStep();
                    break;
                case Step.Disable:
                    OnDisable();
                    break;
                case Step.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{step} step of {this}");
        }
    }

    private void EnsureCreated()
    {
        if (created || destroying || Node.IsDormant)
            return;
        created = true;
        Run(Step.Create);
    }
}

internal enum Step
{
    Create,
    Enable,
    Start,
    Frame,
    LateFrame,
    FixedStep,
    Disable,
    Destroy,
}
