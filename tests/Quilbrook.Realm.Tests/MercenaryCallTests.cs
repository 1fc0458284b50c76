/*
 * Exercises the mercenary market from both sides: lending a hero for a fee, hiring one, collecting
 * takings and buying spawn levels. Each test sends packets through Call or Refused, gives the
 * realm text commands through Order, and reads or changes the player's state through With.
 * Register and Hire build the two packets the tests repeat. The steps of a test share one realm,
 * so a later figure depends on the gold, clock and lent hero that earlier steps left.
 */
using Quilbrook.Data;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's mercenary market: lending for a fee, hiring a friend's or a ranked hero, takings and spawn levels.</summary>
public sealed class MercenaryCallTests : RealmTest
{
    /// <summary>
    /// The order answers with the new player's number as text, and that number later serves as
    /// friend_seq. An answer that is not a number throws here and fails the test.
    /// </summary>
    private ulong Make(string name) => ulong.Parse(Order($"make player {name}"), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_lent_hero_carries_the_mark_alone_and_costs_its_fee()
    {
        var (first, second) = With(player => (player.Heroes.All[0].card_seq, player.Heroes.All[1].card_seq));
        // Gold is read before the four refusals, so the gold - 1000 further down also shows that
        // none of them charged anything.
        var gold = With(player => player.Wallet[WealthType.Gold]);
        Refused(Register(first, 5001), ERROR_MERCENARY_DOWNPAYMENT_GOLD);
        Refused(Register(999, 100), ERROR_MERCENARY_INVALID_CARD_SEQ);
        // The lend tab lists no hero away with the guild's troops or in its training, and the realm takes none.
        With(player => player.Heroes.All[0].card_guild_troop = 1);
        Refused(Register(first, 100), ERROR_CARD_IS_TROOP);
        // The troop mark is cleared in the same step, so the next refusal can come only from the
        // training mark.
        With(player => (player.Heroes.All[0].card_guild_troop, player.Heroes.All[0].card_guild_training) = (0, 1));
        Refused(Register(first, 100), ERROR_CARD_IS_TRAINING);
        With(player => player.Heroes.All[0].card_guild_training = 0);

        // The fee is 1000 although the asked price is 300.
        Assert.Equal(gold - 1000, Call(Register(first, 300)).po_gold);
        Call(Register(second, 200));
        // The first hero was not withdrawn before the second was lent, so the second lending must
        // have replaced it.
        Assert.Equal(
            [second],
            With(player => player.Heroes.All.Where(hero => hero.is_mercenary == 1).Select(hero => hero.card_seq).ToList())
        );
        var info = Call(new MercenaryInfo());
        Assert.Equal((second, 200u), (info.mercenary_card_info!.card_seq, info.mercenary_price));
        Assert.Null(info.hire_card_info);

        Call(new MercenaryUnRegister());
        Assert.Null(Call(new MercenaryInfo()).mercenary_card_info);
    }

    [Fact]
    public void Only_a_friend_or_a_ranked_lenders_hero_is_hired_and_the_lender_is_paid()
    {
        var alder = Make("Alder");
        var lent = ulong.Parse(Order("mercenary lend Alder 300"), System.Globalization.CultureInfo.InvariantCulture);
        var bryony = Make("Bryony");
        Refused(Hire(bryony, 1), ERROR_MERCENARY_INVALID_CARD_INFO);
        Refused(Hire(alder, lent + 1), ERROR_MERCENARY_INVALID_CARD_INFO);
        // A wrong hero is no error for this call: it answers with no card or with one of index 0,
        // and the ?? 0 accepts either.
        Assert.Equal(
            0u,
            Call(new FriendMercenaryInfo { SendPacket = { friend_seq = alder, card_seq = lent + 1 } }).netCardInfo?.card_index ?? 0
        );

        var gold = With(player => player.Wallet[WealthType.Gold]);
        var hire = Call(Hire(alder, lent));
        // The hirer pays 800 for a hero lent at 300, while the lender's Profits below rise by just
        // the 300.
        Assert.Equal(gold - 800, hire.po_gold);
        // The hire must end 48 hours after the wait does (48 + 24 = 72), give or take 0.01 hours,
        // which is 36 seconds.
        Assert.Equal(72, (hire.expire_dt - hire.cooltime).TotalHours + 24, 0.01);
        Refused(Hire(alder, lent), ERROR_MERCENARY_HIRE_COOLTIME);
        Assert.Equal(lent, Call(new MercenaryInfo()).hire_card_info!.card_seq);
        Assert.Equal(
            (300u, 1u),
            With(player =>
                (player.Transaction.FindPlayer(alder)!.Mercenaries().Profits, player.Transaction.FindPlayer(alder)!.Mercenaries().Hired)
            )
        );
        Assert.Equal(alder, Call(new FriendMercenaryList()).rankList.Single().user_seq);

        // Dismissed, the hire is over, but the wait for the next one stays.
        Call(new MercenaryFire());
        Assert.Null(Call(new MercenaryInfo()).hire_card_info);
        Refused(Hire(alder, lent), ERROR_MERCENARY_HIRE_COOLTIME);
        // One second more than a day, which carries the clock past the wait.
        Order("clock +86401");
        Call(Hire(alder, lent));
    }

    [Fact]
    public void Takings_are_paid_less_a_fifth_and_spawn_levels_cost_rubies_each()
    {
        Refused(new GetMercenaryProfits(), ERROR_MERCENARY_DOWNPAYMENT_GOLD);
        Make("Alder");
        Call(Register(With(player => player.Heroes.All[0].card_seq), 250));
        Order("mercenary hired Alder 2");
        var gold = With(player => player.Wallet[WealthType.Gold]);
        var paid = Call(new GetMercenaryProfits());
        // Two hires at 250 make 500; a fifth, 100, is held back and 400 reaches the wallet.
        Assert.Equal((500u, 400u, gold + 400), (paid.po_profits_gold, paid.v_profits_gold, paid.po_gold));
        Assert.Equal(0u, Call(new MercenaryProfits()).profits_gold);

        var ruby = With(player => player.Wallet[WealthType.Ruby]);
        var raised = Call(new MercenarySpawnEnhance { SendPacket = { enhance_level = 3 } });
        Assert.Equal((ruby - 600, (byte)3), (raised.po_ruby, raised.po_mercenary_spawn_enhance));
        // Levels 8 and 0 are both out of range and get the general PacketError, not a mercenary
        // code.
        Refused(new MercenarySpawnEnhance { SendPacket = { enhance_level = 8 } }, PacketError);
        Refused(new MercenarySpawnEnhance { SendPacket = { enhance_level = 0 } }, PacketError);
    }

    private static MercenaryRegister Register(ulong hero, uint price) =>
        new() { SendPacket = { card_seq = hero, mercenary_price = price } };

    private static MercenaryHire Hire(ulong owner, ulong hero) => new() { SendPacket = { friend_seq = owner, card_seq = hero } };
}
