using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Net;

// What one item screen leaves for the next: the chosen item, the materials picked for it, the recipe and the crystal.
public partial class NSession
{
    public string? m_SelectItemGuid;
    public int m_SelectItemDataIndex;
    public NItemCombineData? m_SelectItemCombineData;
    public NItemInstance? DevilcrystalInst;

    /// <summary>Made when first asked for, so that the session's own construction knows nothing of items.</summary>
    public List<NItemInstance> m_SelectItemInstList
    {
        get => field ??= [];
        set;
    }

    public void SetTryItemDetailGuid(string? itemGuid, int itemIdx) => (m_SelectItemGuid, m_SelectItemDataIndex) = (itemGuid, itemIdx);
}
