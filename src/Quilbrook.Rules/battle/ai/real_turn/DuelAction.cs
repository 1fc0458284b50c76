namespace Quilbrook.Battle;

/// <summary>What a unit's message to the live duel's room asks for.</summary>
public enum DuelAction
{
    StartSkill,
    Move,
    MoveAndHold,

    /// <summary>A step toward the target of an attack or skill.</summary>
    Approach,
}
