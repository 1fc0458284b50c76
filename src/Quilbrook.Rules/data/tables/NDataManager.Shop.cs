/*
 * Declares the shop's tables, keyed by int but for the in-app products, whose key is the string
 * m_ProductID. The lookups go through Rows, which reads an unread table first. No table here sets
 * OnRepeat, so of several rows with one key the first stays and the later ones are dropped in
 * silence. The tables differ in how their files combine and in whether blocked loading holds them
 * back.
 */
using Quilbrook.Shop;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Products, offers and the odds of draws.
public partial class NDataManager
{
    /// <summary>
    /// Without Accumulates, a file that is found empties the table before its rows are taken: of
    /// two listed files, only the second's products remain.
    /// </summary>
    public MapTable<NProductData> m_ProductDataMap { get; } = new("product", "LoadShopData", "ProductPathData", row => row.m_ProductIndex);
    /// <summary>
    /// The rows of all listed files add up, and an index already taken from an earlier file keeps
    /// that row.
    /// </summary>
    public MapTable<NCRMProductData> m_CRMProductDataMap { get; } =
        new("offer", "LoadCRMProductData", "CRMProductPathData", row => row.m_DataId, Accumulates | Unblocked);
    public MapTable<string, NInAppData> m_InAppDataMap { get; } =
        new("inApp", "LoadInAppData", "InAppPathData", row => row.m_ProductID, Binary);
    public MapTable<NChanceTableData> m_ChanceTableDataMap { get; } =
        new("chanceData", "LoadChanceTableData", "ChanceTableDataPathData", row => row.m_Index, Accumulates);
    public MapTable<NChanceTable> m_ChanceTableMap { get; } =
        new("chance", "LoadChanceTable", "ChanceTablePathData", row => row.m_Index, Binary);
    public MapTable<NSummonChanceInfoData> m_SummonChanceInfoDataMap { get; } =
        new("summonChanceInfo", "LoadSummonChanceInfoData", "SummonChanceInfoPathData", row => row.m_Index, Accumulates | Unblocked);

    public OrderedDictionary<int, NProductData> DATA_PRODUCT_MAP => m_ProductDataMap.Rows;
    public OrderedDictionary<int, NCRMProductData> DATA_CRM_PRODUCT_MAP => m_CRMProductDataMap.Rows;
    public OrderedDictionary<string, NInAppData> DATA_INAPP_MAP => m_InAppDataMap.Rows;
    public OrderedDictionary<int, NSummonChanceInfoData> DATA_SUMMONCHANCEINFO_MAP => m_SummonChanceInfoDataMap.Rows;

    public NProductData? FindProductData(int keyValue) => m_ProductDataMap.Find(keyValue);

    public List<NProductData> FindProductDataList(NShopPage shopPage) =>
        [.. DATA_PRODUCT_MAP.Values.Where(product => product.m_ShopPage == shopPage)];

    public NInAppData? FindInAppData(string productID) => m_InAppDataMap.Find(productID);

    public NChanceTable? FindChanceTable(int keyValue) => m_ChanceTableMap.Find(keyValue);

    public NChanceTableData? FindChanceTableData(int keyValue) => m_ChanceTableDataMap.Find(keyValue);

    public NSummonChanceInfoData? FindSummonChanceInfoData(int keyValue) => m_SummonChanceInfoDataMap.Find(keyValue);

    /// <summary>
    /// Gives the first row in file order whose m_HeroList contains the card, or null; a card in
    /// several rows finds only the earliest.
    /// </summary>
    public NSummonChanceInfoData? FindSummonChanceIdByCardGroup(int cardIndex) =>
        m_SummonChanceInfoDataMap.First(tab => tab.m_HeroList.Contains(cardIndex));
}
