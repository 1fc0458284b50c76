/*
 * Decides which of the bag's items reach the grid. The host screen sets the filters, and SetFilter
 * also fills the popup. A rebuild calls GetClassifyingList, which asks FilterItemType for the
 * allowed types and runs each item through Passes. Arrange then splits the result into new and
 * other items and folds copies, and ItemSort orders each part. GetBestItem uses the same filters,
 * so a replacement copy in a folded slot also obeys them.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

// Which items the grid shows, how copies of one row fold into one slot, and in what order.
public partial class NPanelItemInvenGui
{
    /// <summary>
    /// Each of these flags only hides items when it is on; off, it has no effect. Passes holds the
    /// exact conditions.
    /// </summary>
    public bool m_FilterTradeDisable;
    public bool m_FilterAwaken;
    public bool m_FilterEquipCharm;
    public bool m_FilterPeriod;
    public bool m_FilterSet;
    /// <summary>
    /// An empty list sets no limit. The same holds for the material, index and grade lists below.
    /// </summary>
    public readonly List<int> m_FilterEnhance = [];
    public int[] m_FilterMaterialKeyList = [];
    public readonly List<int> m_FilterItemIndex = [];
    public readonly List<int> m_FilterItemGrade = [];
    /// <summary>
    /// Zero or less turns this filter off.
    /// </summary>
    public int m_FilterExclusiveCardGroup;
    public bool m_ExceptLock;
    public string m_ExceptItemGuid = "";
    public readonly List<NItemType> m_ExceptItemType = [];

    /// <summary>The popup's entry in force; <see cref="FilterType.All"/> stands for all entries of the tab.</summary>
    public FilterType m_SelectFilterType;
    public readonly List<FilterType> m_FilterTypes = [];

    /// <summary>Shows only charms; otherwise charms are hidden.</summary>
    public bool m_IsCharmGroup;

    public FilterType SelectFilterType
    {
        get => m_SelectFilterType;
        set => m_SelectFilterType = value;
    }

    public bool FilterTradeDisable
    {
        get => m_FilterTradeDisable;
        set => m_FilterTradeDisable = value;
    }

    public bool FilterAwaken
    {
        get => m_FilterAwaken;
        set => m_FilterAwaken = value;
    }

    public bool FilterEquipCharm
    {
        get => m_FilterEquipCharm;
        set => m_FilterEquipCharm = value;
    }

    public bool FilterPeriod
    {
        get => m_FilterPeriod;
        set => m_FilterPeriod = value;
    }

    public bool FilterSet
    {
        get => m_FilterSet;
        set => m_FilterSet = value;
    }

    /// <summary>
    /// Null gives an empty list, which FilterItemType reads as every type. The choice returns to
    /// All before the popup is filled, so the former tab's entry does not carry over.
    /// </summary>
    public void SetFilter(IEnumerable<FilterType>? filters, bool isCharmGroup)
    {
        m_SelectFilterType = FilterType.All;
        m_IsCharmGroup = isCharmGroup;
        m_FilterTypes.Clear();
        m_FilterTypes.AddRange(filters ?? []);
        SetPopupList();
    }

    public void SetFilterGrade(int grade) => AddOnce(m_FilterItemGrade, grade);

    public void ClearFilterGrade() => m_FilterItemGrade.Clear();

    public void SetFilterEnhance(int enhance) => AddOnce(m_FilterEnhance, enhance);

    public void AddFilterItemIndex(int index) => AddOnce(m_FilterItemIndex, index);

    public void SetExceptItemType(NItemType type) => AddOnce(m_ExceptItemType, type);

    public void SetFilterExclusiveCardGroup(int group) => m_FilterExclusiveCardGroup = group;

    public void SetFilterSet(bool on) => m_FilterSet = on;

    public void SetFilterTradeDisable(bool on) => m_FilterTradeDisable = on;

    public void SetExceptLock(bool on) => m_ExceptLock = on;

    public void SetExceptItemGuid(NItemInstance? item)
    {
        // Null leaves the former exception in force.
        if (item is null)
            return;
        // Set before the removal, because GetBestItem filters by it and so cannot put this item
        // back into a folded slot.
        m_ExceptItemGuid = item.m_ItemGuid;
        RemoveItemInstToGrid(item);
    }

    /// <summary>The bag's items that pass every filter, in the bag's order.</summary>
    public List<NItemInstance>? GetClassifyingList()
    {
        // Null means that there is nothing to read from yet; Arrange and GetBestItem take it as an
        // empty list.
        if (NSession.sm_Session is null || NItemInven.sm_Instance is not { } bag)
            return null;
        // Asked once, ahead of the query, because the call also writes the selected filter and the
        // remembered popup position.
        var types = FilterItemType();
        return bag.m_ItemMap.Where(item => item is not null && Passes(item, types)).Distinct().ToList();
    }

    /// <summary>The item types that the popup and the tab let through.</summary>
    public virtual HashSet<NItemType> FilterItemType()
    {
        // A popup that is hidden, has no choice or points past the entries leaves the selected
        // filter unchanged.
        if (m_PopupFilter is { Node.ActiveInHierarchy: true, Index: >= 0 and var position } && position < m_FilterTypes.Count)
        {
            m_SelectFilterType = m_FilterTypes[position];
            if (IsItemScreen)
                NConfigManager.ItemPopFilter = position;
        }
        List<NItemType> types = [];
        // All also holds for an empty list, so a tab without entries, or with nothing but All,
        // lets through every type from 0 up to but not including Max.
        if (m_FilterTypes.All(filter => filter == FilterType.All))
            types.AddRange(Enumerable.Range(0, (int)NItemType.Max).Select(value => (NItemType)value));
        else if (m_SelectFilterType != FilterType.All)
            SortTool.ConvertFilterToItem(m_SelectFilterType, types);
        else
            m_FilterTypes.ForEach(filter => SortTool.ConvertFilterToItem(filter, types));
        // Filters may convert to the same type; the set keeps it once.
        return [.. types];
    }

    /// <summary>Fills the popup with the tab's entries, when there are two or more.</summary>
    public virtual void SetPopupList()
    {
        if (m_PopupFilter is not { } popup)
            return;
        popup.Items.Clear();
        // After a change of tab the remembered position belongs to another tab's entries, so it
        // returns to the first.
        if (IsItemScreen && NSceneItemRootGui.sm_Instance?.IsFirstCatetory() == false)
            NConfigManager.ItemPopFilter = 0;
        // One entry leaves nothing to choose, so the popup is hidden and the grid is rebuilt
        // directly.
        popup.Node.Active = m_FilterTypes.Count >= 2;
        if (!popup.Node.Active)
        {
            if (IsItemScreen)
                NConfigManager.ItemPopFilter = 0;
            UpdateGui();
        }
        else
        {
            foreach (var label in m_FilterTypes.Select(SortTool.GetFilterString).Where(label => label != "").Distinct())
                popup.Items.Add(label);
            // The remembered position is read before it is reset below. It may lie past this tab's
            // entries, which then gives the default filter; the first entry exists because there
            // are at least two.
            var shown = IsItemScreen ? m_FilterTypes.ElementAtOrDefault(NConfigManager.ItemPopFilter) : m_FilterTypes[0];
            if (IsItemScreen)
                NConfigManager.ItemPopFilter = 0;
            popup.Value = SortTool.GetFilterString(shown);
        }
        StartRoutine(ResetPositionCo2());
    }

    public void OnChange_Filter() => UpdateItemInven();

    /// <summary>Turns the popup to a filter, when the tab has that many entries.</summary>
    public void OpenItemInven(FilterType filter)
    {
        m_SelectFilterType = filter;
        OnPopupUpdate();
    }

    public void OnPopupUpdate()
    {
        if (m_PopupFilter is { } popup && (int)m_SelectFilterType < popup.Items.Count)
            popup.Value = popup.Items[(int)m_SelectFilterType];
    }

    /// <summary>The copy that the folded view shows for a row.</summary>
    public NItemInstance? GetBestItem(int itemIndex, NItemInstance? except = null)
    {
        // Starts with the first match in the bag's order and replaces it only by a copy that
        // outranks it, so equal copies keep the earlier one. No match gives null.
        NItemInstance? best = null;
        foreach (var item in GetClassifyingList()?.Where(item => item.ItemIndex == itemIndex && item != except) ?? [])
            if (best is null || Outranks(item, best))
                best = item;
        return best;
    }

    /// <summary>Higher grade, amplify points, awakening, enhancement and row first, while <see cref="m_IsLow"/>; the reverse otherwise.</summary>
    public static int ItemSort(NItemInstance? a, NItemInstance? b)
    {
        // Items without data count as equal to everything.
        if (a?.m_ItemData is null || b?.m_ItemData is null)
            return 0;
        // The values are compared from left to right, and a later one matters only on a tie. With
        // higher values first, a grade 5 item at +0 comes before a grade 4 item at +9.
        var order = (a.GetItemGrade(), a.AmpPoint, a.AwakenCount, a.GetItemEnhance(), a.ItemIndex).CompareTo(
            (b.GetItemGrade(), b.AmpPoint, b.AwakenCount, b.GetItemEnhance(), b.ItemIndex)
        );
        return Math.Sign(m_IsLow ? -order : order);
    }

    /// <summary>Splits the items into the new ones first and the rest, folding copies in the folded view, and counts the folded copies.</summary>
    private (List<NItemInstance> Fresh, List<NItemInstance> Others, Dictionary<int, int> Extra) Arrange(List<NItemInstance>? items)
    {
        List<NItemInstance> fresh = [];
        List<NItemInstance> others = [];
        Dictionary<int, NItemInstance> shown = [];
        Dictionary<int, int> extra = [];
        foreach (var item in items ?? [])
        {
            // Once the first rebuild is over, new items go among the others.
            var list = m_bFirstSort && item.newItem ? fresh : others;
            // Potential items keep a slot each, even in the folded view.
            if (!Stacked || item.GetItemType() == NItemType.Potential)
            {
                list.Add(item);
                continue;
            }
            // The first copy of a row opens its slot and is not counted as an extra.
            if (!shown.TryGetValue(item.ItemIndex, out var leader))
            {
                shown[item.ItemIndex] = item;
                list.Add(item);
                continue;
            }
            // Counts the copies beyond the shown one: three copies give 2, whichever of them is
            // shown.
            extra[item.ItemIndex] = extra.GetValueOrDefault(item.ItemIndex) + 1;
            // One higher value is enough. If the shown copy is +5 without awakening, a later copy
            // at +0 with one awakening takes its place; in the opposite order the +5 copy would.
            if (!Outranks(item, leader))
                continue;
            // The former leader may be in either list, since one copy can be new and the other
            // not, so both are searched.
            fresh.Remove(leader);
            others.Remove(leader);
            shown[item.ItemIndex] = item;
            list.Add(item);
        }
        return (fresh, others, extra);
    }

    /// <summary>A copy takes the place of the shown one when it is higher in any of amplification, awakening and enhancement.</summary>
    private static bool Outranks(NItemInstance copy, NItemInstance shown) =>
        copy.GetItemAmplify() > shown.GetItemAmplify()
        || copy.AwakenCount > shown.AwakenCount
        || copy.GetItemEnhance() > shown.GetItemEnhance();

    /// <summary>
    /// Every condition must hold. An item without data fails the trade and set filters when they
    /// are on. Index 0 and material 0 never match a filled list, while items that cannot be
    /// enhanced pass the enhancement filter whatever it holds.
    /// </summary>
    private bool Passes(NItemInstance item, HashSet<NItemType> types) =>
        !(m_FilterPeriod && item.GetPeriodCheck())
        && !(m_FilterSet && (item.IsSet || item.m_ItemData?.m_SetId is null or 0))
        && !(m_FilterTradeDisable && item.m_ItemData?.IsTrade != true)
        && !(m_FilterAwaken && item.AwakenCount > 0)
        && !(m_FilterEquipCharm && item.m_CharmItemIdx != 0)
        && types.Contains(item.GetItemType())
        && item.IsCharm == m_IsCharmGroup
        && !m_ExceptItemType.Contains(item.GetItemType())
        && !(m_ExceptLock && item.IsLock)
        && item.m_ItemGuid != m_ExceptItemGuid
        && (m_FilterItemIndex.Count == 0 || (item.ItemIndex != 0 && m_FilterItemIndex.Contains(item.ItemIndex)))
        && (m_FilterMaterialKeyList.Length == 0 || (item.GetMaterial() != 0 && m_FilterMaterialKeyList.Contains(item.GetMaterial())))
        && (m_FilterEnhance.Count == 0 || !item.IsEnhanceAble || m_FilterEnhance.Contains(item.GetItemEnhance()))
        && (m_FilterItemGrade.Count == 0 || m_FilterItemGrade.Contains(item.GetItemGrade()))
        && (m_FilterExclusiveCardGroup <= 0 || ExclusiveGroupOf(item) == m_FilterExclusiveCardGroup);

    /// <summary>
    /// An unknown card gives group 0, which cannot match because the filter works only above 0.
    /// </summary>
    private static int ExclusiveGroupOf(NItemInstance item) =>
        NDataManager.sm_Instance?.FindCardData(item.m_ExclusiveCard)?.m_CardGroup ?? 0;

    /// <summary>
    /// Keeps the filter lists free of duplicates when a screen sets the same value again.
    /// </summary>
    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
            list.Add(value);
    }
}
