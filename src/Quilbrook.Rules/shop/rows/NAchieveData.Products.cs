using Quilbrook.Data;

namespace Quilbrook.Social;

// The shop's part of an achievement's texts.
public partial class NAchieveData
{
    private static partial string? ProductName(NDataManager data, uint value) => data.FindProductData((int)value)?.GetProductNameNS();
}
