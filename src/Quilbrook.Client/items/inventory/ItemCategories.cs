using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using CategoryItem = Quilbrook.Items.NSceneItemRootGui.CategoryItem;

namespace Quilbrook.Items;

/// <summary>The bag's tabs, which the item scene and the bag's dialog share: what each shows, and which hold news.</summary>
public static class ItemCategories
{
    private static readonly FilterType[] Gear = [FilterType.All, FilterType.Weapon, FilterType.Armor, FilterType.Gloves, FilterType.Shose];
    private static readonly FilterType[] Accessory = [FilterType.All, FilterType.Ring, FilterType.Necklace];
    private static readonly FilterType[] Charm =
    [
        FilterType.All,
        FilterType.Weapon,
        FilterType.Armor,
        FilterType.Gloves,
        FilterType.Shose,
        FilterType.Ring,
        FilterType.Necklace,
    ];

    public static FilterType[]? FiltersOf(CategoryItem category) =>
        category switch
        {
            CategoryItem.Gear => Gear,
            CategoryItem.Accessory => Accessory,
            CategoryItem.Potential => [FilterType.Potential],
            CategoryItem.Charm => Charm,
            CategoryItem.DevilCristal => [FilterType.Devil],
            CategoryItem.Etc => [FilterType.Etc],
            _ => null,
        };

    /// <summary>The tab that shows an item. Without one, the tab that was open last.</summary>
    public static CategoryItem Of(NItemData? row) =>
        row switch
        {
            null => (CategoryItem)NConfigManager.ItemCategory,
            { m_ItemGroup: NItemGroup.Charm } => CategoryItem.Charm,
            { m_ItemType: >= NItemType.Weapon and <= NItemType.Shose } => CategoryItem.Gear,
            { m_ItemType: NItemType.Ring or NItemType.Necklace } => CategoryItem.Accessory,
            { m_ItemType: NItemType.DevilCrystal } => CategoryItem.DevilCristal,
            { m_ItemType: NItemType.Potential } => CategoryItem.Potential,
            _ => CategoryItem.Etc,
        };

    /// <summary>The potential and charm tabs stay shut while their contents are locked.</summary>
    public static bool IsLocked(CategoryItem category) =>
        category switch
        {
            CategoryItem.Charm => NUserInstance.IsLockContent(NPolicyLockContent.Charm),
            CategoryItem.Potential => NUserInstance.IsLockContent(NPolicyLockContent.Potential),
            _ => false,
        };

    /// <summary>Hides the new marks and the locked tabs, and closes up the row of tabs.</summary>
    public static void ShowTabs(Node?[] newMarks, Node? potentialTab, Node? charmTab, NResizeGridOnlyWidth? row)
    {
        foreach (var mark in newMarks)
            mark?.Active = false;
        var hidden = 0;
        foreach (var (tab, category) in new[] { (potentialTab, CategoryItem.Potential), (charmTab, CategoryItem.Charm) })
        {
            var locked = IsLocked(category);
            tab?.Active = !locked;
            hidden += locked ? 1 : 0;
        }
        if (row is not null)
        {
            row.maxOfColums -= hidden;
            row.OnChangeWidget();
        }
    }

    /// <summary>Turns a tab on, as a tap would.</summary>
    public static void Select(Toggle?[] tabs, int index)
    {
        if (tabs.ElementAtOrDefault(index) is { } tab)
            tab.Value = true;
    }

    /// <summary>The tab that came on, remembered for the next visit, with the bag's filters set for it; null for a tab that went off.</summary>
    public static CategoryItem? Changed(Toggle?[] tabs, int index, NPanelItemInvenGui bag)
    {
        if (tabs.ElementAtOrDefault(index) is not { Value: true })
            return null;
        NConfigManager.ItemCategory = index;
        var category = (CategoryItem)index;
        if (FiltersOf(category) is { } filters)
            bag.SetFilter(filters, category == CategoryItem.Charm);
        return category;
    }

    /// <summary>Lights the mark of each tab that holds a new item; a mark is never put out here.</summary>
    public static void ShowNewMarks(Node?[] marks)
    {
        if (marks.Length == 0 || NItemInven.sm_Instance is not { IsNewItemInItemInven: true } bag)
            return;
        bool[] news =
        [
            bag.IsNewItemByTypeAndGroup(NItemType.Weapon, NItemGroup.WeType)
                || new[] { NItemType.Armor, NItemType.Gloves, NItemType.Shose }.Any(type =>
                    bag.IsNewItemByTypeAndGroup(type, NItemGroup.ArType)
                )
                || bag.IsNewItemByTypeAndGroup(NItemType.MaterialEnhance, NItemGroup.WeType),
            bag.IsNewItemByTypeAndGroup(NItemType.Ring, NItemGroup.AcType)
                || bag.IsNewItemByTypeAndGroup(NItemType.Necklace, NItemGroup.AcType),
            bag.IsNewItemByType(NItemType.Potential),
            Enumerable.Range((int)NItemType.Weapon, 6).Any(type => bag.IsNewItemByTypeAndGroup((NItemType)type, NItemGroup.Charm)),
            bag.IsNewItemByType(NItemType.DevilCrystal),
            bag.IsNewItemCategoryEtc,
        ];
        for (var i = 0; i < news.Length && i < marks.Length; i++)
        {
            if (news[i])
                marks[i]?.Active = true;
        }
    }
}
