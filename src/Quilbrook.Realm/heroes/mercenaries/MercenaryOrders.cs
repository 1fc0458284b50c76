using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Mercenaries of pretend players, so that one client can hire one and see its own hired.</summary>
public static class MercenaryOrders
{
    /// <summary>"mercenary lend Alder 300": that player lends the first hero of its deck for that down payment.</summary>
    public static ulong MercenaryLend(Transaction transaction, string name, uint price = 0)
    {
        var lender = Require(transaction.FindPlayerNamed(name), ERROR_FRIEND_NOT_FOUND);
        var hero = Require(lender.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).FirstOrDefault(), NO_DATA);
        var theirs = lender.Mercenaries();
        (theirs.Registered, theirs.Price) = (hero.card_seq, price);
        hero.is_mercenary = 1;
        return hero.card_seq;
    }

    /// <summary>"mercenary hired Alder 2": that player hires the account's mercenary so often, which pays the account.</summary>
    public static uint MercenaryHired(Player player, string name, int times = 1)
    {
        Require(player.Transaction.FindPlayerNamed(name) is not null, ERROR_FRIEND_NOT_FOUND);
        var mine = player.Mercenaries();
        Require(MercenaryMarket.Lent(player) is not null, ERROR_MERCENARY_INVALID_CARD_INFO);
        for (var hire = 0; hire < times; hire++)
            (mine.Profits, mine.Hired, mine.TotalHired) = (mine.Profits + mine.Price, mine.Hired + 1, mine.TotalHired + 1);
        return mine.Profits;
    }
}
