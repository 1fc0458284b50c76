using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;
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
    [InlineData(BaseSlash, 1000, 500, 1000)]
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

    /// <summary>The fairy's tear gains a stack as the hero casts a skill, and adds the value, 7, for each stack to its magic, up to its cap.</summary>
    [Theory]
    [InlineData(CastWhirl, 1000, 121)]
    [InlineData(CastWhirl, 10, 110)]
    [InlineData(BaseSlash, 1000, 100)]
    public void TheFairysTearGrowsWithEachSkillCast(Blow blow, float max, int magic)
    {
        var tear = Row(IW_FairyTear, value: 7, max: max);
        Give(Us, tear);

        for (var cast = 0; cast < 3; cast++)
            Us.m_Ability.OnBuffNotify_OnSkill(SkillOf(blow), 0);

        Assert.Equal(magic, Us.m_Ability.GetTotalApMax());
    }

    /// <summary>The magic stone stores the value, 7, with every skill's hit, up to its cap, and adds what it stores to the magic.</summary>
    [Theory]
    [InlineData(CastWhirl, 1000, 114)]
    [InlineData(CastWhirl, 10, 110)]
    [InlineData(BaseSlash, 1000, 100)]
    public void TheMagicStoneStoresPowerWithEverySkillsHit(Blow blow, float max, int magic)
    {
        Give(Us, Row(IW_MagicStone, value: 7, max: max));

        Strike(SkillOf(blow));
        Strike(SkillOf(blow));

        Assert.Equal(magic, Us.m_Ability.GetTotalApMax());
    }

    /// <summary>The weapon against the rooted adds the percent of a base attack as a blow on a foe that cannot move.</summary>
    [Theory]
    [InlineData(BaseSlash, true, 130)]
    [InlineData(BaseSlash, false, 100)]
    [InlineData(CastWhirl, true, 100)]
    public void TheWeaponAgainstTheRootedHurtsAFoeThatCannotMove(Blow blow, bool rooted, long lost)
    {
        Give(Us, Item(IW_DiableStatic));
        if (rooted)
            Give(Them, Row(Stun), by: Us);

        Assert.Equal(lost, Hit(Us, Them, SkillOf(blow)));
    }

    /// <summary>The range mana gives the percent of a skill's hit as mana to each ally within its value, 3, of the hero.</summary>
    [Theory]
    [InlineData(CastWhirl, 30)]
    [InlineData(BaseSlash, 0)]
    public void TheRangeManaGivesManaToTheAlliesAroundTheHero(Blow blow, int mana)
    {
        var (near, far) = (Hero(z: 1), Hero(x: -12));
        (near.m_Ability.Mana, far.m_Ability.Mana) = (50, 50);
        var ring = Give(Us, Row(IR_RangeMana, percent: 30, value: 3));

        ring.OnBuffNotify_HitDamage(100, 0, Them, new(SkillOf(blow)), null, null);

        Assert.Equal((50 + mana, 50 + mana, 50), (Us.m_Ability.Mana, near.m_Ability.Mana, far.m_Ability.Mana));
    }

    /// <summary>
    /// The equipment thief, by its chance of 100 once a cool, copies an item that the foe wears as the hero's cast skill hits
    /// it, and the hero gains the item's attack of 10 while the foe keeps it; a devil crystal is never taken.
    /// </summary>
    [Theory]
    [InlineData(CastWhirl, NItemType.Weapon, 110)]
    [InlineData(BaseSlash, NItemType.Weapon, 100)]
    [InlineData(CastWhirl, NItemType.DevilCrystal, 100)]
    public void TheEquipmentThiefCopiesAnItemOfTheFoe(Blow blow, NItemType type, int attack)
    {
        var sword = Rows.Add(
            new NItemData
            {
                m_ItemIndex = Rows.NextId(),
                m_ItemType = type,
                m_Buffs = [Rows.Buff(AD, 10).m_BuffIndex],
            }
        );
        Them.CardInst!.EquipList.Add(new(sword));
        Them.BuildPlayerAbility();
        var foeAttack = Them.m_Ability.GetTotalAdMax();
        var row = Item(IN_SkillStealEquip);
        row.m_BuffPersent = 100;
        Give(Us, row);

        Strike(SkillOf(blow));
        Strike(SkillOf(blow));

        Assert.Equal((attack, foeAttack), (Us.m_Ability.GetTotalAdMax(), Them.m_Ability.GetTotalAdMax()));
    }

    private NBuffData Item(NBuffType kind, float max = 0)
    {
        var row = Row(kind, percent: 30, max: max);
        row.BuffTypeData!.m_BuffCool = 5;
        return row;
    }
}
