/*
 * Gives the reward panel an UpdateRewardData that does nothing when called.
 */
namespace Quilbrook.Modes;

public partial class NRaidResultRewardGui : Component
{
    public void UpdateRewardData() { }
}
