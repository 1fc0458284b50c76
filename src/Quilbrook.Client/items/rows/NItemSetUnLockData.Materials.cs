using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Items;

// What an unlock of a set asks of the bag.
public partial class NItemSetUnLockData
{
    /// <summary>How many pieces of an item the unlock asks for, over all its entries.</summary>
    public int GetMaterialCount(int itemIndex) =>
        m_ItemSetUnLockMaterialList
            .Where(entry =>
                entry.m_MaterialItemData?.m_ItemIndex == itemIndex
                || (entry.m_MaterialItemIndex >= 1 && entry.m_MaterialItemIndex == itemIndex)
            )
            .Sum(entry => entry.m_MaterialItemCount);

    /// <summary>
    /// Whether the items cover every entry, smallest stacks first; <paramref name="materials"/> receives what would be used,
    /// also when an entry falls short.
    /// </summary>
    public bool GetPossible_Material(List<NItemInstance>? items, ref List<NetUseMaterial>? materials)
    {
        materials ??= [];
        if (items is null || NDataManager.sm_Instance is null)
            return false;
        foreach (var entry in m_ItemSetUnLockMaterialList.OfType<NItemSetUnLockMaterialData>())
        {
            var key = entry.m_MaterialItemData?.m_ItemIndex ?? entry.m_MaterialItemIndex;
            var wanted = entry.m_MaterialItemCount;
            foreach (var stack in items.Where(item => item.m_ItemData?.m_MaterialKey == key).OrderBy(item => item.m_ItemCount))
            {
                if (wanted <= 0)
                    break;
                var used = Math.Min(stack.m_ItemCount, wanted);
                materials.Add(new() { ItemSeq = stack.ItemSeq, UseCount = (uint)used });
                wanted -= used;
            }
            if (wanted > 0)
                return false;
        }
        return true;
    }
}
