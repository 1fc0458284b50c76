using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Puts prizes into an account and gives the lines for the reply. A full inventory loses nothing: check for room beforehand.</summary>
public static class Grants
{
    /// <summary>Draws a reward row and grants what came out. The row's two experience amounts are the handler's to add.</summary>
    public static List<NetRewardData> Grant(this Player player, NRewardData? row, NRewardWay ways = ~NRewardWay.None) =>
        player.Grant(player.Dice.Draw(row, ways));

    public static List<NetRewardData> Grant(this Player player, params IEnumerable<Prize> prizes) =>
        [.. prizes.SelectMany(prize => Lines(player, prize))];

    private static IEnumerable<NetRewardData> Lines(Player player, Prize prize) =>
        prize.Reposit switch
        {
            NRewardReposit.CardInven => Enumerable.Range(0, prize.Count).Select(_ => Hero(player, prize)),
            NRewardReposit.ItemInven => Items(player, prize),
            NRewardReposit.AccountExpInven => [Line(prize, player.Account.AddExp(prize.Count), player.Account.Exp)],
            NRewardReposit.MileageInven => [Line(prize, prize.Count, player.Wallet.Mileage += (uint)prize.Count)],
            NRewardReposit.TavroInven => [Tokens(player.Wallet, prize)],
            NRewardReposit.CostumeInven => [Costume(player.Heroes, prize)],
            _ => [Money(player.Wallet, prize)],
        };

    /// <summary>A hero joins, which counts towards the lessons of welcoming one.</summary>
    private static NetRewardData Hero(Player player, Prize prize)
    {
        var hero = player.Heroes.Add(prize.Index);
        player.State<Achievements>().Count(NAchieveDetailType.Hero_Get);
        return Line(prize, 1, 1, hero.card_seq);
    }

    // The item rows that stand for a currency are paid into the wallet.
    private static IEnumerable<NetRewardData> Items(Player player, Prize prize) =>
        Tables.FindItemData(prize.Index) is { } row && Currency.Of(row.m_ItemType) is { Reposit: not NRewardReposit.None } currency
            ? Lines(player, prize with { Reposit = currency.Reposit, Index = 0 })
            : player
                .Items.Add(prize.Index, prize.Count)
                .Select(added => Line(prize, added.Gained, added.Item.item_count, added.Item.item_seq));

    /// <summary>The reward screens show a currency through the item row that its line names.</summary>
    private static NetRewardData Money(Wallet wallet, Prize prize)
    {
        var type = Require(Currency.Of(prize.Reposit), ERROR_WRONG_REPOSIT).Type;
        return Line(prize with { Index = NConstants.GetWealthDataIndex(type) }, prize.Count, wallet.Earn(type, prize.Count));
    }

    private static NetRewardData Tokens(Wallet wallet, Prize prize)
    {
        var line = Line(prize, prize.Count, 0);
        line.FinalTavro = wallet.Tavro = Math.Min(wallet.Tavro + prize.Count, NConstantsCS.WealthDefine.TAVRO_CNT_MAX);
        return line;
    }

    private static NetRewardData Costume(HeroRoster heroes, Prize prize)
    {
        if (!heroes.Costumes.Contains((uint)prize.Index))
            heroes.Costumes.Add((uint)prize.Index);
        return Line(prize, 1, 1);
    }

    private static NetRewardData Line(Prize prize, long gained, uint total, ulong seq = 0) =>
        new()
        {
            RewardReposit = prize.Reposit,
            RewardWay = prize.Way,
            RewardIndex = (uint)prize.Index,
            RewardGuid = seq,
            RewardCount = (uint)gained,
            FinalCount = total,
        };
}
