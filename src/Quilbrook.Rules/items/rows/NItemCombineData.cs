/*
 * Holds one recipe row and gathers its material lines into m_ItemCombineMaterialList. The Cell
 * attributes bind columns to the fields, and AddMaterial is bound to a section whose lines it
 * takes as MaterialLine values. Lines for the same sub-recipe or item share one entry, whose count
 * grows with each line.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The recipe of an item. A material may itself be made by a sub-recipe.</summary>
public partial class NItemCombineData
{
    [Cell("id")]
    public int m_ItemCombineIndex;

    [Cell("activity")]
    public bool m_Activity;

    [Cell("sortIndex")]
    public int m_SortIndex;

    [Cell("itemIndex")]
    public NItemData? m_ItemData;

    [Cell("priceDiamond")]
    public int m_Price;

    [Cell("price")]
    public decimal m_PriceTavro;

    [Cell("tabGroup", Of = typeof(NItemData), Parser = nameof(NItemData.StrToItemGroup))]
    public NItemGroup m_TabGroup;
    public List<NItemCombineMaterialData> m_ItemCombineMaterialList = [];

    /// <summary>Lines are merged by item id, yet resolved by material key, so the tables keep the two equal.</summary>
    [Cell("ItemCombineMaterialList/ItemCombineMaterialData", As.Section)]
    private void AddMaterial(MaterialLine line)
    {
        // A sub-recipe matches only when its id is above 0, so lines without one aren't lumped
        // together by their common 0. An entry whose item was not found has a null item index,
        // which equals no key.
        var known = m_ItemCombineMaterialList.Find(material =>
            (line.Recipe > 0 && material.m_MaterialCombineIndex == line.Recipe) || material.m_MaterialItemData?.m_ItemIndex == line.Key
        );
        if (known == null)
        {
            // Keys of 0 or less aren't looked up; the entry is still added, with a null item.
            var item = line.Key > 0 ? NDataManager.sm_Instance?.FindItemDataByMaterial(line.Key) : null;
            m_ItemCombineMaterialList.Add(
                known = new()
                {
                    m_OwnerData = this,
                    m_MaterialItemData = item,
                    m_MaterialCombineIndex = line.Recipe,
                }
            );
        }
        // Runs for new and known entries alike: lines of 2 and 3 for one item leave one entry with
        // 5.
        known.m_MaterialItemCount += line.Count;
    }

    public partial class NItemCombineMaterialData
    {
        public NItemCombineData? m_OwnerData;
        public NItemData? m_MaterialItemData;
        public int m_MaterialItemCount;
        public int m_MaterialCombineIndex;
    }

    internal sealed class MaterialLine
    {
        [Cell("MaterialItemIndex", Refers = typeof(NItemData.MaterialKey))]
        public int Key;

        [Cell("MaterialItemCount")]
        public int Count;

        [Cell("MaterialCombineIndex", Refers = typeof(NItemCombineData))]
        public int Recipe;
    }
}
