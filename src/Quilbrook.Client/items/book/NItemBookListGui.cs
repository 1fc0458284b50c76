using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>
/// The item book's list: the shown items of one category, or the charms, filtered by grade or slot, one for each
/// material key, in the book's order; and the chosen item in a slot of its own.
/// </summary>
public partial class NItemBookListGui : NGuiBase
{
    public static NItemBookListGui? sm_Instance => Current<NItemBookListGui>.Instance;

    /// <summary>The book lists the lower grades first.</summary>
    public static bool m_IsLow;

    /// <summary>The category, 1 for weapons to 6 for necklaces and 7 for devil crystals.</summary>
    public int m_Type = 1;
    public bool m_Charm;
    public PickList? m_PopupSort;
    public PickList? m_PopupSortCharm;
    public Toggle? m_ToggleHighLow;
    public required Grid m_Grid;
    public ScrollView? m_ScrollView;
    public required Template m_ItemPrefab;
    public NUpdateItemInfo? m_SelectUpdateItemInfo;
    public Node? m_NoneData;

    /// <summary>Leads to the recipes that use the chosen item, when there are any.</summary>
    public Node? m_UsedIn;

    public readonly List<NItemData> m_List = [];
    public int m_SelectFilter;
    public int m_SelectCharmFilter;

    // What each label of the two lists stands for, in list order: a grade and a slot, 0 for all.
    private readonly List<int> m_GradeValues = [];
    private readonly List<int> m_SlotValues = [];

    private static readonly int[] GradeFilter = [0, 1, 2, 3, 4, 5, 6, 7];
    private static readonly int[] EquipFilter = [0, 1, 2, 3, 4, 5, 6];

    private static readonly string[] SlotLabels =
    [
        "Label_Item_All",
        "Label_Item_Weapon",
        "Label_Item_Armor",
        "Label_Item_Gloves",
        "Label_Item_Shoes",
        "Label_Item_Ring",
        "Label_Item_Necklace",
    ];

    protected override void OnStart()
    {
        base.OnStart();
        m_SelectUpdateItemInfo?.ClearItemInfo();
        m_SelectUpdateItemInfo?.Node.Active = false;
        m_NoneData?.Active = true;
        m_UsedIn?.Active = false;
        InitPoupList();
    }

    /// <summary>Fills the filters. A grade that is shut is left out, and each label keeps the grade it stands for.</summary>
    public void InitPoupList()
    {
        if (m_PopupSort is not { } grades || m_PopupSortCharm is not { } slots)
            return;
        m_GradeValues.Clear();
        m_GradeValues.AddRange(GradeFilter.Where(IsGradeOpen));
        grades.Items = [.. m_GradeValues.Select(grade => NUtil.Localize(grade == 0 ? "Item_Type_All" : $"Label_Item_Grade_{grade}"))];
        grades.SetSilently(grades.Items[0]);
        m_SlotValues.Clear();
        m_SlotValues.AddRange(EquipFilter);
        slots.Items = [.. m_SlotValues.Select(slot => NUtil.Localize(SlotLabels[slot]))];
        slots.SetSilently(slots.Items[0]);
    }

    public void UpdateItemDataSort() => UpdateGui();

    public void UpdateGui()
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        if (m_ToggleHighLow is { } order)
            m_IsLow = order.Value;
        m_PopupSortCharm?.Node.Active = m_Charm;
        m_PopupSort?.Node.Active = !m_Charm;
        if (m_Charm)
            m_SelectCharmFilter = Chosen(m_PopupSortCharm, m_SlotValues) ?? m_SelectCharmFilter;
        else
            m_SelectFilter = Chosen(m_PopupSort, m_GradeValues) ?? m_SelectFilter;

        m_List.Clear();
        var keys = new HashSet<int>();
        foreach (var row in data.DATA_ITEM_MAP.Values)
            if (Lists(row) && keys.Add(row.m_MaterialKey))
                m_List.Add(row);
        m_List.Sort(Compare);
        FillChildren<NUpdateItemInfo, NItemData>(m_Grid.Node, m_ItemPrefab, m_List, (slot, row) => slot.Item_Data = row);
        m_ScrollView?.ResetPosition();
    }

    /// <summary>Shows the tapped slot's item, and marks the first slot of the same item.</summary>
    public void UpdateItemSelect(NUpdateItemInfo? selectItemInfo)
    {
        if (selectItemInfo is null)
            return;
        var row = selectItemInfo.Item_Data;
        m_SelectUpdateItemInfo?.Node.Active = row is not null;
        m_SelectUpdateItemInfo?.Item_Data = row;
        m_NoneData?.Active = row is null;
        m_UsedIn?.Active = ItemMakeInfo.IsUsedIn(row);
        var slots = m_Grid
            .Node.Children.Where(child => child.Active)
            .Select(child => child.Get<NUpdateItemInfo>())
            .OfType<NUpdateItemInfo>()
            .ToList();
        foreach (var slot in slots)
            slot.Selected = false;
        if (row is not null && slots.Find(slot => slot.Item_Data?.m_ItemIndex == row.m_ItemIndex) is { } same)
            same.Selected = true;
    }

    public void OnClick_ItemGetInfo()
    {
        if (m_SelectUpdateItemInfo?.Item_Data is not { } row || OpenCollect(row, out var message))
            return;
        if (!NPanelItemInfoBaseGui.ToldWhereToGet(row))
            NOkMessageBox.Notify(message);
    }

    public void OnClick_ItemMakeInfo() => ItemMakeInfo.Open(m_SelectUpdateItemInfo?.Item_Data);

    public void OnClick_ItemUsedIn()
    {
        if (m_SelectUpdateItemInfo?.Item_Data is { } row)
            ItemMakeInfo.OpenUsedIn(row);
    }

    private static bool IsGradeOpen(int grade) =>
        grade switch
        {
            5 => !NUserInstance.IsLockContent(NPolicyLockContent.ItemLegend),
            6 => !NUserInstance.IsLockContent(NPolicyLockContent.ItemMyth),
            _ => true,
        };

    private static int? Chosen(PickList? list, List<int> values) =>
        list is { Index: >= 0 and var at } && at < values.Count ? values[at] : null;

    private bool Lists(NItemData row)
    {
        if (!row.m_bShow || !IsGradeOpen(row.m_ItemGrade))
            return false;
        var charm = row.m_ItemGroup == NItemGroup.Charm;
        return m_Charm
            ? charm && (m_SelectCharmFilter == 0 || (int)row.m_ItemType == m_SelectCharmFilter)
            : !charm && (int)row.BookItemType == m_Type && (m_SelectFilter == 0 || row.m_ItemGrade == m_SelectFilter);
    }

    /// <summary>Grade, then sets above others, type and job, all one way; the sort index the other way.</summary>
    private static int Compare(NItemData a, NItemData b)
    {
        var forward = m_IsLow ? 1 : -1;
        var bySet = (a.m_SetId, b.m_SetId) switch
        {
            (0, > 0) => -1,
            (> 0, 0) => 1,
            _ => 0,
        };
        foreach (
            var key in (int[])
                [a.m_ItemGrade.CompareTo(b.m_ItemGrade), bySet, a.m_ItemType.CompareTo(b.m_ItemType), a.m_JobType.CompareTo(b.m_JobType)]
        )
            if (key != 0)
                return key * forward;
        return -a.m_SortIndex.CompareTo(b.m_SortIndex) * forward;
    }

    /// <summary>Opens the stages that give the item; false, with the reason, where none does.</summary>
    private static partial bool OpenCollect(NItemData row, out string message);
}
