using Quilbrook.Battle;

namespace Quilbrook.Lobby;

/// <summary>Has the figures below it, which belong to no unit, stand as heroes do in the lobby instead of on guard.</summary>
public sealed class AtEase : Component
{
    public const string State = "idlestand";

    protected override void OnStart()
    {
        foreach (var animator in Node.GetAllInChildren<Animator>())
        {
            animator.SetInt(AnimationNames.Stand, 1);
            animator.Play(State, Rng.Value);
        }
    }
}
