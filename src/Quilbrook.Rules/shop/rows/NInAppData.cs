/*
 * Holds two kinds of rows that their cells fill: products as an app store lists them, and the
 * rewards of subscriptions. A store product checks itself at its end, because its id is the key of
 * its table. A subscription's two rewards may each be null, and readers must allow for it.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>A product as an app store knows it.</summary>
public partial class NInAppData : IFinishedRow
{
    [Cell("productID")]
    public string m_ProductID = "";

    [Cell("platform", Of = typeof(NPolicyData), Parser = nameof(NPolicyData.StrToPlatform))]
    public NPlatform m_Platform;

    [Cell("productTitle")]
    public string m_ProductTitle = "";

    [Cell("productDesc")]
    public string m_ProductDesc = "";

    [Cell("productPrice")]
    public int m_InAppPrice;

    [Cell("subscription")]
    public bool m_Subscription;

    bool IFinishedRow.Finish()
    {
        // The title is logged because a row without an id has nothing else to be found by.
        if (m_ProductID.Length == 0)
            Log.Error($"LoadInAppData: the row \"{m_ProductTitle}\" has no productID.");
        return m_ProductID.Length > 0;
    }
}

/// <summary>What a subscription gives each day, and on its first purchase.</summary>
public partial class NRewardSubsData
{
    [Cell("id")]
    public int m_Index;

    [Cell("buff")]
    public int m_Buff;

    [Cell("Reward")]
    public NRewardData? m_DailyRewardData;

    [Cell("First")]
    public NRewardData? m_FirstRewardData;
}
