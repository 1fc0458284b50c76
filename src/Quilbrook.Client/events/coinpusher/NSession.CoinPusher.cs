using Quilbrook.Events;

namespace Quilbrook.Net;

// The coin pusher's reports and its slot. Both replies carry the event's record with the realm's counts.
public partial class NSession
{
    /// <summary>Reports what was spent and won since the last report, without covering the screen.</summary>
    public IEnumerator Process_EventCoindozer(int nor_coin, int star_coin, int box, int ruby, int gold) =>
        Send(
            new WebPacket.EventCoindozer
            {
                IsScreenCover = false,
                SendPacket =
                {
                    Need_Coin = (uint)Math.Abs(nor_coin),
                    Add_Star = (uint)Math.Max(star_coin, 0),
                    Box_Reward = (uint)Math.Max(box, 0),
                    Ruby_Reward = (uint)Math.Max(ruby, 0),
                    Goldbar_Reward = (uint)Math.Max(gold, 0),
                },
            },
            reply => MergeCoinCounts(reply.netEventInfo)
        );

    /// <summary>Spends a star on a spin. A refused spin lets the player roll again, or go back to the table.</summary>
    public IEnumerator Process_EventCoindozerRoulette() =>
        Send(
            new WebPacket.EventCoindozerRoulette(),
            reply =>
            {
                MergeCoinCounts(reply.netEventInfo);
                var targets = ICoinPusherTargets.Now;
                targets.Table?.PlayRollingReward(reply.RollingReward);
                targets.Screen?.UpdateGui();
            },
            failed: () => ICoinPusherTargets.Now.Table?.CancelRolling()
        );

    /// <summary>
    /// Takes the realm's counts, and applies to them what the player has done since the report left, so that coins spent in
    /// the meantime cannot be spent again.
    /// </summary>
    private static void MergeCoinCounts(NetEventInfo info)
    {
        var targets = ICoinPusherTargets.Now;
        targets.Events.SetEventInfo(info);
        targets.Table?.ApplyPendingCoins();
        targets.Screen?.UpdateGui();
    }
}
