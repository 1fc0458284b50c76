using static Quilbrook.Battle.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The items' buffs that act as their wearer, the hero, deals a hit: before it lands, on what it deals, or on the unit it
/// hurt. The buff has percent 30 and a cool of 5 s; the hero has 50 of its 100 mana and 500 of its 1000 life, and its
/// base attack is its critical skill.
/// </summary>
public sealed class DealtItemTable : KindTableTest
{
    public DealtItemTable() => (Us.m_Ability.Mana, Us.m_Ability.Hp) = (50, 500);

    [Theory]
    [InlineData(BaseSlash, NVitalDealType.None, 80)]
    [InlineData(CastWhirl, NVitalDealType.CriticalDamage, 80)]
    [InlineData(CastWhirl, NVitalDealType.None, 50)]
    public void TheSickleGivesManaForACriticalHit(Blow blow, NVitalDealType deal, int mana)
    {
        var sickle = Give(Us, Item(IH_Sickle));

        sickle.OnBuffNotify_TryDamage(Them, new(SkillOf(blow)), 1000, 500, deal, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((1000, 500, mana), (ad, ap, Us.m_Ability.Mana));
    }

    /// <summary>The ultimate life adds the percent of the life that a foe of 2000 has more, up to its cap, to a base attack.</summary>
    [Theory]
    [InlineData(BaseSlash, 1000, 2000, 1300)]
    [InlineData(BaseSlash, 100, 2000, 1100)]
    [InlineData(BaseSlash, 0, 2000, 1000)]
    [InlineData(BaseSlash, 1000, 1000, 1000)]
    [InlineData(CastWhirl, 1000, 2000, 1000)]
    public void TheUltimateLifeAddsAShareOfTheLifeThatTheFoeHasMore(Blow blow, float max, int foeLife, int newAd)
    {
        var foe = Foe(z: 1, shape: card => card.m_AbilityData!.m_InitHP = foeLife);
        var item = Give(Us, Item(IH_UltimateHp, max));

        item.OnBuffNotify_TryDamage(foe, new(SkillOf(blow)), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, 500), (ad, ap));
    }

    /// <summary>Two hits of 500 magic a moment apart: the flame burns the foe by the percent of a magical skill's hit once a cool.</summary>
    [Theory]
    [InlineData(CastWhirl, 500, 150, 0)]
    [InlineData(CastWhirl, 0, 0, 0)]
    [InlineData(BaseBolt, 500, 0, 0)]
    public void TheFlameBurnsTheFoeByAShareOfAMagicalSkillsHitOnceACool(Blow blow, int ap, long first, long second)
    {
        var flame = Give(Us, Item(IH_Flame, 1000));

        var burnt = new[] { first, second }.Select(_ =>
        {
            var life = Them.m_Ability.Hp;
            flame.OnBuffNotify_HitDamage(500 - ap, ap, Them, new(SkillOf(blow)), null, null);
            return life - Them.m_Ability.Hp;
        });

        Assert.Equal([first, second], burnt);
    }

    [Theory]
    [InlineData(CastWhirl, -100, 530)]
    [InlineData(CastWhirl, 100, 500)]
    [InlineData(BaseBolt, -100, 500)]
    public void TheBoostingHealHealsItsWearerByAShareOfTheHealsItCasts(Blow blow, int dealt, long life)
    {
        var boost = Give(Us, Item(IH_BoostHeal));

        boost.OnBuffNotify_HitDamage(dealt, 0, Them, new(SkillOf(blow)), null, null);

        Assert.Equal(life, Us.m_Ability.Hp);
    }

    /// <summary>The lost giant gives its wearer back the percent of its missing life when a magical skill has hit it.</summary>
    [Theory]
    [InlineData(CastWhirl, true, 30 * 600 / 100)]
    [InlineData(CastWhirl, false, 0)]
    [InlineData(BaseBolt, true, 0)]
    public void TheLostGiantGivesBackAShareOfTheMissingLife(Blow blow, bool magical, long regained)
    {
        var skill = SkillOf(blow);
        skill.m_DamageType = magical ? NDamageType.Ap : NDamageType.Ad;
        var giant = Give(Us, Item(IS_LostGiant));
        Us.m_Ability.Hp = 400;

        giant.OnBuffNotify_OnHitDamage(0, 100, Them, new(skill), null, null);

        Assert.Equal(400 + regained, Us.m_Ability.Hp);
    }

    private NBuffData Item(NBuffType kind, float max = 0)
    {
        var row = Row(kind, percent: 30, max: max);
        row.BuffTypeData!.m_BuffCool = 5;
        return row;
    }
}
