/*
 * Runs the item screen by joining the category tabs, the bag grid, the hero columns and the
 * dialogs. OnCreate selects the category saved in the configuration, and OnStart then sets up the
 * tabs and their new-item marks. Tab changes pass through OnChange_Category, which records a
 * category only when ItemCategories accepts the change. The dialog methods open a dialog only if
 * its kind is not already open, and those for sale and decomposition also unlock the bag's
 * selection.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The item scene's screen: the bag by category, the sale and other dialogs, and the heroes' equipment.</summary>
public partial class NSceneItemRootGui : NSceneRootGuiBase, IItemScreen
{
    /// <summary>
    /// The numeric values index m_tgCategory, so Gear is tab 0 and Etc is tab 5. Reordering them
    /// would make GetCategoryTab return the wrong tab; Max is the count and has no tab of its own.
    /// </summary>
    public enum CategoryItem
    {
        Gear,
        Accessory,
        Potential,
        Charm,
        DevilCristal,
        Etc,
        Max,
    }

    /// <summary>The help page of the bag in the policy data.</summary>
    private const int HelpIndex = 6;

    public Template? m_ItemSellPrefab;
    public Template? m_ItemDevilcristalPrefab;
    public Template? m_ItemEquipPrefab;
    public Template? m_ItemSellRewardGui;
    public required NPanelItemInvenGui m_ItemInvenGui;
    public NItemInvenGui?[] m_HeroEquipInvenGuis = [];
    public Toggle?[] m_tgCategory = [];
    public Node?[] m_newItemCategory = [];
    public NResizeGridOnlyWidth? m_ResizeGridOnlyWidth;
    public Node? m_TabPotentail;
    public Node? m_TabCharm;

    private CategoryItem m_SelectCategory;
    /// <summary>
    /// True until the first accepted tab change, and not set back to true afterwards.
    /// </summary>
    private bool m_bFirstCategory = true;

    public static NSceneItemRootGui? sm_Instance => Current<NSceneItemRootGui>.Instance;

    public CategoryItem SelectCategory
    {
        get => m_SelectCategory;
        set
        {
            // A locked category is ignored without notice, so a caller that must know the outcome
            // has to read the property back.
            if (!ItemCategories.IsLocked(value))
                m_SelectCategory = value;
        }
    }

    public bool IsFirstCatetory() => m_bFirstCategory;

    public static CategoryItem GetCategoryItem(NItemInstance? item) => GetCategoryItem(item?.m_ItemData);

    public static CategoryItem GetCategoryItem(NItemData? row) => ItemCategories.Of(row);

    protected override void OnCreate() => SetCategory((int)NConfigManager.ItemCategory);

    protected override void OnStart()
    {
        base.OnStart();
        ItemCategories.ShowTabs(m_newItemCategory, m_TabPotentail, m_TabCharm, m_ResizeGridOnlyWidth);
        UpdateNewMark();
    }

    public void SetCategory(int index) => ItemCategories.Select(m_tgCategory, index);

    /// <summary>
    /// Gives null for a category beyond the array or a tab that is not assigned.
    /// </summary>
    public Node? GetCategoryTab(CategoryItem category) => m_tgCategory.ElementAtOrDefault((int)category)?.Node;

    public void OnChange_Category(int index)
    {
        // A null answer leaves both fields untouched. Otherwise the category that comes back is
        // stored, not the raw index.
        if (ItemCategories.Changed(m_tgCategory, index, m_ItemInvenGui) is not { } category)
            return;
        (m_SelectCategory, m_bFirstCategory) = (category, false);
    }

    public void UpdateNewMark() => ItemCategories.ShowNewMarks(m_newItemCategory);

    public void RefreshHeroInven()
    {
        // Unassigned columns are skipped, and each remaining one refreshes its hero before its
        // items.
        foreach (var column in m_HeroEquipInvenGuis.OfType<NItemInvenGui>())
        {
            column.ReflashHeroInfo();
            column.ReflashItemInven();
        }
    }

    public void OnClick_ChangeToLobby() => NItemManager.sm_Instance?.ChangeToLobby();

    public void OnClick_OpenItemSellDlg()
    {
        // An existing sale dialog ends the call here, so a second click neither stacks another
        // dialog nor unlocks the selection again.
        if (NItemManager.sm_Instance is not { } manager || m_ItemSellPrefab is null || NItemSellInfoGui.sm_Instance is not null)
            return;
        manager.PushDialog(m_ItemSellPrefab);
        m_ItemInvenGui.ItemSelectUnLockAll();
    }

    public void OnClick_OpenItemDevilcristalDlg()
    {
        if (NItemManager.sm_Instance is { } manager && m_ItemDevilcristalPrefab is not null && NItemDevilCristal.sm_Instance is null)
            manager.PushDialog(m_ItemDevilcristalPrefab);
    }

    public void OnClick_OpenItemEquipDlg()
    {
        if (NItemManager.sm_Instance is { } manager && m_ItemEquipPrefab is not null && NItemEquipGui.sm_Instance is null)
            manager.PushDialog(m_ItemEquipPrefab);
    }

    public void OnClick_OpenDecompositionDlg()
    {
        // The selection is unlocked only when the dialog really opened; a null result leaves the
        // bag as it is.
        if (Dialogs.Open<NItemDecompositionGui>(NItemDecompositionGui.Key, CachingType.Mortality_LoadStep) is not null)
            m_ItemInvenGui.ItemSelectUnLockAll();
    }

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpIndex, NHelpLeftTabType.Equip);
}
