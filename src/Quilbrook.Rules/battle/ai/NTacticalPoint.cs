namespace Quilbrook.Battle;

/// <summary>The kinds of command that cost tactical points.</summary>
public enum NTacticalPoint
{
    None,
    Move,
    Attack,
    Skill,
    Ultimate,
}
