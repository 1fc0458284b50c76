/*
 * A single buff is asked directly, through OnBuffNotify_TryDamage, what it leaves of a hit, so no
 * blow is landed and the figures show that buff's change alone. Each test builds a row, puts it on
 * Us in the dormant form with Give or the active one with Rouse, passes in 1000 and 500 as the two
 * parts and compares the two amounts that come out. The first table covers fixed shares and
 * conditions; the others cover chances of missing, the side of the buff's caster, and limits tied
 * to an element or a country.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The attacker's buffs that rework a hit of 1000 physical and 500 magical damage before it lands: what is left of each part.
/// The buff has percent 30 and condition 20; the hero has 100 attack and magic, and no element, looks or country.
/// </summary>
public sealed class AttackerReworkTable : KindTableTest
{
    /// <summary>
    /// The columns are the kind, whether its active form is used, the blow, the row's cap and the
    /// two parts left. A cap of 0 means no cap for the percentage kinds: 30 percent of 1000 adds
    /// 300, but only 50 under a cap of 50. For IR_BoostAd the same column has to be filled for any
    /// bonus to come. With a cap of 50, IT_HitDamageIncBuff holds only the physical part to it,
    /// giving 1050 and 650, while its lowering counterpart holds both, giving 950 and 450.
    /// </summary>
    [Theory]
    // Percentages of both parts, from the active form or the dormant one, on the hits that they name.
    [InlineData(AwOnSkillAddDmg, true, BaseSlash, 0, 1300, 650)]
    [InlineData(AwOnSkillAddDmg, false, BaseSlash, 0, 1000, 500)]
    [InlineData(HidingArrow, true, BaseSlash, 0, 1300, 650)]
    [InlineData(HidingArrow, true, CastWhirl, 0, 1000, 500)]
    [InlineData(HidingArrow, false, BaseSlash, 0, 1000, 500)]
    [InlineData(ThrowStrength, true, BaseBolt, 0, 1300, 650)]
    [InlineData(ThrowStrength, true, CastWhirl, 0, 1000, 500)]
    [InlineData(MollyPotential, true, CastWhirl, 0, 1300, 650)]
    [InlineData(MollyPotential, false, BaseSlash, 0, 1000, 500)]
    // Percentages of one part, capped where the row has a cap.
    [InlineData(HitAdDamageIncBuff, false, BaseSlash, 0, 1300, 500)]
    [InlineData(HitAdDamageIncBuff, false, BaseSlash, 50, 1050, 500)]
    [InlineData(IT_HitAdDamageIncBuff, false, BaseSlash, 0, 1300, 500)]
    [InlineData(HitAdDamageDecBuff, false, BaseSlash, 0, 700, 500)]
    [InlineData(IT_HitAdDamageDecBuff, false, BaseSlash, 50, 950, 500)]
    [InlineData(HitApDamageIncBuff, false, BaseSlash, 0, 1000, 650)]
    [InlineData(IT_HitApDamageIncBuff, false, BaseSlash, 0, 1000, 650)]
    [InlineData(HitApDamageDecBuff, false, BaseSlash, 0, 1000, 350)]
    [InlineData(IT_HitApDamageDecBuff, false, BaseSlash, 100, 1000, 400)]
    [InlineData(IT_HitDamageIncBuff, false, BaseSlash, 50, 1050, 650)]
    [InlineData(IT_HitDamageDecBuff, false, BaseSlash, 50, 950, 450)]
    [InlineData(IT_SkillDamageIncBuff, false, CastWhirl, 0, 1300, 650)]
    [InlineData(IT_SkillDamageIncBuff, false, BaseSlash, 0, 1000, 500)]
    [InlineData(IT_SkillDamageDecBuff, false, CastWhirl, 0, 700, 350)]
    [InlineData(IT_SkillDamageDecBuff, false, BaseBolt, 0, 1000, 500)]
    // The devil crystals' share, the condition, of the damage type that they name.
    [InlineData(Devil_Flame, false, BaseBolt, 0, 1200, 600)]
    [InlineData(Devil_Flame, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Devil_Judge, false, CastWhirl, 0, 1200, 600)]
    [InlineData(Devil_Judge, false, BaseBolt, 0, 1000, 500)]
    // Bonuses on a foe that cannot move, which this one can.
    [InlineData(CurseOfBinding, false, BaseSlash, 0, 1000, 500)]
    [InlineData(AwDisable, false, BaseSlash, 0, 1000, 500)]
    // The active summon kill's share, on any unit its base attack hits.
    [InlineData(Devil_SummonKill, true, BaseSlash, 0, 1300, 650)]
    [InlineData(Devil_SummonKill, true, CastWhirl, 0, 1000, 500)]
    [InlineData(Devil_SummonKill, false, BaseSlash, 0, 1000, 500)]
    // Limits on what the caster's hits deal.
    [InlineData(Limited_Damage, false, BaseBolt, 0, 700, 350)]
    [InlineData(Limited_MeleeDamage, false, BaseSlash, 0, 700, 350)]
    [InlineData(Limited_MeleeDamage, false, BaseBolt, 0, 1000, 500)]
    [InlineData(Limited_RangeDamage, false, BaseBolt, 0, 700, 350)]
    [InlineData(Limited_RangeDamage, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Limited_ExpDamage, false, CastWhirl, 0, 700, 350)]
    [InlineData(Limited_ExpDamage, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Limited_SkillDamage, false, CastWhirl, 0, 700, 350)]
    [InlineData(Limited_SkillDamage, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Limited_BaseDamage, false, BaseSlash, 0, 700, 350)]
    [InlineData(Limited_BaseDamage, false, CastWhirl, 0, 1000, 500)]
    [InlineData(Limited_AdDamage, false, BaseSlash, 0, 700, 350)]
    [InlineData(Limited_AdDamage, false, BaseBolt, 0, 1000, 500)]
    [InlineData(Limited_ApDamage, false, BaseBolt, 0, 700, 350)]
    [InlineData(Limited_ApDamage, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Limited_Man, false, BaseSlash, 0, 700, 350)]
    [InlineData(Limited_LongHair, false, BaseSlash, 0, 700, 350)]
    [InlineData(Limited_Wing, false, BaseSlash, 0, 700, 350)]
    [InlineData(Limited_Fire, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Limited_Akain, false, BaseSlash, 0, 1000, 500)]
    // A road trial's level, below 1 here, holds back the foes' hits and lifts the team's.
    [InlineData(RoadTrial_Enemy, false, BaseSlash, 0, 10, 5)]
    [InlineData(RoadTrial_Team, false, BaseSlash, 0, 1990, 995)]
    // Misses and immunities.
    [InlineData(Dazzling, false, BaseBolt, 0, 0, 0)]
    [InlineData(Dazzling, false, CastWhirl, 0, 1000, 500)]
    [InlineData(ImmuneAD, false, BaseSlash, 0, 0, 0)]
    [InlineData(ImmuneAD, false, BaseBolt, 0, 1000, 500)]
    [InlineData(ImmuneAP, false, BaseBolt, 0, 0, 0)]
    [InlineData(ImmuneAP, false, BaseSlash, 0, 1000, 500)]
    // Bonuses from the owner's stats. Nen enhancement raises its wearer's magic by its percent, to 130.
    [InlineData(NenEnhance, false, BaseSlash, 0, 1026, 526)]
    [InlineData(NenEnhance, false, CastWhirl, 0, 1000, 500)]
    [InlineData(IR_BoostAd, false, BaseSlash, 1000, 1300, 650)]
    [InlineData(IR_BoostAd, false, BaseSlash, 0, 1000, 500)]
    [InlineData(IR_BoostAd, true, BaseSlash, 1000, 1000, 500)]
    [InlineData(IR_ApBoost, true, CastWhirl, 0, 1000, 650)]
    [InlineData(IR_ApBoost, true, BaseSlash, 0, 1000, 500)]
    [InlineData(IH_RichVein, true, BaseSlash, 0, 1000, 530)]
    [InlineData(IH_RichVein, false, BaseSlash, 0, 1000, 500)]
    public void AnAttackersBuffLeavesOfTheHit(NBuffType kind, bool active, Blow blow, float max, int newAd, int newAp)
    {
        // Percent and condition differ so that the result tells which one a rule reads: 1300 comes
        // from the percent and 1200 from the condition. Nen enhancement uses both, the percent for
        // the magic of 130 and the condition for 20 percent of it, which adds 26 to either part.
        // The rich vein adds 30 percent of the hero's 100 magic, so 500 becomes 530.
        var row = Row(kind, percent: 30, max: max, condition: 20);
        // The form matters as much as the kind: several rules work in one form and must leave the
        // hit untouched in the other, which the paired cases check.
        var buff = active ? Rouse(Us, row) : Give(Us, row);

        // The parts are unequal, so a rule that mixed them up would show. The blow is turned into
        // a skill because the rules tell base attacks from cast ones, and physical from magical,
        // by the skill they are handed. The last two results are not examined here.
        buff.OnBuffNotify_TryDamage(Them, new(SkillOf(blow)), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    /// <summary>
    /// Chances of 0 and 100 take the luck out of the roll: the one must never miss and the other
    /// always. The remaining cases keep 100 and change the form or the blow, so an untouched hit
    /// there means that the rule did not apply, not that the roll was lucky.
    /// </summary>
    [Theory]
    [InlineData(Blind, false, BaseSlash, 100, true)]
    [InlineData(Blind, false, BaseSlash, 0, false)]
    [InlineData(Blind, false, CastWhirl, 100, false)]
    [InlineData(IS_SkillAttBlind, true, BaseBolt, 100, true)]
    [InlineData(IS_SkillAttBlind, true, BaseSlash, 0, false)]
    [InlineData(IS_SkillAttBlind, false, BaseSlash, 100, false)]
    [InlineData(IS_SkillAttBlind, true, CastWhirl, 100, false)]
    [InlineData(Pollen, true, BaseSlash, 100, true)]
    [InlineData(Pollen, false, BaseSlash, 100, false)]
    [InlineData(Pollen, true, CastWhirl, 100, false)]
    [InlineData(SunReflector, true, BaseSlash, 100, true)]
    [InlineData(SunReflector, true, BaseSlash, 0, false)]
    [InlineData(SunReflector, false, BaseSlash, 100, false)]
    public void AChanceOfMissingTakesTheWholeBaseAttack(NBuffType kind, bool active, Blow blow, float chance, bool missed)
    {
        // Sun reflection reads its chance from the condition, the others from the percent.
        var row = Row(kind, percent: kind == SunReflector ? 0 : chance, condition: kind == SunReflector ? chance : 0);
        var buff = active ? Rouse(Us, row) : Give(Us, row);

        buff.OnBuffNotify_TryDamage(Them, new(SkillOf(blow)), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        // A miss is all or nothing: both parts fall to 0 together, or both pass unchanged.
        Assert.Equal(missed ? (0, 0) : (1000, 500), (ad, ap));
    }

    /// <summary>
    /// The wearer is the same in both cases and the chance is 100, so the side of the unit that
    /// cast the light alone decides. Cast by the foe it wipes out the hit; cast by the wearer
    /// itself it does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1000, 500)]
    public void PrismLightBlindsOnlyTheBaseAttackOfAnotherSidesCaster(bool byFoe, int newAd, int newAp)
    {
        var light = Give(Us, Row(PrismLight, percent: 100), by: byFoe ? Them : Us);

        light.OnBuffNotify_TryDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    /// <summary>
    /// The names are strings because they belong to two enums, elements and countries. Each also
    /// has to complete the name of a buff kind after "Limited_", or the parse throws.
    /// </summary>
    [Theory]
    [InlineData("Fire")]
    [InlineData("Water")]
    [InlineData("Wind")]
    [InlineData("Earth")]
    [InlineData("Dark")]
    [InlineData("Light")]
    [InlineData("Akain")]
    [InlineData("Tanatos")]
    [InlineData("Urk")]
    [InlineData("Hestia")]
    [InlineData("Zen")]
    public void ALimitOnAnElementOrACountryHoldsBackOnlyItsHeroes(string trait)
    {
        var limit = Give(Us, Row(Enum.Parse<NBuffType>("Limited_" + trait), percent: 30));

        // Select runs its body only when the assertion walks it, first for the hero without the
        // trait and then for the one with it. One limit serves both rounds.
        var dealt = new[] { false, true }.Select(matches =>
        {
            // The trait is written to the card after the limit was given, so the limit has to read
            // it at the moment of the hit. A name that parses as an element goes to the attribute,
            // any other to the country; the round without a match puts Super or Nanuki there
            // instead.
            var hero = Us.CardData!;
            if (Enum.TryParse<NAttribute>(trait, out var element))
                hero.m_Attribute = matches ? element : NAttribute.Super;
            else
                hero.m_Country = matches ? Enum.Parse<NCountry>(trait) : NCountry.Nanuki;
            limit.OnBuffNotify_TryDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);
            return (ad, ap);
        });

        // The order follows the false and true above: untouched first, then 30 percent less of
        // both parts, 700 and 350.
        Assert.Equal([(1000, 500), (700, 350)], dealt);
    }
}
