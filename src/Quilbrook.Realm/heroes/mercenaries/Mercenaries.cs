using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>An account's part of the mercenary market: the hero it lends and at what price, the hero it hired, and its takings.</summary>
public sealed class Mercenaries : PlayerState
{
    /// <summary>The hero lent, 0 for none.</summary>
    public ulong Registered;
    public uint Price;

    /// <summary>How often the hero now lent was hired, and how often any of the account's heroes was.</summary>
    public uint Hired;
    public uint TotalHired;

    /// <summary>Gold from hires, before the tax that collecting it takes.</summary>
    public uint Profits;

    public ulong HiredOwner;
    public NetCardInfo? HiredHero;
    public uint HiredPrice;
    public DateTime HireExpires;
    public DateTime CoolDown;
    public byte Spawn;

    /// <summary>A hire still counts at its expiry's very second, as the client judges it.</summary>
    public bool HireLasts(DateTime now) => HiredHero is not null && HireExpires >= now;
}

/// <summary>What the market shows of a lender and the hero they lend.</summary>
public static class MercenaryMarket
{
    public static Mercenaries Mercenaries(this Player player) => player.State<Mercenaries>();

    /// <summary>The hero that the player lends, while they still own it.</summary>
    public static NetCardInfo? Lent(Player player) => player.Mercenaries().Registered is not 0 and var seq ? player.Heroes.Find(seq) : null;

    /// <summary>The players who lend a hero they own, the most hired first.</summary>
    private static readonly AccountIndex Lending = new(
        "lenders",
        [typeof(Mercenaries), typeof(HeroRoster)],
        player => Lent(player) is not null ? [(Lending!.Of(), -(long)player.Mercenaries().Hired, 0)] : []
    );

    /// <summary>Every lender of the realm, the most hired first.</summary>
    public static IEnumerable<Player> Lenders(Transaction transaction) =>
        transaction.InOrder(Lending.Of()).Select(row => transaction.FindPlayer(row.Owner)!);

    public static NetMercenaryRankInfo Rank(Player lender)
    {
        var hero = Lent(lender)!;
        return new()
        {
            user_seq = lender.Seq,
            nick_name = lender.Nickname,
            mercenary_card_seq = hero.card_seq,
            mercenary_card_index = hero.card_index,
            mercenary_card_level = (byte)HeroRoster.LevelOf(hero),
            mercenary_card_enhance = (byte)NCardData.EnhancePoint2Enhance(HeroRoster.RowOf(hero).m_InitGrade, hero.card_enhance_point),
            mercenary_card_transcendence = hero.card_transcendence,
            mercenary_costume_index = hero.costume_index,
            hired_cnt = lender.Mercenaries().Hired,
        };
    }

    public static NetFriendMercenaryInfo Offer(Player lender) => Rank(lender).AsOffer();
}
