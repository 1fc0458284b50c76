/*
 * Gives the data manager its shop tables, each keyed by an id that its rows carry. A table is made
 * at the first access of its property and kept, so the properties may be read in any order. The
 * dictionary properties expose a table's rows directly, and the Find methods look up one row or
 * answer null. Code that needs a single row should go through Find and allow for null.
 */
using Quilbrook.Heroes;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The shop's tables: products, offers, subscriptions' rewards and the odds of draws. Each is made when the manager first lists
// its tables.
public partial class NDataManager
{
    public MapTable<NProductData> m_ProductDataMap =>
        field ??= new("product", "LoadShopData", "ProductPathData", row => row.m_ProductIndex);
    public MapTable<NCRMProductData> m_CRMProductDataMap =>
        field ??= new("offer", "LoadCRMProductData", "CRMProductPathData", row => row.m_DataId, Accumulates | Unblocked);
    /// <summary>
    /// Keyed by the store's text id, not by a number as the other tables here are, which is why a
    /// row with an empty id is refused in NInAppData.
    /// </summary>
    public MapTable<string, NInAppData> m_InAppDataMap =>
        field ??= new("inApp", "LoadInAppData", "InAppPathData", row => row.m_ProductID, Binary);
    public MapTable<NChanceTableData> m_ChanceTableDataMap =>
        field ??= new("chanceData", "LoadChanceTableData", "ChanceTableDataPathData", row => row.m_Index, Accumulates);
    public MapTable<NChanceTable> m_ChanceTableMap =>
        field ??= new("chance", "LoadChanceTable", "ChanceTablePathData", row => row.m_Index, Binary);
    /// <summary>
    /// A second row with the same id goes to Repeats.Fail; the other tables here set no handler of
    /// their own.
    /// </summary>
    public MapTable<NRewardSubsData> m_RewardSubsDataMap =>
        field ??= new("rewardSubs", "LoadRewardSubsData", "RewardSubsDataPaths", row => row.m_Index, EmptiedByFile)
        {
            OnRepeat = Repeats.Fail,
        };
    public MapTable<NSummonChanceInfoData> m_SummonChanceInfoDataMap =>
        field ??= new(
            "summonChanceInfo",
            "LoadSummonChanceInfoData",
            "SummonChanceInfoPathData",
            row => row.m_Index,
            Accumulates | Unblocked
        );

    public OrderedDictionary<int, NProductData> DATA_PRODUCT_MAP => m_ProductDataMap.Rows;
    public OrderedDictionary<int, NCRMProductData> DATA_CRM_PRODUCT_MAP => m_CRMProductDataMap.Rows;
    public OrderedDictionary<string, NInAppData> DATA_INAPP_MAP => m_InAppDataMap.Rows;
    public OrderedDictionary<int, NSummonChanceInfoData> DATA_SUMMONCHANCEINFO_MAP => m_SummonChanceInfoDataMap.Rows;

    /// <summary>
    /// Null means no such row, and callers build on that: an offer drops the detail, and a product
    /// instance answers its prices with -1.
    /// </summary>
    public NProductData? FindProductData(int keyValue) => m_ProductDataMap.Find(keyValue);

    /// <summary>
    /// Scans the whole table and makes a new list at each call, in table order. The selling state
    /// is not looked at, so callers that want only products on sale must filter the result.
    /// </summary>
    public List<NProductData> FindProductDataList(NShopPage shopPage) =>
        [.. DATA_PRODUCT_MAP.Values.Where(product => product.m_ShopPage == shopPage)];

    public NInAppData? FindInAppData(string productID) => m_InAppDataMap.Find(productID);

    public NChanceTable? FindChanceTable(int keyValue) => m_ChanceTableMap.Find(keyValue);

    public NChanceTableData? FindChanceTableData(int keyValue) => m_ChanceTableDataMap.Find(keyValue);

    public NRewardSubsData? FindSubsReward(int keyValue) => m_RewardSubsDataMap.Find(keyValue);

    public NSummonChanceInfoData? FindSummonChanceInfoData(int keyValue) => m_SummonChanceInfoDataMap.Find(keyValue);

    /// <summary>
    /// Searches by a tab's contents instead of its key, so it walks the tabs; a card listed in two
    /// tabs gets the first.
    /// </summary>
    public NSummonChanceInfoData? FindSummonChanceIdByCardGroup(int cardIndex) =>
        m_SummonChanceInfoDataMap.First(tab => tab.m_HeroList.Contains(cardIndex));
}
