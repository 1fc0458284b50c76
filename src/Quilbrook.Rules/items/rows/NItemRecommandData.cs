using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A set of items that is recommended for a hero.</summary>
public partial class NItemRecommandData
{
    [Cell("id")]
    public int m_ItemRecommandIndex;
    public List<int>? m_ItemData;

    [Cell("itemIndex/itemId")]
    private void AddItem(NItemData? item)
    {
        if (item != null)
            (m_ItemData ??= []).Add(item.m_ItemIndex);
    }
}
