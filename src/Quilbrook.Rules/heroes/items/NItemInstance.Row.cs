/*
 * Answers questions about an owned item from its table row, so that callers need not check whether
 * the row was found. The tests forward to NItemData, and the getters supply a default when the row
 * is null. A few kinds that are compared only here go through GetItemType, which gives None
 * without a row.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// What the table row says about the item. Without a row every answer is false, zero or empty.
public partial class NItemInstance
{
    /// <summary>
    /// Comes from the row, unlike m_ItemIndex, which comes from the record: for an unknown item
    /// this is 0 while the record still holds its index.
    /// </summary>
    public int ItemIndex => m_ItemData?.m_ItemIndex ?? 0;
    public int m_ItemGrade => GetItemGrade();
    /// <summary>
    /// Asks the static rule and not the row, so an item without a row gets the cap of grade 1 and
    /// not 0.
    /// </summary>
    public int MaxEnhance => NItemData.GetMaxEnhance(GetItemGrade());
    /// <summary>
    /// Table values must fit a byte: 256 would become 0, and IsTrade would then refuse each piece
    /// whose trades are counted.
    /// </summary>
    public byte TradeCountMax => (byte)(m_ItemData?.m_TradeCount ?? 0);

    /// <summary>
    /// The property pattern fails on a null row, which makes this and the tests below false without
    /// a separate check.
    /// </summary>
    public bool IsEquipmentItem => m_ItemData is { IsEquipmentItem: true };
    public bool IsDragAble => m_ItemData is { IsDragAble: true };
    public bool IsEnhanceAble => m_ItemData is { IsEnhanceAble: true };
    public bool IsRuneItem => m_ItemData is { IsRuneItem: true };
    public bool IsDecompositionItem => m_ItemData is { IsDecompositionItem: true };
    public bool IsMaterial => m_ItemData is { IsMaterial: true };
    public bool IsCountItem => m_ItemData is { IsCountItem: true };
    public bool IsWealthItem => m_ItemData is { IsWealthItem: true };
    public bool IsCharm => m_ItemData is { IsCharm: true };
    public bool IsLockAble => m_ItemData is { IsLockAble: true };
    public bool IsDevilCrystal => m_ItemData is { IsDevilCrystal: true };
    public bool IsEnhanceMaterial => m_ItemData is { IsEnhanceMaterial: true };
    public bool IsCheckTradeCount => m_ItemData is { IsCheckTradeCount: true };
    public bool IsInvenExtend => GetItemType() == NItemType.InvenBox;
    public bool IsInformationBox => GetItemType() == NItemType.FormationBox;
    public bool IsAccountExpItem => GetItemType() == NItemType.AccountExpItem;
    public bool IsRebornTicket => GetItemType() == NItemType.RebornTicket;

    /// <summary>The item is drawn at random when used. Unlike the row's test this leaves out the lotteries with a choice.</summary>
    public bool IsLottery =>
        GetItemType()
            is (>= NItemType.HighCardLottery and <= NItemType.ItemLottery11)
                or NItemType.PeriodCardLottery
                or NItemType.PeriodItemLottery
                or NItemType.GoodsLottery;

    public int GetItemIndex() => ItemIndex;

    public string GetItemName() => m_ItemData?.GetItemNameNS() ?? "";

    public int GetItemGrade() => m_ItemData?.m_ItemGrade ?? 0;

    public NItemGroup GetItemGroup() => m_ItemData?.m_ItemGroup ?? NItemGroup.None;

    public NItemType GetItemType() => m_ItemData?.m_ItemType ?? NItemType.None;

    public int GetMaterial() => m_ItemData?.m_MaterialKey ?? 0;

    /// <summary>
    /// Without a row the factor is 1 and not 0, so multiplying by it changes nothing.
    /// </summary>
    public float GetEnhanceAmp() => m_ItemData?.m_EnhanceAmp ?? 1;

    public string GetItemSpriteName() => m_ItemData?.GetItemSpriteName() ?? "";

    public Atlas? GetItemAtlas() => m_ItemData?.GetItemAtlas();

    /// <summary>
    /// The count is taken as given and not checked against what the player owns.
    /// </summary>
    public int GetSellPrice(int cnt) => cnt * (m_ItemData?.m_Price ?? 0);

    /// <summary>
    /// Only count items sell as a stack: at a price of 50, a stack of 12 brings 600, while a piece
    /// of gear brings 50 whatever its record's count.
    /// </summary>
    public int GetTotalSellPrice() => GetSellPrice(IsCountItem ? m_ItemCount : 1);
}
