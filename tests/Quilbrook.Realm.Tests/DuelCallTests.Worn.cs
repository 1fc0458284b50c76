using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A hit carries the buffs of its side's skills only while the room heard a skill that lays them.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Long after the fight opened, with every store full, a hero's blow as large as it lands on a foe with every buff that its
    /// side's skills lay is refused while the room has heard none of those skills, and one as large as it lands with only the
    /// buffs of the blow's own skill and its side's passives passes; once the room heard the side start the skill but an
    /// ultimate whose buffs raise it the most, a blow as large as it lands with those passes too.
    /// </summary>
    [Fact]
    public void A_hit_carries_the_buffs_of_its_sides_skills_only_once_the_room_heard_a_skill_that_lays_them()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        SessionKey = duel.Ann;
        var side = With(DuelHandlers.Heroes);
        // The blow whose bound on a foe the side's unheard buffs raise the most.
        var (hero, skill, foe) = side.SelectMany(hero =>
                hero.Sheet.Casts.Where(cast => cast.Value is { Kind: CastKind.Attack, StrikesNothing: false })
                    .SelectMany(cast => duel.BoSide().Cards.Select(foe => (Hero: hero, Skill: cast.Key, Foe: foe)))
            )
            .MaxBy(pick =>
                (double)OnFoe(
                    duel,
                    pick.Hero.CardSeq,
                    pick.Foe.CardSeq,
                    (dealer, target, sheets) => dealer.BoundOn(pick.Skill, target, sheets)
                ) / HeardBoundOn(duel, pick.Hero.CardSeq, pick.Skill, pick.Foe.CardSeq, (pick.Hero.CardSeq, pick.Skill))
            );
        var every = (int)OnFoe(duel, hero.CardSeq, foe.CardSeq, (dealer, target, sheets) => dealer.BoundOn(skill, target, sheets));
        var heard = (int)HeardBoundOn(duel, hero.CardSeq, skill, foe.CardSeq, (hero.CardSeq, skill));
        Assert.True(every > heard * 11 / 10, $"{every} against {heard}");
        // The skill of the side but its ultimates whose buffs raise the blow the most.
        var (layer, laying) = side.SelectMany(unit =>
                unit.Sheet.Casts.Where(cast => cast.Value.Kind != CastKind.Ultimate && !(unit == hero && cast.Key == skill))
                    .Select(cast => (Hero: unit, Skill: cast.Key))
            )
            .MaxBy(pair => HeardBoundOn(duel, hero.CardSeq, skill, foe.CardSeq, (hero.CardSeq, skill), (pair.Hero.CardSeq, pair.Skill)));
        var laid = (int)HeardBoundOn(duel, hero.CardSeq, skill, foe.CardSeq, (hero.CardSeq, skill), (layer.CardSeq, laying));
        Assert.True(laid > heard, $"{laid} against {heard}");

        Later(seconds: 60);
        annPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, every, skill: skill));
        Assert.Equal(0, Heard(annPeer, boPeer));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, heard, skill: skill));
        Assert.Equal(1, Heard(annPeer, boPeer));

        // The side starts that skill, and the hero's blow with its buffs lands whole.
        Later(seconds: 60);
        annPeer.Send(Cast(layer.CardSeq, laying, foe.CardSeq));
        annPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, hero.CardSeq, laid, skill: skill));
        Assert.Equal(1, Heard(annPeer, boPeer));
    }

    /// <summary>
    /// Long after the fight opened, with every store full, Corin's attack lays a buff on its foe that lowers the foe's armour
    /// more at each stack, five at the most: after one attack a blow as large as the attack lands with all five is refused,
    /// and one as large as it lands with the stacks that one attack may lay passes; once Corin has attacked often enough to lay
    /// them all, a blow with all five passes too.
    /// </summary>
    [Fact]
    public void A_buff_that_lowers_armour_more_at_each_stack_counts_only_the_stacks_that_the_heard_casts_may_have_laid()
    {
        Forging();
        var attack = 0;
        var (duel, annPeer, boPeer) = TwoFighting(_ => attack = LayOnAttack(NBuffType.AccumArmorDn, stacks: 5));
        SessionKey = duel.Ann;
        var corin = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Corin);
        var cast = corin.Sheet.Casts[attack];
        var each = LaidByOne(cast);
        long Stacked(int stacks, FB_Card foe) =>
            OnFoe(
                duel,
                corin.CardSeq,
                foe.CardSeq,
                (dealer, target, sheets) => dealer.BoundOn(attack, target, sheets, StacksOf(stacks, (dealer, attack)))
            );
        var (foe, other) = (duel.BoSide().Cards[0], duel.BoSide().Cards[1]);
        var (once, full) = ((int)Stacked(each, foe), (int)Stacked(5, foe));
        Assert.True(each < 5 && full > once, $"{each} stacks at once: {once} against {full}");

        Later(seconds: 60);
        annPeer.Send(Cast(corin.CardSeq, attack, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, full, skill: attack));
        Assert.Equal(0, Heard(annPeer, boPeer));
        annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, once, skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));

        // Corin attacks again as soon as it may until it may have laid every stack, and strikes another foe whose store is full.
        for (var laid = each; laid < 5; laid += each)
        {
            Machine.Advance(corin.Sheet.RoomTime(cast.Period) + TimeSpan.FromSeconds(0.1));
            annPeer.Send(Cast(corin.CardSeq, attack, other.CardSeq));
        }
        annPeer.Send(Hit(other.CardSeq, corin.CardSeq, (int)Stacked(5, other), skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));
    }

    /// <summary>Corin's first attack here lays a buff of the kind for 20 s, of 40 points, that stacks so many times.</summary>
    private static int LayOnAttack(NBuffType kind, int stacks)
    {
        var tables = NDataManager.sm_Instance!;
        var type = new NBuffTypeData
        {
            m_BuffTypeIndex = 7_000_002,
            m_BuffType = kind,
            m_BuffUse = NBuffUse.Duration,
            m_BuffOverlapCount = stacks,
            m_StackAble = true,
        };
        var buff = new NBuffData
        {
            m_BuffIndex = 7_000_002,
            m_BuffTypeDataId = type.m_BuffTypeIndex,
            m_BuffValue = 40,
            m_BuffTime = 20,
        };
        tables.Add(type, buff);
        var attack = tables.FindSkillData(tables.FindCardData(Corin)!.m_BaseSkillDataId0)!;
        attack.m_TarBuffDataId = buff.m_BuffIndex;
        return attack.m_SkillIndex;
    }

    /// <summary>
    /// How many stacks of a buff that takes more at each stack one cast of the skill may lay on a foe: two for each strike,
    /// its hit's and its explosion's, and one for each tick that it leaves.
    /// </summary>
    private static int LaidByOne(SkillCast cast) => 2 * Math.Max(cast.Strikes, 1) + cast.Ticks;

    /// <summary>
    /// Which buffs of its skills a side may wear once the room has heard only these skills of these sheets, as <see
    /// cref="HeardOnly"/> says, a buff that lowers a foe's defence more at each stack at so many stacks.
    /// </summary>
    private static WornBuffs StacksOf(int stacks, params (UnitSheet Sheet, int Skill)[] heard) =>
        (layer, buff) => HeardOnly(heard)(layer, buff) > 0 && layer.SunderStacks.ContainsKey(buff) ? stacks : HeardOnly(heard)(layer, buff);
}
