namespace Quilbrook.Heroes;

/// <summary>A formation, named by the number of heroes in its back and front lines.</summary>
public enum NFormationType
{
    FormationType_None,
    FormationType_32,
    FormationType_23,
    FormationType_41,
    FormationType_14,
    FormationType_Max,
}
