using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The price of decomposing an item of one group and grade.</summary>
public partial class NItemDeCombineData
{
    private const string Loader = "LoadItemDeCombineData";

    [Cell("itemType", Parser = nameof(ToGroup))]
    public NItemGroup m_ItemGroup;

    [Cell("itemGrade")]
    public int m_ItemGrade;

    [Cell("WealthType", Parser = nameof(ToWealth))]
    public WealthType m_WealthType;

    [Cell("price")]
    public int m_Price;

    /// <summary>
    /// What decomposing an item costs in a currency. Charms, devil crystals and potential stones have rows of their own; all
    /// else goes by the rows of group None. An item without a row costs nothing.
    /// </summary>
    public static int PriceOf(NItemData row, WealthType currency)
    {
        var group = row.m_ItemGroup is NItemGroup.Charm or NItemGroup.DevilCrystal or NItemGroup.Potential
            ? row.m_ItemGroup
            : NItemGroup.None;
        return NDataManager
                .sm_Instance?.DATA_ITEMDECOMBINE_LIST.Find(price =>
                    (price.m_ItemGroup, price.m_ItemGrade, price.m_WealthType) == (group, row.m_ItemGrade, currency)
                )
                ?.m_Price
            ?? 0;
    }

    private static NItemGroup ToGroup(string text) => EnumNames.Parse<NItemGroup>(text, parser: Loader);

    private static WealthType ToWealth(string text) => EnumNames.Parse<WealthType>(text, parser: Loader);
}

/// <summary>The price of taking off an item of one grade, with and without an unlocked set.</summary>
public partial class NPriceItemUnEquip
{
    [Cell("grade")]
    public int m_Grade;
    public NPrice m_NormalPrice = new();
    public NPrice m_SetPrice = new();

    public NPrice GetPrice(int check_type) => check_type == 1 ? m_SetPrice : m_NormalPrice;

    /// <summary>What taking off an item of this row costs: the set price only for an unlocked piece of a set. Null without a row.</summary>
    public static NPrice? Of(NItemData? row, bool isSet) =>
        row is null ? null : NDataManager.GetPriceItemUnEquip(row.m_ItemGrade)?.GetPrice(isSet && row.m_SetId > 0 ? 1 : 0);

    [Cell("price")]
    private void SetPrice(CheckedPrice price)
    {
        var target = GetPrice(price.CheckType);
        (target.m_Type, target.m_Price) = (price.Type, price.Price);
    }

    internal sealed class CheckedPrice
    {
        [Cell("check_type")]
        public int CheckType;

        [Cell("type", Parser = nameof(StrToWealthType))]
        public WealthType Type;

        [Cell("price")]
        public int Price;

        /// <summary>A currency by its name, as a product's: an unknown name is logged and reads as none.</summary>
        private static WealthType StrToWealthType(string text) => EnumNames.Parse<WealthType>(text);
    }
}

/// <summary>The price of enhancing an item of one grade.</summary>
public sealed class ItemEnhancePrice : IFinishedRow
{
    [Cell("grade")]
    public int Grade;

    [Cell("gold")]
    public int Gold;

    bool IFinishedRow.Finish() => Grade > 0;
}
