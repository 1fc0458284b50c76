using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders about the raid bosses, which all accounts share.</summary>
public static class RaidOrders
{
    /// <summary>A rival attacks the running boss of a raid row, which ends the raid when the damage takes its last life; gives the life left.</summary>
    public static long RaidAttack(Transaction transaction, int raid, long damage, string rival = "Wick")
    {
        var board = transaction.Shared<RaidBoard>();
        board.Refresh(transaction);
        var boss = Require(
            board.Bosses.Find(boss => boss.RaidIdx == raid && boss.StateAt(transaction.Now) == RaidProgress.Progress),
            ERROR_RAID_GAME_START_RAID_INFO
        );
        var attacker = Rivals.Named(transaction, rival);
        boss.StandingOf(attacker.Seq).Attacks++;
        boss.Strike(attacker, damage, transaction.Now);
        return boss.CurHP;
    }
}
