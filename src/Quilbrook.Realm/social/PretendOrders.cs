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
        // Friends visit and duel the league's troop: a pretend player fields its first deck there too.
        foreach (var hero in player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1))
            hero.SetDeckSlotPos(
                TroopType.Troop_Pvp,
                NTroopsNo.TroopsNo_1,
                hero.FindCardTroopInfo(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)!.troop_slot
            );
        player.Account.LastSeen = transaction.Now;
        player.State<Seeded>().IsSeed = true;
        return player.Seq;
    }

    /// <summary>"dress player Alder 2 1012": that player's newest hero of row 2 wears a new item of row 1012, for visitors to see.</summary>
    public static void DressPlayer(Transaction transaction, string name, int hero, int item) =>
        GrowthOrders.DressHero(Require(transaction.FindPlayerNamed(name), ERROR_FRIEND_NOT_FOUND), hero, item);
}
