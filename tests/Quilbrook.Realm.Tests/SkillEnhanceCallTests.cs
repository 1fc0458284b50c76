/*
 * Checks what raising a hero's skill costs, when it is refused, and what an extraction gives back.
 * Each test builds its heroes, stones and rubies inside With and passes their sequence numbers on
 * to the requests. Raise asks for a hero's own skill; RaiseCrystal asks for the skill lent by a
 * worn crystal, which it also names and which costs more. The constructor adds the crystal's row,
 * which must be there before Wearing or CrystalSkill is used.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class SkillEnhanceCallTests : RealmTest
{
    // Rusk is a fire hero of grade 4; Vesper's grade-3 row has an ultimate that its grade cannot use.
    private const int Rusk = 62;

    // The game's crystals lend lasting powers that target nothing and so cannot be raised; this one lends a skill that can.
    private const int DevilCrystal = 998;

    /// <summary>
    /// The row borrows the first active skill of hero 51, so the crystal lends a skill that the
    /// tables already define.
    /// </summary>
    public SkillEnhanceCallTests() =>
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = DevilCrystal,
                m_ItemType = NItemType.DevilCrystal,
                m_ItemGroup = NItemGroup.DevilCrystal,
                m_ItemGrade = 3,
                m_ItemCountMax = 1,
                m_SkillDataId = RealmContent.Tables.FindCardData(51)!.m_ActiveSkillDataId0,
            }
        );

    [Fact]
    public void ALevelThreeSkillCostsThirtyStonesAndThirtyThousandRubiesAndRisesToFour()
    {
        var (hero, skill, stones) = With(player =>
        {
            // Level 12 is the lowest at which a skill may go from 3 to 4; the next test is refused
            // the same step at 11.
            var hero = player.Heroes.Add(Rusk, 12);
            var skill = (uint)HeroRoster.RowOf(hero).m_ActiveSkillDataId0;
            hero.AddNetSkillInfo(
                new()
                {
                    card_seq = hero.card_seq,
                    skill_index = skill,
                    skill_level = 3,
                }
            );
            player.Wallet.Counts[WealthType.Ruby] = 40_000;
            return (hero.card_seq, skill, player.Items.Add(FireStone, 35)[0].Item.item_seq);
        });

        // Spends 30 of the 35 stones and 30,000 of the 40,000 rubies, which leaves 5 and 10,000.
        var reply = Call(Raise(hero, skill, (stones, 30)));

        Assert.Equal((4u, 10_000u), (reply.after_skill_level, reply.after_ruby));
        Assert.Equal(5u, With(player => player.Items.Get(stones).item_count));
        Assert.Equal(4, With(player => (int)player.Heroes.Get(hero).GetNetSkillInfo(skill)!.skill_level));
    }

    [Fact]
    public void WhatCannotRiseIsRefusedAndNothingIsSpent()
    {
        var (young, top, skill, stones, gear, ultimate) = With(player =>
        {
            var young = player.Heroes.Add(Rusk, 11);
            var skill = (uint)HeroRoster.RowOf(young).m_ActiveSkillDataId0;
            young.AddNetSkillInfo(
                new()
                {
                    card_seq = young.card_seq,
                    skill_index = skill,
                    skill_level = 3,
                }
            );
            // This hero's skill is at 10, the highest it can reach. Its own level of 40 keeps the
            // hero's level from being the ground for refusal.
            var top = player.Heroes.Add(Rusk, 40);
            top.AddNetSkillInfo(
                new()
                {
                    card_seq = top.card_seq,
                    skill_index = skill,
                    skill_level = 10,
                }
            );
            // The cast in the pair returned below gives no name to its second value, which is why
            // the test reads it as ultimate.Item2.
            var grade3 = player.Heroes.Add(51, 30);
            return (
                young.card_seq,
                top.card_seq,
                skill,
                player.Items.Add(FireStone, 99)[0].Item.item_seq,
                player.Items.Add(1011)[0].Item.item_seq,
                (grade3.card_seq, (uint)HeroRoster.RowOf(grade3).m_UltimateSkillDataId)
            );
        });

        (SkillEnhance Call, WebResultCode Code)[] refusals =
        [
            (Raise(young, skill, (stones, 30)), ERROR_SKILL_ENHANCE_CARD_LEVEL),
            (Raise(top, skill, (stones, 90)), ERROR_SKILL_ENHANCE_SKILL_LEVEL),
            (Raise(young, 999999, (stones, 30)), ERROR_SKILL_ENHANCE_CHECK_SKILL),
            (Raise(ultimate.card_seq, ultimate.Item2, (stones, 10)), ERROR_SKILL_ENHANCE_CHECK_SKILL),
            (Raise(999999, skill, (stones, 30)), ERROR_SKILL_ENHANCE_NOT_EXISTS_BASE_CARD),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // At level 12 the hero may raise the skill; the stones and the rubies must be there too.
        var grown = With(player =>
        {
            var hero = player.Heroes.Get(young);
            // The experience is set to exactly what level 12 needs at grade 4. That lifts the
            // ground of the first refusal, so the next ones come from the materials and the
            // rubies.
            hero.card_exp = (uint)NDataManager.GetCardLevelExp(12, 4);
            return hero.card_seq;
        });
        Refused(Raise(grown, skill, (stones, 20)), ERROR_NOT_ENOUGH_MATERIAL);
        // One piece of gear and 29 stones make 30 by count, but gear is no skill stone: materials
        // are judged by kind as well as by number.
        Refused(Raise(grown, skill, (gear, 1), (stones, 29)), ERROR_WRONG_MATERIAL_INFO);
        Order("set ruby 0");
        Refused(Raise(grown, skill, (stones, 30)), ERROR_NOT_ENOUGH_RUBY);
    }

    [Fact]
    public void TheWornCrystalsSkillCostsTheDevilPriceAndCarriesItsLevelOnTheCrystal()
    {
        var (hero, crystal, stones) = With(player =>
        {
            var (hero, crystal) = Wearing(player, 3);
            player.Wallet.Counts[WealthType.Ruby] = 70_000;
            return (hero.card_seq, crystal.item_seq, player.Items.Add(FireStone, 80)[0].Item.item_seq);
        });

        // Going from 3 to 4 costs 80 stones and 60,000 rubies here, against 30 and 30,000 for a
        // hero's own skill.
        var reply = Call(RaiseCrystal(hero, crystal, (stones, 80)));

        Assert.Equal((4u, 10_000u, crystal), (reply.after_skill_level, reply.after_ruby, reply.devil_item_seq));
        // All 80 stones were used, so the pile must be gone from the items and not stay behind
        // with a count of 0.
        Assert.Null(With(player => player.Items.Find(stones)));
        // The level is kept in two places, on the crystal as item_amp_point and on the hero as a
        // skill level, and a raise must move both.
        Assert.Equal(
            (4u, 4),
            With(player =>
                (player.Items.Get(crystal).item_amp_point, (int)player.Heroes.Get(hero).GetNetSkillInfo(CrystalSkill)!.skill_level)
            )
        );
    }

    [Fact]
    public void ACrystalSkillIsRefusedWithoutThatCrystalWornOrAtItsTop()
    {
        // Rubies and stones are plentiful, so that each refusal comes from the crystal and not
        // from the price.
        var (bare, worn, top, loose, stones) = With(player =>
        {
            player.Wallet.Counts[WealthType.Ruby] = 500_000;
            return (
                player.Heroes.Add(Rusk, 40).card_seq,
                Wearing(player, 3),
                Wearing(player, 10),
                player.Items.Add(DevilCrystal)[0].Item.item_seq,
                player.Items.Add(FireStone, 300)[0].Item.item_seq
            );
        });

        (SkillEnhance Call, WebResultCode Code)[] refusals =
        [
            (RaiseCrystal(bare, loose, (stones, 80)), ERROR_ITEM_DEVIL_EMPTY),
            (RaiseCrystal(worn.Hero.card_seq, loose, (stones, 80)), ERROR_SKILL_EXTRACTION_NOT_EXISTS_DEVIL_ITEM),
            (Raise(worn.Hero.card_seq, CrystalSkill, (stones, 80)), ERROR_SKILL_ENHANCE_CHECK_SKILL),
            (RaiseCrystal(top.Hero.card_seq, top.Crystal.item_seq, (stones, 200)), ERROR_SKILL_ENHANCE_SKILL_LEVEL),
        ];
        // The cases in turn: a hero that wears no crystal, a hero that wears another crystal than
        // the one named, the crystal's skill asked for without naming the crystal, and a crystal
        // already at 10.
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // Read back from the player by sequence number: the four refusals took no stone and no
        // ruby and left the worn crystal at 3.
        Assert.Equal(
            (300u, 500_000u, 3u),
            With(player =>
                (
                    player.Items.Get(stones).item_count,
                    player.Wallet[WealthType.Ruby],
                    player.Items.Get(worn.Crystal.item_seq).item_amp_point
                )
            )
        );
    }

    [Fact]
    public void AnExtractionSetsTheSkillsBackToOneAndReturnsEveryStoneForATicketOrRubies()
    {
        var (first, second, skill, ticket) = With(player =>
        {
            // Sets the skill to 4 without spending a stone, so the stones returned must follow
            // from the level reached.
            NetCardInfo Trained()
            {
                var hero = player.Heroes.Add(Rusk, 20);
                var skill = (uint)HeroRoster.RowOf(hero).m_ActiveSkillDataId0;
                hero.AddNetSkillInfo(
                    new()
                    {
                        card_seq = hero.card_seq,
                        skill_index = skill,
                        skill_level = 4,
                    }
                );
                return hero;
            }
            // An extraction for rubies costs 100. Starting from 150, the 50 left at the end also
            // show that the one by ticket took none.
            player.Wallet.Counts[WealthType.Ruby] = 150;
            var first = Trained();
            return (
                first.card_seq,
                Trained().card_seq,
                (uint)HeroRoster.RowOf(first).m_ActiveSkillDataId0,
                player.Items.Add(5936)[0].Item.item_seq
            );
        });

        // Levels 2, 3 and 4 cost 10, 20 and 30 stones.
        var byTicket = Call(Extract(first, false, (ticket, 1)));
        var byRubies = Call(Extract(second, true));

        foreach (var reply in new[] { byTicket, byRubies })
            Assert.Equal((FireStone, 60u), ((int)reply.package[0].RewardIndex, reply.package[0].RewardCount));
        Assert.Equal(50u, byRubies.after_ruby);
        Assert.Equal(120u, With(player => player.Items.All.Find(item => item.item_index == FireStone)!.item_count));
        Assert.All(
            [first, second],
            hero => Assert.Equal(1, With(player => (int)player.Heroes.Get(hero).GetNetSkillInfo(skill)!.skill_level))
        );
        Assert.Null(With(player => player.Items.Find(ticket)));
        // Nothing is left to return, and a crystal that the hero does not wear cannot be named.
        Order("set ruby 500");
        Refused(Extract(first, true), ERROR_SKILL_EXTRACTION_NOT_EXISTS_SKILL_INFO);
        // This hero still has nothing to return, yet the answer is about the crystal, so the
        // crystal named is checked first.
        Refused(Extract(first, true, devil: 424242), ERROR_SKILL_EXTRACTION_NOT_EXISTS_DEVIL_ITEM);
    }

    /// <summary>
    /// Without a ticket the material list is empty, and a devil_item_seq of 0 names no crystal.
    /// </summary>
    private static SkillExtraction Extract(ulong hero, bool rubies, (ulong Seq, uint Count)? ticket = null, ulong devil = 0) =>
        new()
        {
            SendPacket =
            {
                base_card_seq = hero,
                devil_item_seq = devil,
                use_ruby_flag = rubies,
                use_material = ticket is { } t ? Materials(t) : [],
            },
        };

    /// <summary>
    /// Found by its type in the item table on each use, so the table must be loaded before a test
    /// asks for it.
    /// </summary>
    private static int FireStone => NDataManager.sm_Instance!.FindItemDataByType(NItemType.MatSkillFire)!.m_ItemIndex;

    private static uint CrystalSkill => (uint)NDataManager.sm_Instance!.FindItemData(DevilCrystal)!.m_SkillData!.m_SkillIndex;

    /// <summary>A hero of level 40 that wears a crystal, whose skill stands at the level given.</summary>
    private static (NetCardInfo Hero, NetItemInfo Crystal) Wearing(Player player, byte level)
    {
        var hero = player.Heroes.Add(Rusk, 40);
        // Adding the crystal alone leaves it loose; setting its card_seq to the hero's is what
        // makes the hero wear it.
        var crystal = player.Items.Add(DevilCrystal)[0].Item;
        (crystal.card_seq, crystal.item_amp_point) = (hero.card_seq, level);
        hero.AddNetSkillInfo(
            new()
            {
                card_seq = hero.card_seq,
                skill_index = CrystalSkill,
                skill_level = level,
            }
        );
        return (hero, crystal);
    }

    /// <summary>The request to raise the skill of the crystal named.</summary>
    private static SkillEnhance RaiseCrystal(ulong hero, ulong crystal, (ulong Seq, uint Count) stones)
    {
        var call = Raise(hero, CrystalSkill, stones);
        call.SendPacket.devil_item_seq = crystal;
        return call;
    }

    /// <summary>
    /// Leaves devil_item_seq unset, which asks for the hero's own skill; RaiseCrystal fills it in
    /// afterwards. Several piles may be offered at once, each with its own count.
    /// </summary>
    private static SkillEnhance Raise(ulong hero, uint skill, params (ulong Seq, uint Count)[] stones) =>
        new()
        {
            SendPacket =
            {
                base_card_seq = hero,
                base_skill_index = skill,
                use_material = Materials(stones),
            },
        };
}
