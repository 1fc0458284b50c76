/*
 * Checks how buffs laid on the foe change its equipment list, its total attack and its items'
 * item_rand_amp. The constructor dresses the foe and rebuilds its ability, so a test starts from
 * 110 attack, 100 of its own and 10 from the sword. A test then alters the list if it needs to,
 * adds the buff, and steps frames where the buff must act or end before the result is read.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that act on the items that their wearer, the foe, wears: a sword of 10 attack and a shield.</summary>
public sealed class EquipTable : KindTableTest
{
    private readonly NItemInstance sword;
    private readonly NItemInstance shield;

    public EquipTable()
    {
        (sword, shield) = (Item(NItemType.Weapon, Rows.Buff(AD, 10)), Item(NItemType.Armor));
        Them.CardInst!.EquipList.AddRange([sword, shield]);
        Them.BuildPlayerAbility();
    }

    /// <summary>The destruction takes off the first item that is no devil crystal, with its buffs, as it begins its period.</summary>
    [Fact]
    public void TheDestructionOfEquipmentTakesOffTheFirstOrdinaryItem()
    {
        var crystal = Item(NItemType.DevilCrystal);
        // With the crystal in front, taking the first item blindly would remove it; skipping it
        // takes the sword, so attack falls from 110 to 100.
        Them.CardInst!.EquipList.Insert(0, crystal);

        Them.m_Ability.AddBuffInstance(Us, Them, Row(DestroyEquip, seconds: 1), new(Spell));
        StepFrames(2);

        Assert.Equal(100, Them.m_Ability.GetTotalAdMax());
        Assert.Equal([crystal, shield], Them.CardInst.EquipList);
    }

    [Fact]
    public void TheDestructionOfEquipmentEndsWhenOnlyDevilCrystalsAreLeft()
    {
        Them.CardInst!.EquipList.Clear();
        Them.CardInst.EquipList.Add(Item(NItemType.DevilCrystal));

        var destruction = Them.m_Ability.AddBuffInstance(Us, Them, Row(DestroyEquip, seconds: 1), new(Spell))!;
        StepFrames(2);

        // An ended buff may already have left the list after two frames, so either the flag or its
        // absence counts as ended.
        Assert.Equal(
            (1, true),
            (Them.CardInst.EquipList.Count, destruction.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(destruction))
        );
    }

    [Fact]
    public void TheDestructionOfEquipmentEndsAtOnceOnAUnitWithoutItems()
    {
        var destruction = Us.m_Ability.AddBuffInstance(Them, Us, Row(DestroyEquip, seconds: 1), new(Spell))!;

        // No frame is stepped, so the buff must end while it is being added.
        Assert.True(destruction.m_ForceDelete);
    }

    [Fact]
    public void TheBlastFurnaceMeltsTheBuffsOfAnItemAsItEnds()
    {
        // Leaves the sword as the only item to melt, so the lost attack can be measured.
        Them.CardInst!.EquipList.Remove(shield);
        var furnace = Them.m_Ability.AddBuffInstance(Us, Them, Row(BlastFurnace, seconds: 1), new(Spell))!;
        Assert.Equal(110, Them.m_Ability.GetTotalAdMax());

        furnace.m_ForceDelete = true;
        StepFrames(2);

        // The count of 1 shows that the sword stays worn and loses only its buff.
        Assert.Equal((100, 1), (Them.m_Ability.GetTotalAdMax(), Them.CardInst.EquipList.Count));
    }

    [Fact]
    public void AidasUltimateLowersTheItemsForAWhile()
    {
        var ultimate = Them.m_Ability.AddBuffInstance(Us, Them, Row(AidaUlt, percent: 30.7f, seconds: 1), new(Spell))!;
        // Read before the buff ends, since the end puts both values back to 0; 30.7 percent gives
        // -30, the fraction dropped.
        var during = (sword.BaseInfo.item_rand_amp, shield.BaseInfo.item_rand_amp);

        ultimate.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal(((short)-30, (short)-30), during);
        Assert.Equal(((short)0, (short)0), (sword.BaseInfo.item_rand_amp, shield.BaseInfo.item_rand_amp));
    }

    [Fact]
    public void TheSacredEquipmentRaisesTheItemsWhileItsActiveFormLasts()
    {
        var equipment = Them.m_Ability.AddBuffInstance(
            Them,
            Them,
            Row(SacredEquipment, percent: 30.7f, seconds: 1),
            new(Spell),
            buffActive: true
        )!;
        var during = (sword.BaseInfo.item_rand_amp, shield.BaseInfo.item_rand_amp);

        equipment.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal(((short)30, (short)30), during);
        Assert.Equal(((short)0, (short)0), (sword.BaseInfo.item_rand_amp, shield.BaseInfo.item_rand_amp));
    }

    [Fact]
    public void TheSacredEquipmentsCarrierLeavesTheItemsAlone()
    {
        // Without buffActive the dormant form is added, which must not touch the items.
        Them.m_Ability.AddBuffInstance(Them, Them, Row(SacredEquipment, percent: 30, seconds: 1), new(Spell));

        Assert.Equal(((short)0, (short)0), (sword.BaseInfo.item_rand_amp, shield.BaseInfo.item_rand_amp));
    }

    /// <summary>
    /// Registers a new item row under a fresh index and wraps it in an instance; the row names its
    /// buffs by index, not by reference.
    /// </summary>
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
