namespace Quilbrook.Events;

/// <summary>The state of an achievement's current step.</summary>
public enum NAchieveState
{
    None,
    Complete,
    Rewarded,
}
