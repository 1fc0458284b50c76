namespace Quilbrook.Engine;

/// <summary>One state of a controller. Its behaviours and the transitions that leave it sit on the same node.</summary>
public sealed class AnimatorState : Component
{
    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds until the state ends; a clip that does not loop is stretched to it. 0 takes the clip's own length.</summary>
    public float Duration { get; set; }

    public string Name => Node.Name;

    public float Length => Duration > 0 ? Duration : Clip?.Length ?? 1;
}

/// <summary>Code that a state carries. Every animator works with copies of its own, which belong to no scene.</summary>
public abstract class StateBehaviour : Component
{
    public virtual void OnEnter(Animator animator) { }

    /// <summary>Also called when the state is interrupted or played anew, and when the controller is swapped.</summary>
    public virtual void OnExit(Animator animator) { }

    internal StateBehaviour Duplicate() => (StateBehaviour)MemberwiseClone();
}
