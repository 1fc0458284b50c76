/*
 * Composes two heroes into a new one and tries the result again, checking the price, the heroes
 * and tickets used up, and the refusals. The tests put heroes and items straight into the player's
 * state through With and keep their sequence numbers, which Compose and Retry then place in the
 * requests. A retry depends on the composition before it: it must name the hero that came out
 * last, by both its sequence number and its card index.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class ComposeCallTests : RealmTest
{
    [Fact]
    public void TwoHeroesOfOneGradeAreRebornOneGradeHigherForTheGradesGold()
    {
        var gold = Login().user_info.gold;
        // Both heroes are added at level 30, which composing asks for; a hero of level 29 is
        // refused further down.
        var (owner, material) = With(player => (player.Heroes.Add(1, 30).card_seq, player.Heroes.Add(11, 30).card_seq));

        var reply = Call(Compose(owner, material));

        var grade = RealmContent.Tables.FindCardData((int)reply.result_card_info.card_index)!.m_InitGrade;
        Assert.Equal((4, gold - 70_000), (grade, reply.after_gold));
        // The second hero is looked up only when the first is not found, so the result is null
        // just when both are gone.
        Assert.Null(With(player => player.Heroes.Find(owner) ?? player.Heroes.Find(material)));
        Assert.NotNull(With(player => player.Heroes.Find(reply.result_card_info.card_seq)));
    }

    [Fact]
    public void ARebirthTicketPaysInPlaceOfGold()
    {
        var gold = Login().user_info.gold;
        var (owner, material, ticket) = With(player =>
            (player.Heroes.Add(2, 30).card_seq, player.Heroes.Add(12, 30).card_seq, player.Items.Add(131)[0].Item.item_seq)
        );

        var reply = Call(Compose(owner, material, new() { ItemSeq = ticket, UseCount = 1 }));

        // The gold is the same as at login, so the ticket covered the whole price, and it is used
        // up below.
        Assert.Equal(gold, reply.after_gold);
        Assert.Equal(4, RealmContent.Tables.FindCardData((int)reply.result_card_info.card_index)!.m_InitGrade);
        Assert.Null(With(player => player.Items.Find(ticket)));
    }

    [Fact]
    public void WhatCannotBeComposedIsRefusedAndNothingIsSpent()
    {
        var (owner, young, otherGrade, locked, lent, retry) = With(player =>
        {
            // The lock and the mercenary mark are set on heroes of level 30, so that the level is
            // not what gets them refused.
            var locked = player.Heroes.Add(21, 30);
            locked.is_lock = 1;
            var lent = player.Heroes.Add(31, 30);
            lent.is_mercenary = 1;
            return (
                player.Heroes.Add(1, 30).card_seq,
                player.Heroes.Add(11, 29).card_seq,
                player.Heroes.Add(12, 30).card_seq,
                locked.card_seq,
                lent.card_seq,
                player.Items.Add(111)[0].Item.item_seq
            );
        });
        // The leader is passed over, so the hero picked is an ordinary member of the troop.
        var deck = With(player => player.Heroes.All.Find(card => card.InTroopCheck() && card.card_seq != player.Heroes.Leader)!.card_seq);

        (CardCompose Call, WebResultCode Code)[] refusals =
        [
            (Compose(owner, owner), ERROR_COMPOSE_INVALID_CARD),
            (Compose(owner, young), ERROR_COMPOSE_INVALID_CARD),
            (Compose(owner, otherGrade), ERROR_COMPOSE_INVALID_CARD),
            (Compose(owner, 999999), ERROR_CARD_COMPOSE_NOT_EXSITS_MATERIAL_CARD),
            (Compose(owner, locked), ERROR_CARD_IS_LOCK),
            (Compose(owner, lent), ERROR_WRONG_MATERIAL_INFO),
            (Compose(owner, young, new() { ItemSeq = retry, UseCount = 1 }), ERROR_COMPOSE_INVALID_CARD),
        ];
        // The same owner serves in all these cases, so a refusal must leave it in place for the
        // next one. The last case adds a ticket of item 111, which pays for a retry and does not
        // excuse a hero of too low a level.
        foreach (var (call, code) in refusals)
            Refused(call, code);
        var deckGrade = With(player => HeroRoster.RowOf(player.Heroes.Get(deck)).m_InitGrade);
        var sameGrade = With(player => player.Heroes.Add(deckGrade == 3 ? 41 : 42, 30).card_seq);
        // The hero from the troop gets the experience of level 30 for its grade, and its partner
        // was chosen by that grade. With level and grade in order, its place in the troop is left
        // as the reason for the refusal.
        With(player => player.Heroes.Get(deck).card_exp = (uint)NDataManager.GetCardLevelExp(30, deckGrade));
        Refused(Compose(sameGrade, deck), ERROR_CARD_IS_TROOP);
        Refused(Compose(owner, otherGrade, new() { ItemSeq = retry, UseCount = 1 }), ERROR_COMPOSE_INVALID_CARD);
    }

    [Fact]
    public void OnlyTheLastRebornHeroCanBeTriedAgainForDiamondsOrATicket()
    {
        Login();
        var (owner, material, earlier) = With(player =>
        {
            // The first retry costs 100 of these 250 diamonds, which leaves the 150 checked below.
            player.Wallet.Set(WealthType.Diamond, 250);
            return (player.Heroes.Add(1, 30).card_seq, player.Heroes.Add(11, 30).card_seq, player.Heroes.Add(2).card_seq);
        });
        var reborn = Call(Compose(owner, material)).result_card_info;
        Refused(Retry(earlier, 2), ERROR_COMPOSE_RETRY_WRONG_PATH);
        // The hero is the right one here, but the card index is one off, and that has an error
        // code of its own.
        Refused(Retry(reborn.card_seq, reborn.card_index + 1), ERROR_COMPOSE_RETRY_WRONG_COMMAND);

        var again = Call(Retry(reborn.card_seq, reborn.card_index));

        Assert.Equal(150u, again.after_diamond);
        Assert.Equal(4, RealmContent.Tables.FindCardData((int)again.result_card_info.card_index)!.m_InitGrade);
        Assert.Null(With(player => player.Heroes.Find(reborn.card_seq)));
        // A retry replaces the hero with a new one under a new sequence number, so the old number
        // no longer names the last result.
        Refused(Retry(reborn.card_seq, reborn.card_index), ERROR_COMPOSE_RETRY_WRONG_PATH);

        var ticket = With(player => player.Items.Add(111)[0].Item.item_seq);
        // The hero that came out of a retry can be tried again in turn. This time the ticket pays,
        // so the diamonds stay at 150.
        var third = Call(Retry(again.result_card_info.card_seq, again.result_card_info.card_index, ticket));
        Assert.Equal(150u, third.after_diamond);
        Assert.Null(With(player => player.Items.Find(ticket)));
    }

    [Fact]
    public void TheRetryOfACompositionOfTheHighestGradeCostsWhatTheResultDialogNames()
    {
        Login();
        var sixth = ComposeRules.ComposeCandidates(RealmContent.Tables, 6);
        var (owner, material) = With(player =>
        {
            player.Wallet.Set(WealthType.Diamond, 500);
            player.Wallet.Set(WealthType.Gold, 1_000_000);
            // Two copies of one card may be composed, because each has its own sequence number;
            // naming a single hero twice is refused.
            return (player.Heroes.Add(sixth[0].m_CardIndex, 30).card_seq, player.Heroes.Add(sixth[0].m_CardIndex, 30).card_seq);
        });
        var reborn = Call(Compose(owner, material)).result_card_info;

        var again = Call(Retry(reborn.card_seq, reborn.card_index));

        // The price is taken from the game's own function, so this check follows the price if that
        // changes.
        Assert.Equal(500u - (uint)NDataManager.GetPriceComposeRetry(true), again.after_diamond);
    }

    /// <summary>
    /// Without a ticket the request carries a blank material entry in place of null, and the
    /// composition is paid in gold.
    /// </summary>
    private static CardCompose Compose(ulong owner, ulong material, NetUseMaterial? ticket = null) =>
        new()
        {
            SendPacket =
            {
                base_card_seq = owner,
                material_card_seq = material,
                freeitem = ticket ?? new(),
            },
        };

    /// <summary>
    /// A ticket of 0 stands for none. The list of items is then empty and the retry is paid in
    /// diamonds.
    /// </summary>
    private static CardComposeRetry Retry(ulong hero, uint index, ulong ticket = 0) =>
        new()
        {
            UseReTry = false,
            SendPacket =
            {
                cardSeq = hero,
                cardIndex = index,
                use_item_list = ticket == 0 ? [] : [new() { ItemSeq = ticket, UseCount = 1 }],
            },
        };
}
