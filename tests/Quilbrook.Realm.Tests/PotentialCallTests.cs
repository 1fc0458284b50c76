/*
 * Checks the call that raises a hero's potential points with stones: the points reached, the gold
 * charged, the stones used up and the codes of its refusals. A test first puts heroes and items
 * straight into the player's state and keeps their sequence numbers, then sends packets built by
 * Raise and compares the reply or the code. In the second test the refusals run before the one
 * accepted call, which spends gold and points that they must find untouched.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class PotentialCallTests : RealmTest
{
    // Rusk's grade-4 row has a potential skill; Corin's has none. Stones 6001 to 6004 have grades 3 to 6.
    private const int Rusk = 62;
    private const int Corin = 2;
    private const int Grade4Stone = 6002;

    [Fact]
    public void PointsStopAtTheReachableLevelAndOnlyThoseArePaidForWithOneStoneSpent()
    {
        var gold = Login().user_info.gold;
        var (hero, stone) = With(player =>
        {
            var hero = player.Heroes.Add(Rusk);
            // Fifty points short of 6000, so the raise stops there and costs 50 * 250 = 12,500
            // gold.
            hero.potential_point = 5950;
            return (hero.card_seq, player.Items.Add(Grade4Stone, 2)[0].Item.item_seq);
        });

        var reply = Call(Raise(hero, [stone]));

        Assert.Equal((6000u, gold - 50 * 250), (reply.po_potential_point, reply.po_gold));
        Assert.Equal(1u, With(player => player.Items.Get(stone).item_count));
        // One stone is still left, so this refusal comes from the hero standing at 6000 and not
        // from missing material.
        Refused(Raise(hero, [stone]), ERROR_CARD_POTENTIAL_ENHANCE_CARD_LEVEL);
    }

    [Fact]
    public void WhatCannotRaisePotentialIsRefusedAndNothingIsSpent()
    {
        var (hero, plain, stone, own, gear, other) = With(player =>
        {
            var hero = player.Heroes.Add(Rusk);
            hero.card_transcendence = 1;
            player.Wallet.Counts[WealthType.Gold] = 2_000_000;
            var own = player.Items.Add(Grade4Stone)[0].Item;
            // A stone bound to 61 is refused beside an unbound stone but accepted alone, though
            // the hero's own row is 62.
            own.exclusive_card = 61;
            var stone = player.Items.Add(6001)[0].Item;
            return (
                hero.card_seq,
                player.Heroes.Add(Corin).card_seq,
                stone.item_seq,
                own.item_seq,
                player.Items.Add(1011)[0].Item.item_seq,
                player.Heroes.Add(12).card_seq
            );
        });

        (CardPotentialEnhance Call, WebResultCode Code)[] refusals =
        [
            (Raise(plain, [stone]), ERROR_CARD_POTENTIAL_ENHANCE_CARD_GRADE),
            (Raise(hero, []), ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL),
            (Raise(hero, [stone, stone]), ERROR_WRONG_MATERIAL_INFO),
            (Raise(hero, [gear]), ERROR_CARD_POTENTIAL_ENHANCE_ITEM_XML),
            (Raise(hero, [stone], other), ERROR_CARD_POTENTIAL_ENHANCE_MATERIAL_CARD),
            (Raise(hero, [own, stone]), ERROR_CARD_POTENTIAL_ENHANCE_EXCLUSIVE_ONLY),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);
        Assert.Equal(1u, With(player => player.Items.Get(stone).item_count));

        // The price of 6000 * 250 = 1,500,000 leaves 500,000 gold, which also shows that no
        // refusal took any.
        var alone = Call(Raise(hero, [own]));
        Assert.Equal((6000u, 2_000_000u - 6000 * 250), (alone.po_potential_point, alone.po_gold));
    }

    private static CardPotentialEnhance Raise(ulong hero, ulong[] items, params ulong[] heroes) =>
        new()
        {
            SendPacket =
            {
                base_card_seq = hero,
                material_item_seq_list = [.. items],
                material_card_seq_list = [.. heroes],
            },
        };
}
