using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Other players for a realm that one person plays: accounts that the realm makes and plays itself.</summary>
public static class PretendOrders
{
    /// <summary>An account with this nickname and the starter's heroes, which no sign-in can reach; gives its user number.</summary>
    public static ulong MakePlayer(Transaction transaction, string name)
    {
        Require(transaction.FindPlayerNamed(name) is null, ERROR_NICK_DUPLICATE);
        var player = transaction.FindPlayer(
            $"INSERT INTO accounts (zone, social_id, nickname) VALUES ({transaction.Zone}, {Rivals.LoginIdOf(name)}, {name}) RETURNING seq"
        )!;
        StarterKit.Give(player);
        player.Account.LastSeen = transaction.Now;
        Seeded.Mark(player);
        return player.Seq;
    }

    /// <summary>"dress player Alder 2 1012": that player's newest hero of row 2 wears a new item of row 1012, for visitors to see.</summary>
    public static void DressPlayer(Transaction transaction, string name, int hero, int item) =>
        GrowthOrders.DressHero(Require(transaction.FindPlayerNamed(name), ERROR_FRIEND_NOT_FOUND), hero, item);
}
