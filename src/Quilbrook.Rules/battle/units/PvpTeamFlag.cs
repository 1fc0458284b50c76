namespace Quilbrook.Battle;

/// <summary>The two teams of a live duel.</summary>
public enum PvpTeamFlag
{
    None,
    Red,
    Blue,
}
