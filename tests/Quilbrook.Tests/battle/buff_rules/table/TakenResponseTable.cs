using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs that answer a hit of 100 from the foe after it landed: by hurting the attacker or draining its mana,
/// by healing the hero, or by burning the hero's mana. Each row gives what the hit does beyond a plain hit, to the foe's
/// life and mana and to the hero's. The buff has percent 30, condition 100, value 7 and cap 1000.
/// </summary>
public sealed class TakenResponseTable : KindTableTest
{
    [Theory]
    // Hurting the attacker.
    [InlineData(IT_AdReflectMax, BaseSlash, -30, 0, 0, 0)]
    [InlineData(IT_AdReflectMax, BaseBolt, 0, 0, 0, 0)]
    [InlineData(IT_ApReflectMax, BaseBolt, -30, 0, 0, 0)]
    [InlineData(IT_ApReflectMax, BaseSlash, 0, 0, 0, 0)]
    [InlineData(IT_AllReflectMax, BaseSlash, -30, 0, 0, 0)]
    [InlineData(JesperSkill1, BaseSlash, -30, 0, 0, 0)]
    [InlineData(JesperSkill1, BaseBolt, 0, 0, 0, 0)]
    [InlineData(SkullknightUltimate, BaseSlash, -30, 0, 0, 0)]
    [InlineData(Haoudsk02, BaseSlash, -30, 0, 0, 0)]
    [InlineData(Haoudsk02, BaseBolt, 0, 0, 0, 0)]
    [InlineData(ElecShield, BaseBolt, -30, -7, 0, 0)]
    [InlineData(ElecShield, BaseSlash, 0, 0, 0, 0)]
    [InlineData(SoulAura, BaseBolt, -30, 0, 100, 0)]
    [InlineData(SoulAura, BaseSlash, 0, 0, 0, 0)]
    [InlineData(FancyCounter, CastWhirl, -30, 0, 0, 0)]
    [InlineData(Decompose, BaseSlash, -30, 0, 0, 0)]
    [InlineData(Decompose, BaseBolt, -30, 0, 0, 0)]
    // A counter of the row's value in percent of the hit's physical part, on every hit with a condition of 100.
    [InlineData(CounterAttack, BaseSlash, -7, 0, 0, 0)]
    [InlineData(Response, BaseSlash, -7, 0, 0, 0)]
    [InlineData(Response, BaseBolt, 0, 0, 0, 0)]
    // A reflection of 30% of the hit, worked out in single precision, in which it comes to 29.99.
    [InlineData(DamageReflect, BaseSlash, -29, 0, 0, 0)]
    [InlineData(DamageReflect, BaseBolt, -29, 0, 0, 0)]
    // A magical hit costs the hero a share more, and heals the attacker by it.
    [InlineData(Dazzlement, BaseBolt, 30, 0, -30, 0)]
    [InlineData(Dazzlement, BaseSlash, 0, 0, 0, 0)]
    // The item's reflection makes a fraction of the percent first, 0.29999998, which leaves 29 of the hit's 100.
    [InlineData(ItemAdReflect, BaseSlash, -29, 0, 0, 0)]
    [InlineData(ItemAdReflect, BaseBolt, 0, 0, 0, 0)]
    [InlineData(ItemApReflect, BaseBolt, -29, 0, 0, 0)]
    [InlineData(ItemApReflect, BaseSlash, 0, 0, 0, 0)]
    // Healing the hero.
    [InlineData(Dueler, BaseSlash, 0, 0, 7, 0)]
    [InlineData(MapleStom, BaseBolt, 0, 0, 30, 0)]
    [InlineData(MapleStom, BaseSlash, 0, 0, 0, 0)]
    [InlineData(HealingFactor, BaseSlash, 0, 0, 30, 0)]
    [InlineData(ApDmgToHeal, BaseBolt, 0, 0, 30, 0)]
    [InlineData(ApDmgToHeal, BaseSlash, 0, 0, 0, 0)]
    [InlineData(IT_ApDmgToHeal, BaseBolt, 0, 0, 30, 0)]
    [InlineData(NemesisU, BaseSlash, 0, 0, 30, 0)]
    [InlineData(Imperishable, CastWhirl, 0, 0, 30, 0)]
    [InlineData(Imperishable, BaseSlash, 0, 0, 0, 0)]
    [InlineData(AbsorptionOfSouls, CastWhirl, 0, 0, 30, 0)]
    [InlineData(AbsorptionOfSouls, BaseSlash, 0, 0, 0, 0)]
    [InlineData(HealingPower, CastWhirl, 0, 0, 100, 0)]
    [InlineData(HealingPower, BaseSlash, 0, 0, 0, 0)]
    [InlineData(HotHeart, BaseSlash, 0, 0, 0, 0)]
    [InlineData(LifeSuckBogs, BaseSlash, 0, 0, 100, 0)]
    // Hurting the hero, by a share of a hit of another skill than the one that marked it.
    [InlineData(HuntingMark, BaseSlash, 0, 0, -30, 0)]
    [InlineData(HuntingMark, CastWhirl, 0, 0, 0, 0)]
    // Burning the hero's mana.
    [InlineData(ElectricShock, BaseSlash, 0, 0, 0, -30)]
    [InlineData(ElecShock, BaseSlash, 0, 0, 0, -30)]
    [InlineData(ElecShock, CastWhirl, 0, 0, 0, 0)]
    public void AHitTakenIsAnswered(NBuffType kind, Blow blow, long foeLife, int foeMana, long heroLife, int heroMana)
    {
        var plain = Change(blow);
        Give(Us, Row(kind, 30, 7, 1000, 100), skill: Cast);

        Assert.Equal((foeLife, foeMana, heroLife, heroMana), Minus(Change(blow), plain));
    }

    [Theory]
    [InlineData(NAttribute.Fire, 30)]
    [InlineData(NAttribute.Water, 0)]
    public void AHotHeartHealsOnlyFromAFireAttacker(NAttribute element, long heroLife)
    {
        var plain = Change(BaseSlash);
        Them.CardData!.m_Attribute = element;
        Give(Us, Row(HotHeart, percent: 30));

        Assert.Equal((0, 0, heroLife, 0), Minus(Change(BaseSlash), plain));
    }

    [Theory]
    [InlineData(IW_HealToMana, true, 30, 0)]
    [InlineData(IW_HealToMana, false, 0, 0)]
    [InlineData(IA_HealAccumShield, true, 0, 30)]
    [InlineData(IA_HealAccumShield, false, 0, 0)]
    [InlineData(AwHealShield, true, 0, 30)]
    [InlineData(AwHealShield, false, 0, 0)]
    public void AHealTakenIsTurnedIntoManaOrAShield(NBuffType kind, bool healed, int mana, float shield)
    {
        (Us.m_Ability.Hp, Us.m_Ability.Mana) = (500, 50);
        Give(Us, Row(kind, 30, 7, 1000));

        Us.TakeDamage(healed ? NVitalDealType.Recover : NVitalDealType.AdDamage, healed ? -100 : 10, 0, notiBuff: true, Them, null);

        var active = Us.m_Ability.FindBuffInst(kind, buffActive: true);
        Assert.Equal((50 + mana, shield), (Us.m_Ability.Mana, active?.m_BuffValue ?? 0));
    }

    /// <summary>What the foe's hit changes, from 500 life and 50 mana on both sides.</summary>
    private (long, int, long, int) Change(Blow blow)
    {
        (Us.m_Ability.Hp, Us.m_Ability.Mana, Them.m_Ability.Hp, Them.m_Ability.Mana) = (500, 50, 500, 50);
        Hit(Them, Us, SkillOf(blow));
        return (Them.m_Ability.Hp - 500, Them.m_Ability.Mana - 50, Us.m_Ability.Hp - 500, Us.m_Ability.Mana - 50);
    }

    private static (long, int, long, int) Minus((long, int, long, int) a, (long, int, long, int) b) =>
        (a.Item1 - b.Item1, a.Item2 - b.Item2, a.Item3 - b.Item3, a.Item4 - b.Item4);
}
