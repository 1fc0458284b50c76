/*
 * Guides the player from a category tab to an item, then to a count. OnStart prepares the bag
 * panel and restores the tab kept in NConfigManager; tab changes arrive at OnChange_Category.
 * Select_RegistItem checks a tapped item and keeps it in m_ChooceItem, which Try_RegistItem reads
 * when it hands the listing to the market.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using CategoryItem = Quilbrook.Items.NSceneItemRootGui.CategoryItem;

namespace Quilbrook.Items;

/// <summary>The bag's tradable items by category, from which the player picks what to list and how many.</summary>
public partial class NTradeItemChoiceDlg : NGuiBase
{
    public required NPanelItemInvenGui m_ItemInvenGui;
    public Toggle?[] m_tgCategory = [];
    public NResizeGridOnlyWidth? m_ResizeGridOnlyWidth;
    public Node? m_TabPotentail;
    public Node? m_TabCharm;

    public CategoryItem m_SelectCategory;
    public bool m_bFirstCategory = true;
    public NItemInstance? m_ChooceItem;

    public static NTradeItemChoiceDlg? sm_Instance => Current<NTradeItemChoiceDlg>.Instance;

    public CategoryItem SelectCategory
    {
        get => m_SelectCategory;
        set
        {
            // A locked category is ignored without notice, so a caller that needs to know must
            // read the property back.
            if (!ItemCategories.IsLocked(value))
                m_SelectCategory = value;
        }
    }

    public bool IsFirstCatetory => m_bFirstCategory;

    protected override void OnStart()
    {
        base.OnStart();
        // Set before the tab is chosen, so the filter is already on when a category change reaches
        // the panel.
        m_ItemInvenGui.m_FilterTradeDisable = true;
        SetCategory(NConfigManager.ItemCategory);
        ItemCategories.ShowTabs([], m_TabPotentail, m_TabCharm, m_ResizeGridOnlyWidth);
    }

    public void SetCategory(int index) => ItemCategories.Select(m_tgCategory, index);

    /// <summary>
    /// An index outside the tab array gives null instead of throwing.
    /// </summary>
    public Node? GetCategoryTab(CategoryItem category) => m_tgCategory.ElementAtOrDefault((int)category)?.Node;

    public void OnChange_Category(int index)
    {
        // Without a category in the result, the selection and the first-category flag stay as they
        // were.
        if (ItemCategories.Changed(m_tgCategory, index, m_ItemInvenGui) is not { } category)
            return;
        (m_SelectCategory, m_bFirstCategory) = (category, false);
    }

    /// <summary>Takes a tapped item as the one to list, unless something about it forbids trading.</summary>
    public void Select_RegistItem(NItemInstance? item)
    {
        if (item is null)
            return;
        // Only these refusals open a box; the grade check after them returns without a message.
        if (RefusalOf(item) is { } refusal)
        {
            NOkMessageBox.Notify(refusal);
            return;
        }
        if (NItemTradeInven.IsLockTradeGradeCheck(item.IsEquipmentItem, item.m_ItemGrade))
            return;
        // Must be set before either path below, because Try_RegistItem receives only the count and
        // takes the item from this field.
        m_ChooceItem = item;
        if (!item.IsCountItem)
            Try_RegistItem(1);
        else
            NPanelNumPadGui.Open(
                NUtil.Localize("Trade_Regist_MyList"),
                NUtil.Localize("Trade_Regist_Count"),
                Try_RegistItem,
                1,
                1,
                item.m_ItemCount
            );
    }

    /// <summary>Makes the chosen item and count the listing being prepared, and closes.</summary>
    public void Try_RegistItem(int count)
    {
        // A count of zero or less, no chosen item or no market leaves the dialog open and the
        // listing unchanged.
        if (count <= 0 || m_ChooceItem is null || NItemTradeInven.sm_Instance is not { } market)
            return;
        market.SetRegistItem(m_ChooceItem, count);
        NSceneItemTradeRootGui.sm_Instance?.Update_RegistGui();
        OnClick_Close();
    }

    /// <summary>
    /// The first matching arm wins, so an item with several faults reports one. With TradeCountMax
    /// 3, a TradeCount of 2 passes and 3 is refused.
    /// </summary>
    private static string? RefusalOf(NItemInstance item) =>
        item switch
        {
            _ when item.GetPeriodCheck() => "CanNot_Trade_Period",
            { AwakenCount: >= 1 } => "CanNot_Trade_Awake",
            { m_CharmItemIdx: not 0 } => "CanNot_Trade_Charm",
            { IsCheckTradeCount: true } when item.TradeCount >= item.TradeCountMax => "CanNot_Trade_ShortTradeCount",
            _ => null,
        };
}
