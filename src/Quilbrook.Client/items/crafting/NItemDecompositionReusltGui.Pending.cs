/*
 * Accepts a list of rewards and does nothing with it.
 */
namespace Quilbrook.Items;

public partial class NItemDecompositionReusltGui : NGuiBase
{
    public void addReward(List<NetRewardData> rewards) { }
}
