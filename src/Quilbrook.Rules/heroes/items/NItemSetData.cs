using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The effect and buffs of an equipment set.</summary>
public partial class NItemSetData
{
    [Cell("id")]
    public int m_ItemSetIndex;

    [Cell("setEff")]
    public int m_SetEff;

    [Cell("itemBuffList/buffData/buffIndex", Refers = typeof(NBuffData))]
    public List<int> m_SetBuffs = [];

    /// <summary>The set's bonus buffs in order; an unknown index gives a null entry.</summary>
    public List<NBuffData?> BuffList => m_SetBuffs.ConvertAll(index => NDataManager.sm_Instance?.FindBuffData(index));
}

/// <summary>The materials that unlock the set of an item of one type.</summary>
public partial class NItemSetUnLockData
{
    [Cell("id")]
    public int m_ItemSetUnLockIndex;

    [Cell("itemType", Of = typeof(NItemData), Parser = nameof(NItemData.StrToItemType))]
    public NItemType m_ItemType;
    public NItemGroup m_TabGroup;

    [Cell("ItemUnLockMaterialList/ItemUnLockMaterialListData", As.Section)]
    public List<NItemSetUnLockMaterialData> m_ItemSetUnLockMaterialList = [];

    public partial class NItemSetUnLockMaterialData : IFinishedRow
    {
        public NItemData? m_MaterialItemData;

        [Cell("MaterialItemCount")]
        public int m_MaterialItemCount;

        [Cell("MaterialItemIndex", Refers = typeof(NItemData.MaterialKey))]
        public int m_MaterialItemIndex;

        bool IFinishedRow.Finish()
        {
            m_MaterialItemData = m_MaterialItemIndex > 0 ? NDataManager.sm_Instance?.FindItemDataByMaterial(m_MaterialItemIndex) : null;
            return true;
        }
    }
}
