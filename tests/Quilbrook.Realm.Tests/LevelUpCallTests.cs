/*
 * Tests the two ways in which a hero gains levels: feeding it other heroes for gold, and drawing a
 * random level for rubies. Each test adds fresh heroes through With, sends a CardLevelUp or
 * CardRandLevel packet, and compares the reply with the balances read at login. Hero numbers are
 * taken out of With as card_seq values, and the records are looked up again afterwards, since a
 * fed hero's record is removed.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class LevelUpCallTests : RealmTest
{
    [Fact]
    public void FedHeroesLeaveAndTheHeroGainsWhatTheScreenPreviewed()
    {
        var (gold, rubies) = (Login().user_info.gold, Login().user_info.ruby);
        var (hero, first, second) = With(player =>
            (player.Heroes.Add(32).card_seq, player.Heroes.Add(52).card_seq, player.Heroes.Add(152).card_seq)
        );

        var reply = Call(Feed(hero, first, second));

        // The two materials bring 10240 experience at one gold for every two points, so 5120 gold;
        // rubies are not touched.
        Assert.Equal((10240u, gold - 5120, rubies), (reply.after_exp, reply.after_gold, reply.after_ruby));
        // The second hero is looked up only if the first is missing, so the result is null only
        // when both are gone.
        Assert.Null(With(player => player.Heroes.Find(first) ?? player.Heroes.Find(second)));
        Refused(Feed(hero, first), ERROR_LEVELUP_INVALID_CARD);
    }

    [Fact]
    public void ExperienceStopsAtTheLevelCapAndOnlyThatIsPaidFor()
    {
        var (hero, material, cap) = With(player =>
        {
            var record = player.Heroes.Add(32);
            // Starts the hero 100 points short of level 30 for its grade. The material is worth
            // more than that, but only 100 points count, and the price is 50 gold.
            var cap = NDataManager.GetCardLevelExp(30, HeroRoster.RowOf(record).m_InitGrade);
            record.card_exp = (uint)cap - 100;
            return (record.card_seq, player.Heroes.Add(52).card_seq, cap);
        });
        var gold = Login().user_info.gold;

        var reply = Call(Feed(hero, material));

        Assert.Equal(((uint)cap, gold - 50), (reply.after_exp, reply.after_gold));
        var another = With(player => player.Heroes.Add(52).card_seq);
        Refused(Feed(hero, another), ERROR_LEVELUP_INVALID_LEVEL);
    }

    [Fact]
    public void WhatCannotBeFedIsRefusedAndNothingIsSpent()
    {
        var (hero, spare, locked) = With(player =>
        {
            var locked = player.Heroes.Add(52);
            locked.is_lock = 1;
            return (player.Heroes.Add(32).card_seq, player.Heroes.Add(152).card_seq, locked.card_seq);
        });
        // Takes a hero that sits in a troop but is not the leader, so that the troop alone is the
        // reason for the refusal.
        var deck = With(player => player.Heroes.All.Find(card => card.InTroopCheck() && card.card_seq != player.Heroes.Leader)!.card_seq);
        // Thirteen materials are too many, and get the same code as an empty list.
        var many = With(player => Enumerable.Range(0, 13).Select(_ => player.Heroes.Add(12).card_seq).ToArray());

        (CardLevelUp Call, WebResultCode Code)[] refusals =
        [
            (Feed(hero), ERROR_LEVELUP_MATERIAL_CARD_SEQ_NONE),
            (Feed(hero, many), ERROR_LEVELUP_MATERIAL_CARD_SEQ_NONE),
            (Feed(hero, spare, spare), ERROR_LEVELUP_INVALID_CARD),
            (Feed(hero, hero), ERROR_LEVELUP_INVALID_CARD),
            (Feed(hero, spare, locked), ERROR_CARD_IS_LOCK),
            (Feed(hero, spare, deck), ERROR_CARD_IS_TROOP),
            (Feed(999999, spare), ERROR_LEVELUP_INVALID_MASTER_CARD),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // The spare hero stood beside a bad material in several of the calls. It must still be
        // there, so a call is refused before anything is taken.
        Assert.NotNull(With(player => player.Heroes.Find(spare)));
    }

    [Fact]
    public void ALuckyLevelCostsThirtyRubiesAndStopsAtTheLevelCap()
    {
        var rubies = Login().user_info.ruby;
        var (hero, nearTop) = With(player => (player.Heroes.Add(32).card_seq, player.Heroes.Add(52, 29).card_seq));
        var draw = new CardRandLevel { SendPacket = { card_seq = hero } };

        var reply = Call(draw);

        var level = With(player => HeroRoster.LevelOf(player.Heroes.Get(hero)));
        // The level is drawn at random, so only its range can be checked.
        Assert.InRange(level, 3, 7);
        Assert.Equal(rubies - 30, reply.after_jewel);
        Call(new CardRandLevel { SendPacket = { card_seq = nearTop } });
        // Any draw of more than one level from 29 would pass the cap. The hero stops at 30
        // whatever was drawn, and a further draw is refused.
        Assert.Equal(30, With(player => HeroRoster.LevelOf(player.Heroes.Get(nearTop))));
        Refused(new CardRandLevel { SendPacket = { card_seq = nearTop } }, ERROR_RANDOM_LEVEL_MAX);
    }

    private static CardLevelUp Feed(ulong hero, params ulong[] materials) =>
        new() { SendPacket = { levelup_card_seq = hero, mat_card_seq_list = [.. materials] } };
}
