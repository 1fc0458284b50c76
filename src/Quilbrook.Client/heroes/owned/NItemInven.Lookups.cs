using System.Diagnostics.CodeAnalysis;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// Finding and counting. Every lookup walks the bag in order and takes the first match.
public partial class NItemInven
{
    public NItemInstance? FindItemInst(ulong seq) => m_ItemMap.Find(item => item.ItemSeq == seq);

    public NItemInstance? FindItemInst(string? guid) => Invariant.TryParse(guid, out ulong seq) ? FindItemInst(seq) : null;

    public bool FindItemInst(ulong seq, [NotNullWhen(true)] out NItemInstance? item) => (item = FindItemInst(seq)) is not null;

    public bool FindItemInst(string? guid, [NotNullWhen(true)] out NItemInstance? item) => (item = FindItemInst(guid)) is not null;

    public NItemInstance? FindItemInstByIndex(int index) => WithIndex(index).FirstOrDefault();

    public NItemInstance? FindItemInstByType(NItemType type) => WithType(type).FirstOrDefault();

    public NItemInstance? FindItemInstByMaterial(int materialKey) => m_ItemMap.Find(item => item.GetMaterial() == materialKey);

    public NItemInstance? FindItemInstByGroup(NItemGroup group) => m_ItemMap.Find(item => item.GetItemGroup() == group);

    /// <summary>All items of a row; null, not an empty list, when none is owned.</summary>
    public List<NItemInstance>? FindItemInstListByIndex(int index) => NullIfEmpty(WithIndex(index));

    /// <inheritdoc cref="FindItemInstListByIndex"/>
    public List<NItemInstance>? FindItemInstListByType(NItemType type) => NullIfEmpty(WithType(type));

    /// <summary>The first stack of a row that still has room.</summary>
    public NItemInstance? FindCountItemInstByIndexNoMax(int index) =>
        WithIndex(index).FirstOrDefault(item => item.IsCountItem && item.m_ItemCount < item.m_ItemData!.m_ItemCountMax);

    public NItemInstance? FindItemByEquipGuid(string? cardGuid, string? itemGuid) => FindHero(cardGuid)?.GetEquipItemByGuid(itemGuid);

    public NItemInstance? FindItemByEquipType(string? cardGuid, NItemType type) => FindHero(cardGuid)?.GetEquipItem(type);

    public NItemInstance? FindItemByEquipSeq(string? cardGuid, ulong seq) => FindHero(cardGuid)?.FindEquipItem(seq);

    /// <summary>The number of bag slots in use.</summary>
    public int GetItemTotalCount() => m_ItemMap.Count;

    public int GetHaveItemCount(int index) => WithIndex(index).Sum(item => item.m_ItemCount);

    public int GetNetUseMaterialsCount(int index) => GetHaveItemCount(index);

    public int GetNetUseMaterialsCount(NItemType type) => FindItemInstByType(type) is { } item ? GetHaveItemCount(item.m_ItemIndex) : 0;

    public int GetItemInstCount(int index, int enhance = 0) => CountPieces(item => item.m_ItemIndex == index, enhance);

    public int GetItemInstCountByType(NItemType type, int enhance = 0) => CountPieces(item => item.GetItemType() == type, enhance);

    public int GetItemInstCountByMtrl(int materialKey, int enhance = 0) => CountPieces(item => item.GetMaterial() == materialKey, enhance);

    /// <summary>How many further bag slots an amount of the item fills.</summary>
    public long GetHaveItemCountByCountType(NItemInstance? item, long amount)
    {
        if (item?.m_ItemData is not { IsCountItem: true, IsWealthItem: false } row)
            return amount;

        long held = GetHaveItemCount(row.m_ItemIndex);
        return row.m_ItemCountMax == 0 ? 0 : ((amount + held) / row.m_ItemCountMax) - (held / row.m_ItemCountMax);
    }

    /// <summary>The stacks that pay a cost, smallest first. The caller makes sure that the bag holds enough.</summary>
    public List<NetUseMaterial> GetNetUseMaterials(int index, int cost) => SmallestFirst(WithIndex(index), cost);

    public List<NetUseMaterial>? GetNetUseMaterials(NItemType type, int cost) =>
        FindItemInstByType(type) is { } item ? GetNetUseMaterials(item.m_ItemIndex, cost) : null;

    /// <summary>Pieces of any item of a type, smallest stacks first; null when the bag holds fewer than the cost.</summary>
    public List<NetUseMaterial>? GetNetUseMaterialsOfType(NItemType type, int cost) =>
        SmallestFirst(WithType(type), cost) is var materials && materials.Sum(line => line.UseCount) >= cost && cost > 0 ? materials : null;

    private static List<NetUseMaterial> SmallestFirst(IEnumerable<NItemInstance> stacks, int cost)
    {
        // A cost of nothing still names the smallest stack, with a count of 0.
        List<NetUseMaterial> materials = [];
        cost = int.Max(cost, 0);
        foreach (var stack in stacks.Where(stack => stack.m_ItemCount > 0).OrderBy(item => item.m_ItemCount))
        {
            materials.Add(Use(stack, cost));
            if (stack.m_ItemCount >= cost)
                break;
            cost -= stack.m_ItemCount;
        }
        return materials;
    }

    private static NetUseMaterial Use(NItemInstance stack, int atMost) =>
        new() { ItemSeq = stack.ItemSeq, UseCount = (uint)Math.Min(stack.m_ItemCount, atMost) };

    private static NCardInstance? FindHero(string? guid) => NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(guid);

    private static List<NItemInstance>? NullIfEmpty(IEnumerable<NItemInstance> items) => items.ToList() is [_, ..] list ? list : null;

    private IEnumerable<NItemInstance> WithIndex(int index) => m_ItemMap.Where(item => item.ItemIndex == index);

    private IEnumerable<NItemInstance> WithType(NItemType type) => m_ItemMap.Where(item => item.GetItemType() == type);

    private int CountPieces(Func<NItemInstance, bool> matches, int enhance) =>
        m_ItemMap
            .Where(item => matches(item) && item.GetItemEnhance() >= enhance)
            .Sum(item => item.m_ItemData?.m_ItemUseType == NItemUseType.Count ? item.m_ItemCount : 1);
}
