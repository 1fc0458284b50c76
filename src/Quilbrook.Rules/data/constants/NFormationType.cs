namespace Quilbrook.Data;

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

public static class Formations
{
    /// <summary>Whether a deck slot, counted from 1, stands in the front line.</summary>
    public static bool IsFrontSlot(this NFormationType formation, int slot) =>
        slot >= 1
        && slot
            <= formation switch
            {
                NFormationType.FormationType_41 => 1,
                NFormationType.FormationType_32 => 2,
                NFormationType.FormationType_23 => 3,
                NFormationType.FormationType_14 => 4,
                _ => 0,
            };
}
