/*
 * Holds one row of the item table. The Cell attributes tie fields to columns: Parser names the
 * method that turns text into an enum, and Refers names what an id points at. Finish sorts the
 * buff ids, so it has to run after the cells are filled. Skills and buffs are kept as ids and
 * looked up through the data manager on each read, while the atlas path is resolved once, when its
 * cell is set.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What an item index means. Currencies have rows too, for their names and icons.</summary>
public partial class NItemData : IFinishedRow
{
    [Cell("id")]
    public int m_ItemIndex;

    [Cell("sortIndex")]
    public int m_SortIndex;

    /// <summary>Rows with the same key count as the same crafting material.</summary>
    [Cell("materialKey")]
    public int m_MaterialKey;

    /// <summary>What a cell <see cref="CellAttribute.Refers"/> to when it names items by their material key.</summary>
    public static class MaterialKey;

    /// <summary>
    /// The price of one piece; NItemInstance multiplies it by the count for stacks.
    /// </summary>
    [Cell("price")]
    public int m_Price;

    [Cell("itemName", Refers = typeof(TextTable))]
    public string m_ItemName = "";

    [Cell("itemDesc", Refers = typeof(TextTable))]
    public string m_ItemDesc = "";

    [Cell("itemCount")]
    public int m_ItemCount;

    [Cell("itemCountMax")]
    public int m_ItemCountMax;

    [Cell("enhanceAmp")]
    public float m_EnhanceAmp;

    [Cell("accountExp")]
    public int m_AccountExp;

    [Cell("show")]
    public bool m_bShow;

    [Cell("itemType", Parser = nameof(StrToItemType))]
    public NItemType m_ItemType;

    [Cell("itemUseType", Parser = nameof(StrToItemUseType))]
    public NItemUseType m_ItemUseType;

    [Cell("JobType", Of = typeof(NCardData), Parser = nameof(NCardData.StrToJobType))]
    public NJobType m_JobType;

    [Cell("itemTrade", Parser = nameof(StrToTradeType))]
    public NItemTrade m_Trade;

    /// <summary>
    /// IsTrade needs this above 0 and m_TradeMax at least as high.
    /// </summary>
    [Cell("TradeMin")]
    public int m_TradeMin;

    [Cell("TradeMax")]
    public int m_TradeMax;

    /// <summary>
    /// How many trades a piece allows. NItemInstance narrows it to a byte and compares it with the
    /// trades already made, for equipment groups only.
    /// </summary>
    [Cell("TradeCount")]
    public int m_TradeCount;

    /// <summary>
    /// Values below 1 mean that the item belongs to no set.
    /// </summary>
    [Cell("setId", Refers = typeof(NItemSetData))]
    public int m_SetId;

    [Cell("grade")]
    public byte m_ItemGrade;

    [Cell("itemGroup", Parser = nameof(StrToItemGroup))]
    public NItemGroup m_ItemGroup;

    [Cell("chanceId", Refers = typeof(NChanceTable))]
    public int m_ChanceId;

    [Cell("skillIndex", Refers = typeof(NSkillData))]
    public int m_SkillDataId;

    /// <summary>
    /// Stays null when no list is filled in, and m_BuffList is then null too.
    /// </summary>
    [Cell("itemBuffList/buffData/buffIndex", Refers = typeof(NBuffData))]
    public List<int>? m_Buffs;

    [Cell("iconSpriteName", Refers = typeof(Texture))]
    public string m_IconSpriteName = "";
    public string m_IconAtlasPath = "";
    public int m_ItemCombineIndex;

    /// <summary>
    /// Null while no data manager exists, so callers have to check.
    /// </summary>
    public NSkillData? m_SkillData => NDataManager.sm_Instance?.FindSkillData(m_SkillDataId);
    /// <summary>
    /// Keeps a null entry for a buff that is not found, so positions match those in m_Buffs. Each
    /// read builds a new list.
    /// </summary>
    public List<NBuffData?>? m_BuffList => m_Buffs?.ConvertAll(id => NDataManager.sm_Instance?.FindBuffData(id));

    public static NItemType StrToItemType(string text) => EnumNames.Parse<NItemType>(text);

    public static NItemGroup StrToItemGroup(string text) => EnumNames.Parse<NItemGroup>(text, parser: "StrToTiemGroup");

    public static NItemUseType StrToItemUseType(string text) => EnumNames.Parse<NItemUseType>(text);

    public static NItemTrade StrToTradeType(string text) => EnumNames.Parse<NItemTrade>(text);

    /// <summary>
    /// Puts the buff ids in ascending order, so m_BuffList follows the ids and not the order of the
    /// cells.
    /// </summary>
    bool IFinishedRow.Finish()
    {
        m_Buffs?.Sort();
        return true;
    }

    /// <summary>
    /// The cell is optional; without it the path keeps its empty default.
    /// </summary>
    [Cell("iconAtlasPathIndex", As.Optional, Refers = typeof(string))]
    private void SetIconAtlas(int pathId) => m_IconAtlasPath = NDataManager.StringOf(pathId);
}
