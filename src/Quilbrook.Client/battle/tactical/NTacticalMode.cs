namespace Quilbrook.Battle;

/// <summary>The step that a tactical command has reached.</summary>
public enum NTacticalMode
{
    Select_None,
    Select_Hero,
    Select_Action,
    Select_Target,
    Select_Move,
    Select_Hold,
    Select_Wait,
}
