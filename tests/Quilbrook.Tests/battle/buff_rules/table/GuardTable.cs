using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hit unit's buffs that guard it against a hit of 1000 physical and 500 magical damage from the foe before it lands, by
/// a test of their own: a critical hit, a cool of 5 s, a skill they remember, or a pool. The buff has percent 30 and
/// condition 20; the hero's base attack is its critical skill.
/// </summary>
public sealed class GuardTable : KindTableTest
{
    [Theory]
    // A critical hit is blunted by the percent of its physical part; the counter hurts the attacker by the condition's share.
    [InlineData(IA_BlockCritical, false, BaseSlash, NVitalDealType.None, 700, 500, 0)]
    [InlineData(IA_BlockCritical, false, CastWhirl, NVitalDealType.CriticalDamage, 700, 500, 0)]
    [InlineData(IA_BlockCritical, false, CastWhirl, NVitalDealType.None, 1000, 500, 0)]
    [InlineData(IA_BlockCritical, true, BaseSlash, NVitalDealType.None, 1000, 500, 0)]
    [InlineData(IA_CriCounter, false, BaseSlash, NVitalDealType.None, 700, 500, 200)]
    [InlineData(IA_CriCounter, false, CastWhirl, NVitalDealType.CriticalDamage, 700, 500, 200)]
    [InlineData(IA_CriCounter, false, CastWhirl, NVitalDealType.None, 1000, 500, 0)]
    [InlineData(IA_CriCounter, true, BaseSlash, NVitalDealType.None, 1000, 500, 0)]
    public void ACriticalHitTakenIsBluntedOrCountered(
        NBuffType kind,
        bool active,
        Blow blow,
        NVitalDealType deal,
        int newAd,
        int newAp,
        long attackerLoss
    )
    {
        var row = Row(kind, percent: 30, condition: 20);
        var buff = active ? Rouse(Us, row) : Give(Us, row);

        Assert.Equal((newAd, newAp), Taken(buff, SkillOf(blow), deal));
        Assert.Equal(attackerLoss, Lost(Them));
    }

    /// <summary>Three hits of one skill: the first two a moment apart, the third once the cool has run again.</summary>
    [Theory]
    // Turns a skill's hit aside.
    [InlineData(IA_SkillDefeasance, CastWhirl, false, new[] { 0, 0, 1000, 500, 0, 0 })]
    [InlineData(IA_SkillDefeasance, BaseSlash, false, new[] { 1000, 500, 1000, 500, 1000, 500 })]
    // Lessens a hit of fixed damage by the percent.
    [InlineData(IH_StaticReduce, CastWhirl, true, new[] { 700, 350, 1000, 500, 700, 350 })]
    [InlineData(IH_StaticReduce, BaseSlash, true, new[] { 700, 350, 1000, 500, 700, 350 })]
    [InlineData(IH_StaticReduce, CastWhirl, false, new[] { 1000, 500, 1000, 500, 1000, 500 })]
    [InlineData(AwSuckStatic, CastWhirl, true, new[] { 700, 350, 1000, 500, 700, 350 })]
    [InlineData(AwSuckStatic, CastWhirl, false, new[] { 1000, 500, 1000, 500, 1000, 500 })]
    // Remembers a skill's first hit, and lessens its next one after the cool.
    [InlineData(IA_AdaptedSkill, CastWhirl, false, new[] { 1000, 500, 700, 350, 700, 350 })]
    [InlineData(IA_AdaptedSkill, BaseSlash, false, new[] { 1000, 500, 1000, 500, 1000, 500 })]
    public void AGuardActsOnceInEachCool(NBuffType kind, Blow blow, bool fixedDamage, int[] parts)
    {
        var skill = SkillOf(blow);
        if (fixedDamage)
            skill.m_DamageType = NDamageType.Static;
        var row = Row(kind, percent: 30, condition: 20);
        row.BuffTypeData!.m_BuffCool = 5;
        var guard = Give(Us, row);

        var first = Taken(guard, skill);
        var second = Taken(guard, skill);
        StepSeconds(5.5f);
        var third = Taken(guard, skill);

        Assert.Equal(parts, new[] { first.Ad, first.Ap, second.Ad, second.Ap, third.Ad, third.Ap });
    }

    [Theory]
    [InlineData(BaseSlash, true)]
    [InlineData(CastWhirl, false)]
    public void AnAdaptationToBaseAttacksEndsAtAStrangersBaseAttack(Blow blow, bool ends)
    {
        var row = Row(IA_AdaptedBaseAtt, percent: 30);
        row.BuffTypeData!.m_BuffCool = 5;
        var adaptation = Give(Us, row);

        Assert.Equal((1000, 500), Taken(adaptation, SkillOf(blow)));
        Assert.Equal(ends, adaptation.m_ForceDelete);
    }

    /// <summary>
    /// A magical hit moves a share of itself into a pool of the row's own active form, which its wearer pays off over the
    /// row's 10 s, starting at once: the delayed death first takes the condition's share off the hit and holds back the rest's percent, the
    /// delayed heal lets the whole hit through and heals its wearer by the percent of it. The hero has 500 life.
    /// </summary>
    [Theory]
    [InlineData(IW_DelayDeath, BaseBolt, 0, 560, 240, -24)]
    [InlineData(IW_DelayDeath, BaseSlash, 0, 1000, 0, 0)]
    [InlineData(IA_DelayHeal, BaseBolt, 0, 1000, 300, 30)]
    [InlineData(IA_DelayHeal, BaseSlash, 0, 1000, 0, 0)]
    public void ADelayedPartOfAMagicalHitIsPaidOffEachSecond(NBuffType kind, Blow blow, int newAd, int newAp, int pool, long perSecond)
    {
        Us.m_Ability.Hp = 500;
        var delay = Give(Us, Row(kind, percent: 30, condition: 20, seconds: 10));

        Assert.Equal((newAd, newAp), Taken(delay, SkillOf(blow), ad: 0, ap: 1000));
        var debt = Us.m_Ability.FindBuffInst(kind, buffActive: true);
        Assert.Equal(pool, (int)(debt?.m_BuffValue ?? 0));

        StepSeconds(0.5f);
        Assert.Equal(500 + perSecond, Us.m_Ability.Hp);
        StepSeconds(1);
        Assert.Equal(500 + 2 * perSecond, Us.m_Ability.Hp);
    }

    /// <summary>
    /// The life conversion shield's active form holds its cap as a pool against the hit's parts as they come, and heals its
    /// wearer by the percent of what it held; a pool that runs out ends it without a heal. The hero has 500 life.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 0, 300, false, 560)]
    [InlineData(50, 50, 100, 0, true, 500)]
    [InlineData(150, 0, 50, 0, true, 500)]
    public void ALifeConversionShieldHoldsThePartsAndMendsItsWearer(float cap, int newAd, int newAp, float pool, bool ends, long life)
    {
        Us.m_Ability.Hp = 500;
        var shield = Rouse(Us, Row(IS_HpConShield, percent: 30, max: cap));

        Assert.Equal((newAd, newAp), Taken(shield, Rows.Slash, ad: 100, ap: 100));
        Assert.Equal((pool, ends, life), (shield.m_ForceDelete ? 0 : shield.m_BuffValue, shield.m_ForceDelete, Us.m_Ability.Hp));
    }

    [Theory]
    [InlineData(BaseBolt, 200, true)]
    [InlineData(BaseBolt, 500, false)]
    [InlineData(BaseSlash, 200, false)]
    public void ALifeConversionShieldRisesAsASpellHitsItsWearerWhoseLifeIsLow(Blow blow, long life, bool rises)
    {
        var row = Row(IS_HpConShield, percent: 30, max: 500, condition: 30);
        row.BuffTypeData!.m_BuffCool = 5;
        Give(Us, row);
        Us.m_Ability.Hp = life + 100;

        Hit(Them, Us, SkillOf(blow));

        Assert.Equal(rises, Has(Us, IS_HpConShield, active: true));
    }

    /// <summary>The enemy assault's pool is its row's value, here 250, against the foe's base attacks of 100; it stays when empty.</summary>
    [Fact]
    public void AnEnemyAssaultHoldsOffHitsWithItsPoolAndStaysWhenItIsEmpty()
    {
        var assault = Give(Us, Row(EnemyAssault, value: 250));

        var lost = new[] { Hit(Them, Us), Hit(Them, Us), Hit(Them, Us), Hit(Them, Us) };

        Assert.Equal(new long[] { 0, 0, 50, 100 }, lost);
        Assert.Equal((0f, false), (assault.m_BuffValue, assault.m_ForceDelete));
    }

    /// <summary>Immortality leaves its wearer 1 life of a hit that would kill it, and passes any other hit.</summary>
    [Theory]
    [InlineData(500, 300, 300, 499, 0)]
    [InlineData(1, 300, 300, 0, 0)]
    [InlineData(600, 300, 300, 300, 300)]
    public void ImmortalityLeavesOneLifeOfAKillingHit(long life, int ad, int ap, int newAd, int newAp)
    {
        Us.m_Ability.Hp = life;
        var immortality = Give(Us, Row(Immortality));

        Assert.Equal((newAd, newAp), Taken(immortality, Rows.Slash, ad: ad, ap: ap));
    }

    /// <summary>
    /// The answers to a skill's hit of 1500 on the hero, of 500 life, and the foe with 100 mana: the lightning shield
    /// hurts the foe by the percent of the hit and burns the value, 7, of its mana; Letona's shield swallows the hit and heals
    /// the hero by the percent of it.
    /// </summary>
    [Theory]
    [InlineData(LightningShield, CastWhirl, 1000, 500, 500, 450, 93)]
    [InlineData(LightningShield, BaseSlash, 1000, 500, 500, 0, 100)]
    [InlineData(LetonaSkill2, CastWhirl, 0, 0, 950, 0, 100)]
    [InlineData(LetonaSkill2, BaseSlash, 1000, 500, 500, 0, 100)]
    public void ASkillsHitTakenIsAnswered(NBuffType kind, Blow blow, int newAd, int newAp, long life, long foeLoss, int foeMana)
    {
        Us.m_Ability.Hp = 500;
        var buff = Give(Us, Row(kind, percent: 30, value: 7, max: 1000), skill: Cast);

        Assert.Equal((newAd, newAp), Taken(buff, SkillOf(blow)));
        Assert.Equal((life, foeLoss, foeMana), (Us.m_Ability.Hp, Lost(Them), Them.m_Ability.Mana));
    }

    [Fact]
    public void LetonasShieldEndsWithTheThirdSkillItSwallows()
    {
        var shield = Give(Us, Row(LetonaSkill2, percent: 30));

        var ended = Enumerable.Range(0, 3).Select(_ => (Taken(shield, Cast), shield.m_ForceDelete).m_ForceDelete).ToList();

        Assert.Equal([false, false, true], ended);
    }

    /// <summary>The interception, by its chance of 100, turns aside a hit with a magical part and casts its giving skill.</summary>
    [Theory]
    [InlineData(500, 0, 0, true)]
    [InlineData(0, 1000, 0, false)]
    public void TheInterceptionTurnsAsideAHitWithAMagicalPart(int ap, int newAd, int newAp, bool casts)
    {
        var interception = Give(Us, Row(Intercept, percent: 100), skill: Cast);

        Assert.Equal((newAd, newAp), Taken(interception, Rows.Slash, ap: ap));
        Assert.Equal(casts, Us.m_Ai.m_ActiveSkillData == Cast);
    }

    /// <summary>
    /// Irritation adds up the damage its wearer takes; the fifth hit hands it an active form worth the percent of the sum,
    /// which its next base attack adds to its physical part and spends.
    /// </summary>
    [Theory]
    [InlineData(4, 100, false)]
    [InlineData(5, 250, true)]
    public void IrritationPaysTheFoeBackWithTheNextBaseAttack(int hits, long dealt, bool spent)
    {
        Give(Us, Row(Irritation, percent: 30));

        for (var hit = 0; hit < hits; hit++)
            Hit(Them, Us);
        var active = Us.m_Ability.FindBuffInst(Irritation, buffActive: true);

        Assert.Equal(dealt, Hit(Us, Them));
        Assert.Equal(spent, active?.m_ForceDelete ?? false);
    }

    private (int Ad, int Ap) Taken(NBuffInstance buff, NSkillData skill, NVitalDealType deal = default, int ad = 1000, int ap = 500)
    {
        buff.OnBuffNotify_TryOnHitDamage(Them, new(skill), ad, ap, deal, null, null, out var newAd, out var newAp, out _, out _);
        return (newAd, newAp);
    }
}
