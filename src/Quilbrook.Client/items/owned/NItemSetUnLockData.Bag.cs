using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>Whether the bag holds what an unlock of a set asks.</summary>
public static class NItemSetUnLockBag
{
    extension(NItemSetUnLockData unlock)
    {
        /// <summary>
        /// Whether the items cover every entry, smallest stacks first; <paramref name="materials"/> receives what would be used,
        /// also when an entry falls short.
        /// </summary>
        public bool GetPossible_Material(List<NItemInstance>? items, ref List<NetUseMaterial>? materials)
        {
            materials ??= [];
            if (items is null || NDataManager.sm_Instance is null)
                return false;
            foreach (var entry in unlock.m_ItemSetUnLockMaterialList.OfType<NItemSetUnLockData.NItemSetUnLockMaterialData>())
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
}
