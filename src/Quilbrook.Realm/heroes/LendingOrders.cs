using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Heroes and items that stay with the account for a time only, as prizes of some events bring them.</summary>
public static class LendingOrders
{
    /// <summary>"lend hero 72 90": the hero of that row, for ninety minutes.</summary>
    public static ulong LendHero(Player player, int index, int minutes = 1440)
    {
        var hero = player.Heroes.Add(index);
        (hero.expire_type, hero.expire_date) = (NItemExpireType.PeriodEnable, player.Now.AddMinutes(minutes));
        return hero.card_seq;
    }

    /// <summary>"lend item 1011 90": a new item of that row, for ninety minutes.</summary>
    public static ulong LendItem(Player player, int index, int minutes = 1440)
    {
        var item = player.Items.Add(index)[0].Item;
        (item.expire_type, item.expire_date) = (NItemExpireType.PeriodEnable, player.Now.AddMinutes(minutes));
        return item.item_seq;
    }
}
