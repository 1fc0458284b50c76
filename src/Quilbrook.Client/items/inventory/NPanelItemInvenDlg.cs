/*
 * Hosts the bag's grid and the hero columns in a dialog, and opens the sale, crystal, equip and
 * decomposition dialogs from it. The tab rules live in ItemCategories: this class passes it the
 * toggles and keeps only the category it returns. On start the remembered tab is selected, then
 * the tabs and their new marks are shown. Most of the dialogs are pushed through the lobby, so
 * those buttons do nothing when Lobby gives null.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using CategoryItem = Quilbrook.Items.NSceneItemRootGui.CategoryItem;

namespace Quilbrook.Items;

/// <summary>The bag as a dialog over another scene, with the item scene's tabs. While it is open, slots behave as on the item scene.</summary>
public partial class NPanelItemInvenDlg : NGuiBase
{
    public const string DecompositionKey = "bundle/gui/item/NItemDecompositionGuiPrefab.prefab";

    /// <summary>The bag's help page in the policy data.</summary>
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
    /// True until OnChange_Category accepts a tab, which tells the opening tab from one chosen
    /// later.
    /// </summary>
    private bool m_bFirstCategory = true;

    public static NPanelItemInvenDlg? sm_Instance => Current<NPanelItemInvenDlg>.Instance;

    public CategoryItem SelectCategory
    {
        get => m_SelectCategory;
        set
        {
            // A locked category is ignored without notice, so the former one stays in force.
            if (!ItemCategories.IsLocked(value))
                m_SelectCategory = value;
        }
    }

    public bool IsFirstCatetory() => m_bFirstCategory;

    public static CategoryItem GetCategoryItem(NItemInstance? item) => ItemCategories.Of(item?.m_ItemData);

    public static CategoryItem GetCategoryItem(NItemData? row) => ItemCategories.Of(row);

    protected override void OnStart()
    {
        base.OnStart();
        // The remembered tab is stored as a number and cast back to its category.
        SetCategory((CategoryItem)NConfigManager.ItemCategory);
        ItemCategories.ShowTabs(m_newItemCategory, m_TabPotentail, m_TabCharm, m_ResizeGridOnlyWidth);
        UpdateNewMark();
    }

    public void SetCategory(CategoryItem category) => ItemCategories.Select(m_tgCategory, (int)category);

    public void OnChange_Category(int index)
    {
        // A null answer means that no change took place, so both the category and the first-tab
        // flag stay as they are.
        if (ItemCategories.Changed(m_tgCategory, index, m_ItemInvenGui) is not { } category)
            return;
        (m_SelectCategory, m_bFirstCategory) = (category, false);
    }

    /// <summary>
    /// Null when the category lies beyond the toggles or its toggle is not set.
    /// </summary>
    public Node? GetCategoryTab(CategoryItem category) => m_tgCategory.ElementAtOrDefault((int)category)?.Node;

    public void UpdateNewMark() => ItemCategories.ShowNewMarks(m_newItemCategory);

    public void RefreshHeroInven()
    {
        // Columns that are not set are skipped; in each of the others the hero is refreshed before
        // its items.
        foreach (var column in m_HeroEquipInvenGuis.OfType<NItemInvenGui>())
        {
            column.ReflashHeroInfo();
            column.ReflashItemInven();
        }
    }

    public void OnClick_OpenItemSellDlg()
    {
        // An open sale dialog blocks a second one, since the current instance is looked up as a
        // single object.
        if (Lobby() is not { } lobby || m_ItemSellPrefab is null || NItemSellInfoGui.sm_Instance is not null)
            return;
        lobby.PushDialog(m_ItemSellPrefab);
        // Clears the slots' marks, so that the sale starts with nothing marked in the grid.
        m_ItemInvenGui.ItemSelectUnLockAll();
    }

    public void OnClick_OpenItemDevilcristalDlg()
    {
        if (Lobby() is { } lobby && m_ItemDevilcristalPrefab is not null && NItemDevilCristal.sm_Instance is null)
            lobby.PushDialog(m_ItemDevilcristalPrefab);
    }

    public void OnClick_OpenItemEquipDlg()
    {
        if (Lobby() is { } lobby && m_ItemEquipPrefab is not null && NItemEquipGui.sm_Instance is null)
            lobby.PushDialog(m_ItemEquipPrefab);
    }

    public void OpenSellRewardGui(long goldBefore, long goldAfter)
    {
        // Without a lobby, a prefab or the reward component the result is not shown.
        if (Lobby()?.PushDialog(m_ItemSellRewardGui)?.Get<NSellRewardGui>() is { } reward)
            reward.UpdateSellItemResult(goldBefore, goldAfter);
    }

    public void OnClick_OpenDecompositionDlg()
    {
        // The marks are cleared only when the dialog really opened; otherwise the player's choice
        // stays.
        if (Dialogs.Open<NItemDecompositionGui>(DecompositionKey) is not null)
            m_ItemInvenGui.ItemSelectUnLockAll();
    }

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpIndex, NHelpLeftTabType.Equip);

    /// <summary>The lobby that the bag is open over, which opens its dialogs; null over any other scene.</summary>
    private static partial NManagerBase? Lobby();
}
