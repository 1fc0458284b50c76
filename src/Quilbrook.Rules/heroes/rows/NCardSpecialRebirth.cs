using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The recipe of a hero that special composition makes.</summary>
public partial class NCardSpecialRebirth
{
    [Cell("id", Refers = typeof(NCardData))]
    public int m_Index;

    [Cell("sortIndex")]
    public int m_SortIndex;

    [Cell("grade")]
    public int m_Grade;

    [Cell("page")]
    public int m_Page;

    /// <summary>Further heroes that lead to this recipe.</summary>
    [Cell("check_list/cardIndex", Refers = typeof(NCardData))]
    public List<int> m_CheckIndexList = [];

    [Cell("card_material")]
    public List<ComposeMatInfo> m_MatCardList = [];

    [Cell("item_material")]
    public List<ComposeMatInfo> m_MatItemList = [];

    [Cell("item")]
    public List<ComposeMatInfo> m_MatGoodsList = [];

    [Cell("soul_material")]
    public List<ComposeMatInfo> m_MatSoulList = [];
}

/// <summary>One material of a recipe: a hero or an item, and how many.</summary>
public partial class ComposeMatInfo
{
    [Cell("cardIndex", Refers = typeof(NCardData))]
    [Cell("itemIndex", Refers = typeof(NItemData))]
    public int index;

    [Cell("count")]
    public int count;
}
