using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>What replies change on a dialog that starts a stage: the troop chosen, and its power against the enemy's.</summary>
public interface IStageStartDialog : ITroopChoice
{
    void UpdateDeckPowerInfo();
}
