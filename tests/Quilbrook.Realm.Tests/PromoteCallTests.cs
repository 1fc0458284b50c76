/*
 * Checks the call that promotes a hero to its next row by using up a core card, paid for either in
 * a currency or with seals that keep the hero's transcendence. Promote builds the packet from
 * sequence numbers that a test took when it placed the cards and items in the player's state. The
 * two successful tests compare the reply with the balances at login and then look at what is left;
 * the third runs a table of refusals against one shared set of cards.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class PromoteCallTests : RealmTest
{
    // Rusk's grade-4 fire row promotes to row 63. Keystones: 2402 fire and 2412 water of grade 4, 2403 fire of grade 5.
    private const int Rusk = 62;
    private const int FireCore = 2402;
    private const int WaterCore = 2412;
    private const int HigherCore = 2403;
    private const int Seal = 162;

    [Fact]
    public void DiamondsPayTheGradesPriceAndTheHeroRisesAsAFreshHeroOfItsNewRow()
    {
        var diamonds = Login().user_info.diamond;
        // ReadyHero supplies a hero fit to be promoted; one of the same row from a plain Add is
        // refused in the last test for its level.
        var (hero, core) = With(player => (ReadyHero(player, Rusk).card_seq, player.Heroes.Add(FireCore).card_seq));

        var reply = Call(Promote(hero, core, WealthType.Diamond));

        Assert.Equal(diamonds - 100, reply.after_diamond);
        var promoted = Assert.IsType<NetCardInfo>(reply.promote_card);
        Assert.Equal(
            (hero, 63u, 1, 0),
            (promoted.card_seq, promoted.card_index, (int)promoted.card_promotion, (int)promoted.card_transcendence)
        );
        // The promote screen compares the hero with a fresh hero of its new row, which is what it becomes.
        Assert.Equal((1, 0u), (HeroRoster.LevelOf(promoted), promoted.card_enhance_point));
        // The core is used up by the promotion, while the hero keeps its sequence number and only
        // changes its row.
        Assert.Null(With(player => player.Heroes.Find(core)));
    }

    [Fact]
    public void SealsKeepTheTranscendenceAndNoCurrencyIsCharged()
    {
        var login = Login().user_info;
        var (hero, core, seals) = With(player =>
        {
            var hero = ReadyHero(player, Rusk);
            // With a transcendence of 2, two of the three seals are offered: one remains, and the
            // promoted card still has 2 where the diamond promotion above gives 0.
            hero.card_transcendence = 2;
            return (hero.card_seq, player.Heroes.Add(FireCore).card_seq, player.Items.Add(Seal, 3)[0].Item.item_seq);
        });

        var reply = Call(Promote(hero, core, WealthType.None, (seals, 2)));

        Assert.Equal(2, (int)reply.promote_card!.card_transcendence);
        Assert.Equal((login.diamond, login.gold), (reply.after_diamond, reply.after_gold));
        Assert.Equal(1u, With(player => player.Items.Get(seals).item_count));
    }

    [Fact]
    public void WhatCannotPromoteIsRefusedAndNothingIsSpent()
    {
        // The cards low and hero share a row and differ only in what ReadyHero did, so the first
        // refusal turns on the level alone.
        var (hero, low, fire, water, higher, plain, seal) = With(player =>
            (
                ReadyHero(player, Rusk).card_seq,
                player.Heroes.Add(Rusk).card_seq,
                player.Heroes.Add(FireCore).card_seq,
                player.Heroes.Add(WaterCore).card_seq,
                player.Heroes.Add(HigherCore).card_seq,
                player.Heroes.Add(52).card_seq,
                player.Items.Add(Seal)[0].Item.item_seq
            )
        );

        (CardPromote Call, WebResultCode Code)[] refusals =
        [
            (Promote(low, fire, WealthType.Diamond), ERROR_PROMOTE_INVALID_CARD_NOT_ENOUGH_LEVEL),
            (Promote(hero, plain, WealthType.Diamond), ERROR_PROMOTE_NOT_CORE_CARD),
            (Promote(hero, water, WealthType.Diamond), ERROR_PROMOTE_INVALID_CARD_NOT_SAME_ATTRIBUTE),
            (Promote(hero, higher, WealthType.Diamond), ERROR_PROMOTE_INVALID_CARD_NOT_SAME_GRADE),
            (Promote(hero, hero, WealthType.Diamond), ERROR_PROMOTE_INVALID_CARD),
            (Promote(hero, fire, WealthType.Gold), PacketError),
            // Without a transcendence to keep, naming no currency does not make the promotion free.
            (Promote(hero, fire, WealthType.None), ERROR_PROMOTE_INVALID_CARD_NOT_KEEP),
            (Promote(hero, fire, WealthType.None, (seal, 1)), ERROR_PROMOTE_INVALID_CARD_NOT_KEEP),
            (Promote(hero, fire, WealthType.Tavro), ERROR_NOT_ENOUGH_TAVRO),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // One diamond short of the price of 100. The hero and the fire core are those of the
        // refusals above, so those must have left both in place for this code to come back.
        Order("set diamond 99");
        Refused(Promote(hero, fire, WealthType.Diamond), ERROR_NOT_ENOUGH_DIAMOND);
    }

    /// <summary>
    /// Without seals the list of kept items is built from an empty array; the currency travels as
    /// the number of its enum value.
    /// </summary>
    private static CardPromote Promote(ulong hero, ulong core, WealthType wealth, params (ulong Seq, uint Count)[] seals) =>
        new()
        {
            SendPacket =
            {
                card_seq = hero,
                mat_card_seq = core,
                cashType = (int)wealth,
                keepitem_list = Materials(seals),
            },
        };
}
