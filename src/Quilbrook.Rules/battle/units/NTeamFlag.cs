namespace Quilbrook.Battle;

/// <summary>The side of a unit.</summary>
public enum NTeamFlag
{
    None,

    /// <summary>The local player's.</summary>
    User,
    Enemy,
    Npc,
}
