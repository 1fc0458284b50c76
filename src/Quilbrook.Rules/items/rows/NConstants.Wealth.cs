using Quilbrook.Heroes;

namespace Quilbrook.Data;

// The item row through which each currency is shown.
public partial class NConstants
{
    public static NItemData? GetWealthData(WealthType wealthType) => NDataManager.sm_Instance?.FindItemData(GetWealthDataIndex(wealthType));

    public static NItemData? GetWealthData(NRewardReposit reposit) =>
        WealthOf(reposit) is not WealthType.None and var wealth ? GetWealthData(wealth) : null;

    /// <summary>The name of the item row through which a currency is shown, or null where it has none.</summary>
    public static string? GetWealthName(NRewardReposit reposit) => GetWealthData(reposit)?.GetItemNameNS();
}
