/*
 * Checks hero enhancement: material heroes are consumed, their points go to the target hero, and
 * gold is charged. With reaches into the player's state to build heroes and to look at them
 * afterwards, while Enhance builds the request that goes through Call or Refused. Only seqs leave
 * the With blocks, and later steps look the heroes and items up again by them.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class EnhanceCallTests : RealmTest
{
    // Grade-4 rows: 208 points a level. Maribel's grade-3 row is worth 117 points.
    private const int Grade4 = 32;
    /// <summary>
    /// Used where the material should be worth a different amount than a grade-4 one, so that a sum
    /// of both shows each was counted by its own row.
    /// </summary>
    private const int Grade3 = 31;

    [Fact]
    public void MaterialsLeaveTheirGearInTheBagAndTheHeroGainsTheirPointsForTheScreensGold()
    {
        var gold = Login().user_info.gold;
        var (hero, first, second, gear) = With(player =>
        {
            // The gear is tied to the first material through card_seq, which lets the end of the
            // test see what becomes of it once that hero is gone.
            var first = player.Heroes.Add(Grade3);
            var gear = player.Items.Add(1011)[0].Item;
            gear.card_seq = first.card_seq;
            return (player.Heroes.Add(Grade4).card_seq, first.card_seq, player.Heroes.Add(Grade4).card_seq, gear.item_seq);
        });

        var reply = Call(Enhance(hero, first, second));

        // The two materials give 117 + 208 = 325 points. The expected price comes from the same
        // table function, asked for a grade-4 hero going from 0 points up by 325.
        Assert.Equal(
            (117u + 208, gold - (uint)NDataManager.GetPriceHeroEnhanceGold(4, 0, 117 + 208)),
            (reply.enhance_point, reply.after_gold)
        );
        // 325 points are one full level of 208 with 117 left over, hence level 1.
        Assert.Equal(1, NCardData.EnhancePoint2Enhance(4, reply.enhance_point));
        Assert.Null(With(player => player.Heroes.Find(first) ?? player.Heroes.Find(second)));
        // The item is still found by its seq, and a card_seq of 0 means that no hero wears it.
        Assert.Equal(0ul, With(player => player.Items.Get(gear).card_seq));
    }

    [Fact]
    public void PointsStopAtTheFifthLevelAndAFullyEnhancedHeroIsRefused()
    {
        var (hero, materials) = With(player =>
        {
            var hero = player.Heroes.Add(Grade4);
            // Starts at 932 points, 108 short of the fifth level at 1040. Three grade-4 materials
            // would add 624 and reach 1556, so the reply must show the cap.
            hero.card_enhance_point = 4 * 208 + 100;
            player.Wallet.Counts[WealthType.Gold] = 10_000_000;
            return (hero.card_seq, Enumerable.Range(0, 3).Select(_ => player.Heroes.Add(Grade4).card_seq).ToArray());
        });

        Assert.Equal(5u * 208, Call(Enhance(hero, materials)).enhance_point);
        Refused(Enhance(hero, With(player => player.Heroes.Add(Grade4).card_seq)), ERROR_ENHANCE_INVALID_ENHANCE);
    }

    [Fact]
    public void WhatCannotBeGivenUpIsRefusedAndNothingIsSpent()
    {
        // Each hero here is unfit for one reason only, so the code returned tells which check
        // refused it.
        var (hero, spare, locked, lent, borrowed) = With(player =>
        {
            var locked = player.Heroes.Add(Grade4);
            locked.is_lock = 1;
            var lent = player.Heroes.Add(Grade4);
            lent.is_mercenary = 1;
            var borrowed = player.Heroes.Add(Grade4);
            borrowed.expire_type = NItemExpireType.PeriodEnable;
            return (
                player.Heroes.Add(Grade4).card_seq,
                player.Heroes.Add(Grade3).card_seq,
                locked.card_seq,
                lent.card_seq,
                borrowed.card_seq
            );
        });
        // The leader is left out of the search for a deck hero because it is refused with a code
        // of its own, ERROR_MASTER_CHECK.
        var (leader, deck) = With(player =>
            (player.Heroes.Leader, player.Heroes.All.Find(card => card.InTroopCheck() && card.card_seq != player.Heroes.Leader)!.card_seq)
        );
        // Thirteen materials are too many for one call, which gives the same code as sending none.
        var many = With(player => Enumerable.Range(0, 13).Select(_ => player.Heroes.Add(Grade3).card_seq).ToArray());

        (CardEnhance Call, WebResultCode Code)[] refusals =
        [
            (Enhance(hero), ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE),
            (Enhance(hero, many), ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE),
            (Enhance(hero, spare, spare), ERROR_ENHANCE_INVALID_CARD),
            (Enhance(hero, hero), ERROR_ENHANCE_INVALID_CARD),
            (Enhance(hero, spare, 999999), ERROR_ENHANCE_INVALID_CARD),
            (Enhance(hero, spare, locked), ERROR_CARD_IS_LOCK),
            (Enhance(hero, spare, leader), ERROR_MASTER_CHECK),
            (Enhance(hero, spare, deck), ERROR_CARD_IS_TROOP),
            (Enhance(hero, spare, lent), ERROR_WRONG_MATERIAL_INFO),
            (Enhance(hero, spare, borrowed), ERROR_CARD_IS_PERIOD),
            (Enhance(999999, spare), ERROR_ENHANCE_INVALID_MASTER_CARD),
        ];
        // Most calls pair the unfit hero with the usable spare, so a refusal has to cover the
        // whole list and not just skip the bad entry.
        foreach (var (call, code) in refusals)
            Refused(call, code);
        Order("set gold 0");
        // Hero and spare are still valid here, so the gold is what stops the call; had an earlier
        // refusal consumed the spare, it could no longer serve as material.
        Refused(Enhance(hero, spare), ERROR_NOT_ENOUGH_GOLD);
    }

    private static CardEnhance Enhance(ulong hero, params ulong[] materials) =>
        new() { SendPacket = { enhance_card_seq = hero, mat_card_seq_list = [.. materials] } };
}
