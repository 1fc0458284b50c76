/*
 * Items here are built from new rows whose buffs raise attack, and the total attack is read back
 * from the unit's ability. Most cases put items on a unit that already stands, through Wear, which
 * also rebuilds its ability; one case equips the card before the unit is spawned.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>What worn items add to a unit of level 1 with 100 attack.</summary>
public class EquipmentTests() : BattleTest(NGameMode.Adventure)
{
    [Theory]
    [InlineData(NItemType.Weapon, false, 110)]
    [InlineData(NItemType.Ring, false, 100)]
    [InlineData(NItemType.Ring, true, 80)]
    public void JewelleryNeedsALevelUnlessAMonsterWearsIt(NItemType type, bool isMonster, int attack)
    {
        var unit = isMonster ? Foe() : Hero();

        Wear(unit, Item(type, Attack(10)));

        Assert.Equal(attack, unit.m_Ability.GetTotalAdMax());
    }

    /// <summary>
    /// The sword is equipped on the card and nothing is rebuilt by hand, so the spawn itself has to
    /// count it.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 110)]
    public void AHeroComesIntoBattleWithTheAttackOfTheSwordItWears(bool isArmed, int attack)
    {
        var hero = new NCardInstance(Rows.Card(Fighter.Knight));
        if (isArmed)
            hero.EquipItem(Item(NItemType.Weapon, Attack(10)), checkEquip: true);

        var unit = Fight.Spawn(NTeamFlag.User, hero, new(-0.7f, 0, 0));
        StepUntil(unit.ExistModel);

        Assert.Equal(attack, unit.m_Ability.GetTotalAdMax());
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 120)]
    public void ACharmMadeForAnotherHeroKeepsAFifth(bool isOwn, int attack)
    {
        var (hero, sword) = (Hero(), Item(NItemType.Weapon));
        // The sword has no buffs of its own; its attack comes from the second item, named here as
        // its charm. Worn by the card group it is made for it gives the full 100, so 200, and
        // otherwise a fifth, so 120.
        sword.m_CharmItemIdx = (uint)Item(NItemType.Weapon, Attack(100)).m_ItemData!.m_ItemIndex;
        sword.m_ExclusiveCard = isOwn ? (uint)hero.CardData!.m_CardGroup : 1;

        Wear(hero, sword);

        Assert.Equal(attack, hero.m_Ability.GetTotalAdMax(), 1f);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 110)]
    [InlineData(3, 130)]
    public void EachFurtherPieceOfASetOpensABonus(int pieces, int attack)
    {
        // The order matters, for the bonuses open in the order of the set's list: two pieces give
        // the first, 100 + 10, and three add the second, 20 more, for 130.
        var bonuses = new[] { Attack(10), Rows.Buff(NBuffType.Acc_AdUP, 20) };
        Array.ForEach(bonuses, bonus => bonus.BuffTypeData!.m_BuffOverlapCount = 1);
        var set = Rows.Add(new NItemSetData { m_ItemSetIndex = 1, m_SetBuffs = [.. bonuses.Select(bonus => bonus.m_BuffIndex)] });
        NItemInstance[] items = [.. Enumerable.Range(0, pieces).Select(_ => Item(NItemType.Weapon))];
        // Each piece has its own row, so what joins them is the set id together with the flag on
        // the instance.
        Array.ForEach(items, item => (item.IsSet, item.m_ItemData!.m_SetId) = (true, set.m_ItemSetIndex));
        var hero = Hero();

        Wear(hero, items);

        Assert.Equal(attack, hero.m_Ability.GetTotalAdMax());
    }

    [Fact]
    public void TakingAnItemOffEndsOnlyItsBuffs()
    {
        var (hero, sword) = (Hero(), Item(NItemType.Weapon, Attack(10)));
        Wear(hero, sword, Item(NItemType.Weapon, Attack(5)));

        // Of 100 + 10 + 5 only the sword's 10 goes, which leaves 105.
        hero.m_Ability.UnEquipBuff(sword);
        StepFrames();

        Assert.Equal(105, hero.m_Ability.GetTotalAdMax());
    }

    /// <summary>
    /// Writes to the equipment list directly instead of through EquipItem, so the ability must be
    /// rebuilt before the items count. Items are added to those already worn.
    /// </summary>
    private static void Wear(NPlayer unit, params NItemInstance[] items)
    {
        unit.CardInst!.EquipList.AddRange(items);
        unit.BuildPlayerAbility();
    }

    private NBuffData Attack(int amount) => Rows.Buff(NBuffType.AD, amount);

    private NItemInstance Item(NItemType type, params NBuffData[] buffs) =>
        new(
            Rows.Add(
                new NItemData
                {
                    m_ItemIndex = Rows.NextId(),
                    m_ItemType = type,
                    m_Buffs = [.. buffs.Select(buff => buff.m_BuffIndex)],
                }
            )
        );
}
