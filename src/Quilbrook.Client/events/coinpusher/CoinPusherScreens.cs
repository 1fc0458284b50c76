using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>What the coin pusher's replies change on its table: the coins played since the report, and the slot's spin.</summary>
public interface ICoinPusher
{
    void ApplyPendingCoins();

    void PlayRollingReward(NRollingReward reward);

    void CancelRolling();
}

/// <summary>What the coin pusher's replies change on its screen: the counts of coins and prizes.</summary>
public interface ICoinPusherScreen
{
    void UpdateGui();
}
