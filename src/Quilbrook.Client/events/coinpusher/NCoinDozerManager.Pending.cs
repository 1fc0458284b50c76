/*
 * Gives callers the current coin pusher table through a static accessor, null while there is none.
 */
namespace Quilbrook.Events;

public partial class NCoinDozerManager : NManagerBase
{
    public static NCoinDozerManager? sm_CoinDozerManager => Current<NCoinDozerManager>.Instance;

    public void PlayRollingReward(NRollingReward reward) { }

    public void CancelRolling() { }

    public void ApplyPendingCoins() { }
}
