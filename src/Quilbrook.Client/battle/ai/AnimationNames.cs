namespace Quilbrook.Battle;

/// <summary>The parameters and states that every unit's animation controller understands.</summary>
public static class AnimationNames
{
    /// <summary>A bool parameter, and the state that it leads to.</summary>
    public const string Death = "death";
    public const string Skill = "skill_Idx";
    public const string Damage = "damage_Idx";
    public const string Social = "social_Idx";
    public const string Stand = "stand";
    public const string Speed = "speed";

    public const string IdleState = "idle";
    public const string UltimateState = "ultimate";

    /// <summary>The hit reaction that lasts until it is cleared.</summary>
    public const int StunReaction = 2;
}
