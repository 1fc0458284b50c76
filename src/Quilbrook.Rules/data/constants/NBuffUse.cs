namespace Quilbrook.Data;

/// <summary>How long a buff lives: for ever, for its time, for one instant, or through phases of its own.</summary>
public enum NBuffUse
{
    None,
    Permanent,
    Duration,
    Instance,
    Phase,
    Max,
}
