/*
 * Checks how a set unlock adds up its materials and picks the stacks that pay for them, first
 * through the data's own count and search, then through the manager's picker, which also passes
 * over stacks that may not be spent. The helpers at the end build entries and stacks from the
 * loaded item data, so the data manager must exist before a test runs. Results are compared as use
 * counts joined by spaces, in the order taken.
 */
using System.Globalization;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Tests.Items;

/// <summary>What a set unlock asks of the bag: the counts by item, and the stacks it would take.</summary>
public sealed class SetUnlockDataTests : ClientTest
{
    private const int Whetstone = 211;
    private const int Essence = 201;

    /// <summary>
    /// Whetstone is listed twice on purpose, as 5 and 1, with Essence between. Each read builds a
    /// new object.
    /// </summary>
    private static NItemSetUnLockData Unlock =>
        new()
        {
            m_ItemSetUnLockIndex = 1,
            m_ItemType = NItemType.Weapon,
            m_ItemSetUnLockMaterialList = [Entry(Whetstone, 5), Entry(Essence, 2), Entry(Whetstone, 1)],
        };

    [Fact]
    public void TheCountOfAnItemAddsUpItsEntries()
    {
        Assert.Equal(6, Unlock.GetMaterialCount(Whetstone));
        Assert.Equal(0, Unlock.GetMaterialCount(1011));
    }

    /// <summary>
    /// In the first case the entry of 5 takes all of the stack of 3 and 2 of the 4, Essence gives
    /// 2, and the last entry takes 1 of the 2 left in the larger stack. A shortfall ends the search
    /// but keeps what was taken: "2 3 1" stops at the missing Essence.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 3 }, 2, true, "3 2 2 1")]
    [InlineData(new[] { 4 }, 2, false, "4")]
    [InlineData(new[] { 2, 9 }, 1, false, "2 3 1")]
    public void StacksAreTakenSmallestFirstUntilEachEntryIsCovered(int[] whetstones, int essences, bool covered, string used)
    {
        List<NItemInstance> owned = [.. whetstones.Select(count => Stack(Whetstone, count)), Stack(Essence, essences)];
        List<NetUseMaterial>? materials = null;

        Assert.Equal(covered, Unlock.GetPossible_Material(owned, ref materials));
        Assert.Equal(used, string.Join(' ', materials!.Select(line => line.UseCount)));
    }

    /// <summary>The unlock takes the bag's stacks in its own order, and leaves locked and time-limited ones alone.</summary>
    [Theory]
    [InlineData("3 4", "3 2")]
    [InlineData("3L 4", "4")]
    [InlineData("2T 9", "5")]
    [InlineData("1 1L 1", "1 1")]
    public void TheUnlockSpendsOnlyStacksThatMayBeSpent(string stacks, string used)
    {
        var bag = stacks.Split(' ').Select((stack, i) => Owned(stack, (ulong)i + 1)).ToList();
        var unlock = new NItemSetUnLockData { m_ItemSetUnLockMaterialList = [Entry(Whetstone, 5)] };

        // The bag goes in twice, so each stack comes up again under the same sequence number. With
        // "3L 4", spending a repeat would give "4 1" instead of "4".
        var materials = NItemSetUnLockManager.PickMaterials(unlock, [.. bag, .. bag]);

        Assert.Equal(used, string.Join(' ', materials.Select(line => line.UseCount)));
        Assert.Equal(materials.Count, materials.DistinctBy(line => line.ItemSeq).Count());
    }

    private static NItemInstance Owned(string stack, ulong seq)
    {
        var item = Stack(Whetstone, int.Parse(stack.TrimEnd('L', 'T'), CultureInfo.InvariantCulture));
        item.BaseInfo.item_seq = seq;
        item.IsLock = stack.EndsWith('L');
        if (stack.EndsWith('T'))
            item.BaseInfo.expire_type = NItemExpireType.PeriodEnable;
        return item;
    }

    private static NItemSetUnLockData.NItemSetUnLockMaterialData Entry(int index, int count) =>
        new()
        {
            m_MaterialItemIndex = index,
            m_MaterialItemCount = count,
            m_MaterialItemData = NDataManager.sm_Instance!.FindItemData(index),
        };

    private static NItemInstance Stack(int index, int count) => new(NDataManager.sm_Instance!.FindItemData(index)) { m_ItemCount = count };
}
