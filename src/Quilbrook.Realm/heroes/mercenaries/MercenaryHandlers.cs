using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Mercenary;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// Lending a hero as a mercenary, hiring a friend's or a ranked player's, collecting the takings and buying spawn levels.
/// The realm names lender, hero and price itself; the client's numbers only pick among what it holds.
/// </summary>
public static class MercenaryHandlers
{
    private const int RankedLenders = 10;

    public static MercenaryInfo.Response Info(Player player, MercenaryInfo.Request request)
    {
        var mine = player.Mercenaries();
        var lasts = mine.HireLasts(player.Now);
        return new()
        {
            mercenary_price = mine.Price,
            mercenary_card_info = MercenaryMarket.Lent(player) is { } lent ? player.Heroes.Dressed(lent) : null,
            hire_card_info = lasts ? mine.HiredHero : null,
            hire_price = lasts ? mine.HiredPrice : 0,
            hire_expire_dt = lasts ? mine.HireExpires : default,
            hire_cooltime = mine.CoolDown,
            profits_gold = mine.Profits,
            total_hired_cnt = mine.TotalHired,
            hired_cnt = mine.Hired,
            mercenary_spawn_enhance = mine.Spawn,
        };
    }

    public static MercenaryProfits.Response Profits(Player player, MercenaryProfits.Request request)
    {
        var mine = player.Mercenaries();
        return new()
        {
            profits_gold = mine.Profits,
            total_hired_cnt = mine.TotalHired,
            hired_cnt = mine.Hired,
        };
    }

    /// <summary>The friends' mercenaries, and the most hired ones of the realm.</summary>
    public static FriendMercenaryList.Response List(Player player, FriendMercenaryList.Request request) =>
        new()
        {
            friend_list =
            [
                .. player
                    .Friendships()
                    .Friends.Keys.Select(player.Transaction.FindPlayer)
                    .OfType<Player>()
                    .Where(friend => MercenaryMarket.Lent(friend) is not null)
                    .Select(MercenaryMarket.Offer),
            ],
            rankList = Ranking(player),
        };

    public static MercenaryRankInfo.Response Ranks(Player player, MercenaryRankInfo.Request request) =>
        new() { rankList = Ranking(player) };

    /// <summary>A lender's offer in full; an empty hero when that hero is not lent any more.</summary>
    public static FriendMercenaryInfo.Response Offer(Player player, FriendMercenaryInfo.Request request)
    {
        var lender = Lender(player, request.friend_seq);
        return MercenaryMarket.Lent(lender) is { } hero && hero.card_seq == request.card_seq
            ? new() { mercenary_price = lender.Mercenaries().Price, netCardInfo = lender.Heroes.Dressed(hero) }
            : new();
    }

    /// <summary>
    /// Lends one hero at a time, replacing the one lent before, for a fee. Only a hero that the lend tab lists: none away
    /// with the guild's troops or in its training, none borrowed for a time.
    /// </summary>
    public static MercenaryRegister.Response Register(Player player, MercenaryRegister.Request request)
    {
        Require(request.mercenary_price is >= DOWNPAYMENT_MIN and <= DOWNPAYMENT_MAX, ERROR_MERCENARY_DOWNPAYMENT_GOLD);
        var hero = player.Heroes.Get(request.card_seq, ERROR_MERCENARY_INVALID_CARD_SEQ);
        Require(hero.expire_type == NItemExpireType.None, ERROR_CARD_IS_PERIOD);
        Require(hero.card_guild_troop == 0, ERROR_CARD_IS_TROOP);
        Require(hero.card_guild_training == 0, ERROR_CARD_IS_TRAINING);
        var gold = player.Wallet.Pay(WealthType.Gold, REGIST_PRICE);
        var mine = player.Mercenaries();
        if (mine.Registered != hero.card_seq)
            mine.Hired = 0;
        (mine.Registered, mine.Price) = (hero.card_seq, request.mercenary_price);
        foreach (var owned in player.Heroes.All)
            owned.is_mercenary = (byte)(owned == hero ? 1 : 0);
        return new() { po_gold = gold };
    }

    public static void Unregister(Player player, MercenaryUnRegister.Request request)
    {
        var mine = player.Mercenaries();
        (mine.Registered, mine.Price, mine.Hired) = (0, 0, 0);
        foreach (var owned in player.Heroes.All)
            owned.is_mercenary = 0;
    }

    /// <summary>Hires the lender's hero for three days: the down payment goes to the lender, the fee to no one.</summary>
    public static MercenaryHire.Response Hire(Player player, MercenaryHire.Request request)
    {
        var lender = Lender(player, request.friend_seq);
        var hero = Require(MercenaryMarket.Lent(lender), ERROR_MERCENARY_INVALID_CARD_INFO);
        Require(hero.card_seq == request.card_seq, ERROR_MERCENARY_INVALID_CARD_INFO);
        var mine = player.Mercenaries();
        Require(!mine.HireLasts(player.Now) && mine.CoolDown < player.Now, ERROR_MERCENARY_HIRE_COOLTIME);
        var theirs = lender.Mercenaries();
        var gold = player.Wallet.Pay(WealthType.Gold, theirs.Price + HIRE_PRICE);
        (theirs.Profits, theirs.Hired, theirs.TotalHired) = (theirs.Profits + theirs.Price, theirs.Hired + 1, theirs.TotalHired + 1);
        (mine.HiredOwner, mine.HiredHero, mine.HiredPrice) = (lender.Seq, lender.Heroes.Dressed(hero), theirs.Price);
        (mine.HireExpires, mine.CoolDown) = (player.Now.AddHours(HIRE_TIME_HOUR), player.Now.AddHours(HIRE_COOL_TIME_HOUR));
        return new()
        {
            po_gold = gold,
            expire_dt = mine.HireExpires,
            cooltime = mine.CoolDown,
        };
    }

    /// <summary>Ends the hire early; the cool-down stays.</summary>
    public static void Fire(Player player, MercenaryFire.Request request)
    {
        var mine = player.Mercenaries();
        (mine.HiredOwner, mine.HiredHero, mine.HiredPrice, mine.HireExpires) = (0, null, 0, default);
    }

    /// <summary>Pays out the takings less the tax; the answer names the gross first so that the client shows the tax as taken.</summary>
    public static GetMercenaryProfits.Response Collect(Player player, GetMercenaryProfits.Request request)
    {
        var mine = player.Mercenaries();
        Require(mine.Profits > 0, ERROR_MERCENARY_DOWNPAYMENT_GOLD);
        var gross = mine.Profits;
        var net = (uint)Math.Floor(gross * (1 - PROFITS_TAX));
        mine.Profits = 0;
        return new()
        {
            po_profits_gold = gross,
            v_profits_gold = net,
            po_gold = player.Wallet.Earn(WealthType.Gold, net),
        };
    }

    /// <summary>Adds spawn levels, each for its rubies, up to the highest.</summary>
    public static MercenarySpawnEnhance.Response SpawnEnhance(Player player, MercenarySpawnEnhance.Request request)
    {
        var mine = player.Mercenaries();
        Require(request.enhance_level >= 1 && request.enhance_level <= ENHANCE_MAX - mine.Spawn, PacketError);
        var ruby = player.Wallet.Pay(WealthType.Ruby, (long)request.enhance_level * ENHANCE_RUBY_FACTOR);
        mine.Spawn += request.enhance_level;
        return new() { po_ruby = ruby, po_mercenary_spawn_enhance = mine.Spawn };
    }

    private static List<NetMercenaryRankInfo> Ranking(Player player) =>
        [.. MercenaryMarket.Lenders(player.Transaction).Take(RankedLenders).Select(MercenaryMarket.Rank)];

    /// <summary>Another account that the player may hire from: a friend, or one on the ranking.</summary>
    private static Player Lender(Player player, ulong seq)
    {
        Require(seq != player.Seq, ERROR_MERCENARY_INVALID_CARD_INFO);
        var lender = Require(player.Transaction.FindPlayer(seq), ERROR_MERCENARY_INVALID_CARD_INFO);
        var ranked = MercenaryMarket.Lenders(player.Transaction).Take(RankedLenders).Contains(lender);
        Require(player.Friendships().Friends.ContainsKey(seq) || ranked, ERROR_MERCENARY_INVALID_CARD_INFO);
        return lender;
    }
}
