/*
 * Holds the price and amplify tables of items and answers lookups in them by grade or level. Each
 * table is created when its property is first read and is then kept. The static lookups go through
 * sm_Instance and give 0 or null while there is no manager; the amplify rates are instance methods
 * that share one row search.
 */
using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// What enhancing, unequipping and amplifying an item cost and risk, the items' part of the prices. A price without a row is 0.
public partial class NDataManager
{
    public ListTable<ItemEnhancePrice> m_PriceItemEnhanceDataMap =>
        field ??= new("priceItemEnhance", "LoadPriceItemEnhanceData", "PriceItemEnhanceData", EmptiedByFile);
    /// <summary>
    /// Keyed by grade, where the enhance prices above are a plain list that is searched row by row.
    /// </summary>
    public MapTable<NPriceItemUnEquip> m_PriceItemUnEquipDataMap =>
        field ??= new("priceItemUnEquip", "LoadPriceItemUnEquipData", "PriceItemUnEquipDataPaths", row => row.m_Grade, EmptiedByFile)
        {
            OnRepeat = Repeats.Fail,
        };
    public ListTable<NItemAmplifyData> m_NItemAmplifyData => field ??= new("itemAmplify", "LoadItemAmplifyData", "ItemAmplifyData", Binary);

    public List<ItemEnhancePrice> PriceItemEnhanceDataMap => m_PriceItemEnhanceDataMap.Rows;
    public OrderedDictionary<int, NPriceItemUnEquip> PriceItemUnEquipDataMap => m_PriceItemUnEquipDataMap.Rows;

    /// <summary>
    /// The number is matched against the row's Grade, and a missing row counts as 0. The ruby price
    /// below sums this same lookup over levels: from level 3 with 2 gained it adds rows 4 and 5,
    /// with 0 gained only row 4.
    /// </summary>
    public static int GetPriceItemEnhanceGold(int grade) => sm_Instance?.PriceItemEnhanceDataMap.Find(row => row.Grade == grade)?.Gold ?? 0;

    /// <summary>The rubies of an enhancement from a level: the table prices of the levels gained, and of the next one when none is.</summary>
    public static int GetPriceItemEnhanceRuby(int level, int gained) =>
        Enumerable.Range(level + 1, Math.Max(1, gained)).Sum(GetPriceItemEnhanceGold);

    public static NPriceItemUnEquip? GetPriceItemUnEquip(int grade) => sm_Instance?.m_PriceItemUnEquipDataMap.Find(grade);

    /// <summary>
    /// The limit handed to UsedPoints is the point total of the item's highest level, and the
    /// points it returns are multiplied by a fixed factor. No row of the enhance price table is
    /// involved.
    /// </summary>
    public static int GetPriceItemEnhanceGold(NItemData item, uint heldPoints, int offeredPoints) =>
        UsedPoints(ItemEnhancePoints.E2EP(item.m_ItemGroup, item.m_ItemGrade, (uint)item.MaxEnhance), heldPoints, offeredPoints)
        * ItemEnhanceDefine.ITEM_ENHANCE_GOLD_FACTOR;

    public int GetSuccessPersent(int level) => Amplification(level)?.successRate ?? 0;

    public int GetFailPersent(int level) => Amplification(level)?.failRate ?? 0;

    public int GetDownPersent(int level) => Amplification(level)?.downRate ?? 0;

    public int GetResetPersent(int level) => Amplification(level)?.resetRate ?? 0;

    public int GetDestoryPersent(int level) => Amplification(level)?.destroyRate ?? 0;

    public int UseProtectTicket(int level) => Amplification(level)?.useProtectTicket ?? 0;

    /// <summary>
    /// The row is found by amplifyId equal to the level, without clamping, so a level outside the
    /// table gives null and each rate above reads 0.
    /// </summary>
    private NItemAmplifyData? Amplification(int level) => m_NItemAmplifyData.Rows.Find(row => row.amplifyId == level);
}
