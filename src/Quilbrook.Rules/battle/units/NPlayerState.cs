namespace Quilbrook.Battle;

/// <summary>Whether a unit lives.</summary>
public enum NPlayerState
{
    Enable,

    /// <summary>Dead, with its body still on the field.</summary>
    Disable,

    /// <summary>Being removed from the field.</summary>
    Destroy,
}
