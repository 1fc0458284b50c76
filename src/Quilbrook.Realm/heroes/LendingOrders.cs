namespace Quilbrook.Realm;

/// <summary>Heroes that stay with the account for a time only, as prizes of some events bring them.</summary>
public static class LendingOrders
{
    /// <summary>"lend hero 72 90": the hero of that row, for ninety minutes.</summary>
    public static ulong LendHero(Player player, int index, int minutes = 1440)
    {
        var hero = player.Heroes.Add(index);
        (hero.expire_type, hero.expire_date) = (NItemExpireType.PeriodEnable, player.Now.AddMinutes(minutes));
        return hero.card_seq;
    }
}
