/*
 * Gives items to a player, sends the equip, sell and lock requests, and after the replies compares
 * the client's bag with what is expected and, through AssertBagAgrees, with the realm's. The last
 * two tests skip the realm: they load the bag from hand-made item records and check its own
 * arithmetic on stacks.
 */
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Tests.Items;

/// <summary>The item requests, from the client's stores to the realm's and back.</summary>
public sealed class BagTests : PlayerTest
{
    private const int Sword = 1011;
    private const int BetterSword = 1012;
    private const int Essence = 201;

    [Fact]
    public void WearingAnotherWeaponReturnsTheFirstToTheBag()
    {
        var (first, second, hero) = (GiveItem(Sword), GiveItem(BetterSword), Heroes.GetDeckCardList()[0]);

        Play(Session.Process_ItemEquip(hero.CardGuid, first.m_ItemGuid, false));
        Play(Session.Process_ItemEquip(hero.CardGuid, second.m_ItemGuid, false));

        Assert.Same(second, hero.GetEquipItem(NItemType.Weapon));
        // A worn item is not in the bag, so finding the second gives null while the first is back
        // as the same instance.
        Assert.Equal((first, null), (Bag.FindItemInst(first.ItemSeq), Bag.FindItemInst(second.ItemSeq)));
        AssertBagAgrees();

        Play(Session.Process_ItemUnEquip(hero.Card_Seq, second.ItemSeq));
        Assert.Empty(hero.EquipList);
        AssertBagAgrees();
    }

    [Fact]
    public void SellingPaysByThePieceAndLeavesWhatIsLocked()
    {
        var (stack, sword, gold) = (GiveItem(Essence, 5), GiveItem(Sword), User.Gold);

        Play(Session.Process_ItemSell([new() { ItemSeq = stack.ItemSeq, UseCount = 2 }]));
        // The instance held from before the sale is updated in place: two of five are sold, and
        // its count reads 3.
        Assert.Equal((3, gold + stack.GetSellPrice(2)), (stack.m_ItemCount, User.Gold));

        Play(Session.Process_ItemLockOrUnLock(sword.m_ItemGuid, true));
        // One locked item holds back the whole list: the gold below is unchanged, so the unlocked
        // stack was not sold either.
        Play(Session.Process_ItemListSell([stack.ItemSeq, sword.ItemSeq]));
        Assert.Equal(gold + stack.GetSellPrice(2), User.Gold);
        AssertBagAgrees();

        Play(Session.Process_ItemListSell([stack.ItemSeq]));
        // The remaining three bring the total to the price of all five, which holds because the
        // price goes by the piece.
        Assert.Equal(gold + stack.GetSellPrice(5), User.Gold);
        AssertBagAgrees();
    }

    [Fact]
    public void MaterialsComeFromTheSmallestStacksFirst()
    {
        // Each stack's number equals its count, so the expected pairs below show at once which
        // stack was used. They are loaded out of order to make the sorting matter.
        Bag.Reload(
            new uint[] { 9, 2, 4 }.Select(count => new NetItemInfo
            {
                item_seq = count,
                item_index = Essence,
                item_count = count,
            })
        );

        // Five pieces take the stack of 2 whole and then 3 from the stack of 4; the stack of 9 is
        // not touched.
        Assert.Equal([(2ul, 2u), (4ul, 3u)], Bag.GetNetUseMaterials(Essence, 5).Select(use => (use.ItemSeq, use.UseCount)));
        // Asking for none still names the smallest stack, with a use count of 0.
        Assert.Equal([(2ul, 0u)], Bag.GetNetUseMaterials(Essence, 0).Select(use => (use.ItemSeq, use.UseCount)));
        // Asking for 20 when 15 are held gives all 15 without failing, so a caller must compare
        // the total itself.
        Assert.Equal([(2ul, 2u), (4ul, 4u), (9ul, 9u)], Bag.GetNetUseMaterials(Essence, 20).Select(use => (use.ItemSeq, use.UseCount)));
        Assert.Equal(15, Bag.GetHaveItemCount(Essence));
    }

    [Fact]
    public void TakingMoreThanAStackHoldsLeavesItEmptyAndOutOfTheBag()
    {
        Bag.Reload([
            new NetItemInfo
            {
                item_seq = 1,
                item_index = Essence,
                item_count = 3,
            },
            new NetItemInfo
            {
                item_seq = 2,
                item_index = Essence,
                item_count = 5,
            },
        ]);

        // Taking 5 from a stack of 3 stops at 0 instead of going negative, and the emptied item is
        // still returned.
        var taken = Bag.UpdateItemSubCount("1", 5);
        // The count given here replaces the old one: were −1 added to 5, a stack of 4 would
        // remain. A count below zero removes the item.
        Bag.UpdateItemCount("2", -1);

        Assert.Equal((0, null), (taken!.m_ItemCount, Bag.FindItemInst(1ul)));
        Assert.Empty(Bag.m_ItemMap);
    }
}
