using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Data;

// What enhancing an owned item costs, from the points that it and its materials hold.
public static partial class NDataManagerOwnedPrices
{
    extension(NDataManager)
    {
        public static int GetPriceItemEnhanceGold(NItemInstance? owner, IEnumerable<NItemInstance?>? materials) =>
            owner?.m_ItemData is { } row && materials != null
                ? NDataManager.GetPriceItemEnhanceGold(
                    row,
                    owner.EnhancePoint,
                    materials.Sum(item => (int)NItemEnhanceManager.GetItemEnhancePoint(item))
                )
                : 0;
    }
}
