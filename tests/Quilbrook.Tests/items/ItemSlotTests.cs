/*
 * Puts items into two slot widgets and reads back what their labels, icon and option rows show.
 * xUnit builds a new instance of the class for each case, so the constructor gives each one a
 * fresh slot, and Owned makes the item with the wanted count. The tests choose a display type
 * first, assign the item next and read the labels straight after.
 */
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.Heroes.NUpdateItemInfo;

namespace Quilbrook.Tests.Items;

public sealed class ItemSlotTests : ClientTest
{
    private const int Whetstone = 211;
    private const int Sword = 1011;

    private readonly NUpdateItemInfo slot;

    public ItemSlotTests() => slot = Manager.CreateGui(NConstants.NUpdateItemInfo_Path)!.Get<NUpdateItemInfo>()!;

    [Theory]
    [InlineData(Whetstone, 1, CountPrintType.MoreOne, "")]
    [InlineData(Whetstone, 1200, CountPrintType.MoreOne, "x1200")]
    [InlineData(Whetstone, 70000, CountPrintType.Always, "x70000")]
    [InlineData(Sword, 2, CountPrintType.MoreOne, "")]
    [InlineData(Sword, 1, CountPrintType.Always, "x1")]
    public void TheCountShowsAsTheSlotIsSet(int index, int count, CountPrintType type, string text)
    {
        // The type is set before the item, and no frame runs before the label is read, so
        // assigning the item has to write the count itself. MoreOne leaves a stack of 1 blank, and
        // the sword stays blank even at 2.
        slot.m_CountType = type;
        slot.Item_Inst = Owned(index, count);

        Assert.Equal(text, slot.TxCount!.Text);
    }

    [Theory]
    [InlineData(NamePrintType.NameOnly, "Whetstone", "Whetstone x1,200")]
    [InlineData(NamePrintType.Count, "x1,200", "x1,200")]
    [InlineData(NamePrintType.NameCountMultiLine, "Whetstone\nx1,200", "Whetstone\nx1,200")]
    public void ASlotAndABareRowAreWordedByTheNameType(NamePrintType type, string inSlot, string bare)
    {
        slot.m_NameType = type;
        slot.Item_Inst = Owned(Whetstone, 1200);

        // NameOnly parts the two wordings: the slot leaves the count out, while the bare row adds
        // it.
        Assert.Equal((inSlot, bare), (slot.GetItemName(), GetItemName(type, slot.Item_Data, 1200)));
    }

    [Fact]
    public void AnotherItemLeavesNothingOfTheOneBefore()
    {
        slot.m_TableOption = new Node("Options", slot.Node).Add<Table>();
        slot.m_PrefabOption = AssetLoader.LoadAsset<Template>(NConstants.NItemOptDescGui_Path);
        var sword = Owned(Sword, 1);
        sword.SetEnchancePoint(3);
        slot.Item_Inst = sword;
        slot.SetSelected(true, updateSelect: false);
        Assert.Equal("+3", slot.TxEnchant!.PlainText);
        Assert.Single(slot.m_TableOption.Node.GetAllInChildren<NItemOptDescGui>());

        // The sword leaves "+3", an option row and a selection behind, and this one assignment
        // must clear all three.
        slot.Item_Inst = Owned(Whetstone, 1);

        Assert.Equal(("", "item_whetstone", false), (slot.TxEnchant.Text, slot.SpIcon!.SpriteName, slot.Selected));
        Assert.Empty(slot.m_TableOption.Node.GetAllInChildren<NItemOptDescGui>());
    }

    [Fact]
    public void TheLightSlotKeepsToItsOwnedItem()
    {
        var light = Manager.CreateGui("bundle/gui/item/NUpdateItem")!.Get<NUpdateItem>()!;
        var sword = Owned(Sword, 1);
        sword.SetEnchancePoint(3);

        light.Item_Inst = sword;
        // Item data arriving after an owned item must not replace its name or its mark.
        light.Item_Data = Owned(Whetstone, 1).m_ItemData;

        Assert.Equal((sword.m_ItemData!.GetItemNameNS(), "+3", ""), (light.TxName!.Text, light.TxEnchant!.Text, light.TxAmplify!.Text));
    }

    private static NItemInstance Owned(int index, int count) => new(NDataManager.sm_Instance!.FindItemData(index)) { m_ItemCount = count };
}
