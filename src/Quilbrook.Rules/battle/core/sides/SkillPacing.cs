namespace Quilbrook.Battle;

/// <summary>How a battle spaces the skills that its sides start, which a server that relays a live duel holds them to.</summary>
public static class SkillPacing
{
    /// <summary>The pause that an active skill or ultimate claims before the next may start anywhere in the battle.</summary>
    public const float SkillSpacingSeconds = 1;

    /// <summary>How long a side waits after one of its ultimates before it may fire another, in the live duel.</summary>
    public const float GlobalUltimateCool = 5;
}
