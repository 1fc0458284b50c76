/*
 * Plays the session's routines for using, unlocking and equipping items, then looks at what the
 * client holds afterwards. Each test gives the player its items, runs the request to its end with
 * Play, and looks the item up in the bag again by its sequence number. AssertBagAgrees and the
 * reads through OnRealm then hold the client's state against the realm's.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Items;

/// <summary>Using up items of the bag: one piece goes, and the rest of the stack stays.</summary>
public sealed class ItemUseTests : PlayerTest
{
    private const int StorageChest = 301;
    private const int DrillManual = 302;
    private const int TomeOfLore = 303;
    private const int HeartyStew = 304;

    public static TheoryData<int> Boxes => [StorageChest, DrillManual, TomeOfLore, HeartyStew];

    [Theory]
    [MemberData(nameof(Boxes))]
    public void UsingOneOfAStackOfThreeLeavesTwo(int index)
    {
        var stack = GiveItem(index, 3);
        // Both totals are read before the use, as the gains below are measured from them.
        var (slots, exp) = (User.BaseInfo.item_inven_max_count, User.UserExp);

        Play(Use(index, stack));

        Assert.Equal(2, Bag.FindItemInst(stack.ItemSeq)?.m_ItemCount);
        AssertBagAgrees();
        // Slots and experience are compared with the realm for all four items; the size of the
        // gain is checked only for the item that gives it.
        Assert.Equal(OnRealm(player => player.Items.Slots), User.BaseInfo.item_inven_max_count);
        Assert.Equal(OnRealm(player => player.Account.Exp), User.UserExp);
        if (index == StorageChest)
            Assert.Equal(slots + (uint)RoomExtension.Step(isItemInven: true), User.BaseInfo.item_inven_max_count);
        if (index == TomeOfLore)
            Assert.Equal(exp + 500, User.UserExp);
        if (index == HeartyStew)
            Assert.NotNull(NNetBuffInven.sm_Instance?.FindBuff(NBuffType.AC_GoldGet));
    }

    [Fact]
    public void TheLastPieceLeavesTheBag()
    {
        var tome = GiveItem(TomeOfLore);
        Play(Session.Process_ItemAccountExpItem(tome));
        Assert.Null(Bag.FindItemInst(tome.ItemSeq));
        AssertBagAgrees();
    }

    /// <summary>A weapon's limit is lifted by a blade seal, not by the seal for other items.</summary>
    [Theory]
    [InlineData(313, true)]
    [InlineData(311, false)]
    public void OnlyTheSealOfItsKindLiftsAnItemsTimeLimit(int sealIndex, bool lifts)
    {
        var sword = GiveItem(1011);
        var seal = GiveItem(sealIndex, 2);
        // The limit is set on the realm's record alone, so the item list has to be fetched before
        // the client's sword can show it.
        OnRealm(player => player.Items.Get(sword.ItemSeq).expire_type = NItemExpireType.PeriodEnable);
        Play(Session.Process_ItemListAll());
        sword = Bag.FindItemInst(sword.ItemSeq)!;
        Assert.True(sword.GetPeriodCheck());

        Play(Session.Process_PeriodItem(sword, true, [new() { ItemSeq = seal.ItemSeq, UseCount = 1 }]));

        // Seal 313 clears the limit and goes from 2 to 1; seal 311 leaves the limit standing and
        // stays at 2.
        Assert.Equal(!lifts, Bag.FindItemInst(sword.ItemSeq)!.GetPeriodCheck());
        Assert.Equal(lifts ? 1 : 2, Bag.FindItemInst(seal.ItemSeq)?.m_ItemCount);
        AssertBagAgrees();
    }

    /// <summary>On a hero screen a charm's Equip goes into the hero's blade, where wearing it in a slot would be refused.</summary>
    [Fact]
    public void OnAHeroScreenACharmsEquipPutsItIntoTheWornItemOfItsType()
    {
        var (sword, charms) = (GiveItem(1011), GiveItem(8201, 2));
        var hero = Heroes.m_TroopInfoList[0].First(hero => hero.EquipItemPermission(sword));
        // The sword has to be worn first, because the charm goes into the worn weapon.
        Play(Session.Process_ItemEquip(hero.m_CardGuid, sword.m_ItemGuid, false));
        (Session.m_SceneStage, Session.m_SelectCardGuid) = (NSceneStage.SceneStage_Hero, hero.m_CardGuid);

        // This only raises the question; the charm is spent after Yes, which leaves one of the
        // two.
        NPanelItemInfoBaseGui.Try_Equip(charms, null);
        Settle();
        Assert.Contains(Texts, text => text.Contains("will receive"));
        NMessageBoxYesNo.sm_Instance!.OnClick_Yes();
        Settle();

        Assert.Equal(8201u, hero.GetEquipItem(NItemType.Weapon)!.m_CharmItemIdx);
        Assert.Equal(1, Bag.FindItemInstByIndex(8201)?.m_ItemCount);
        AssertBagAgrees();
    }

    /// <summary>
    /// HeartyStew has no arm of its own and is used through the last one.
    /// </summary>
    private IEnumerator Use(int index, NItemInstance item) =>
        index switch
        {
            StorageChest => Session.Process_InvenBoxExtend(item),
            DrillManual => Session.Process_ItemFormationBox(item),
            TomeOfLore => Session.Process_ItemAccountExpItem(item),
            _ => Session.Process_BuffItemUse(item),
        };
}
