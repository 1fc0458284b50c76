namespace Quilbrook.Heroes;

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
}
