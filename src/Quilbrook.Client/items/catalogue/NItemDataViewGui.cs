/*
 * Builds one section for each grade of the chosen item type, then has the sections fill and sort
 * themselves. OnStart and both choice handlers go through UpdateGui, which starts Rebuild. Rebuild
 * copies the order switch and the sort choice into static fields of NItemListGui, recreates the
 * sections only when the main choice has changed, and refreshes the live ones. The static fields
 * must be set before that refresh, because the sections' comparison reads them.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Items;

/// <summary>The catalogue: every row of one item type, a section for each grade, with an order switch and a sort choice.</summary>
public partial class NItemDataViewGui : NGuiBase
{
    public const string Key = "bundle/gui/item/NItemDataViewGui";

    /// <summary>The main choice's entries, in order.</summary>
    private static readonly NItemType[] ViewTypes =
    [
        NItemType.Weapon,
        NItemType.Armor,
        NItemType.Gloves,
        NItemType.Shose,
        NItemType.Necklace,
        NItemType.Ring,
        NItemType.Material,
    ];

    /// <summary>The sort choice's entries, in order: grade, then the stats that items give.</summary>
    public static readonly SortType[] SortChoices = SortTool.CardInvenSpecial;

    public Toggle? m_ToggleHighLow;
    public ScrollView? m_ScrollView;
    public Table? m_Table;
    public Template? m_ChildPrefab;
    public PickList? m_PopupMain;
    public PickList? m_PopupSort;
    public NItemType m_ViewType;
    public int m_LastIndex = -1;
    public readonly List<NItemListGui> m_itemLists = [];

    public static NItemDataViewGui? sm_Instance => Current<NItemDataViewGui>.Instance;

    /// <summary>The main choice's labels, in the order of <see cref="ViewTypes"/>.</summary>
    private static readonly string[] ViewLabels =
    [
        "Label_Item_Weapon",
        "Label_Item_Armor",
        "Label_Item_Gloves",
        "Label_Item_Shoes",
        "Label_Item_Necklace",
        "Label_Item_Ring",
        "Item_Catalogue_Materials",
    ];

    protected override void OnStart()
    {
        base.OnStart();
        // A list that already has entries keeps them. Their order has to match ViewTypes, because
        // Rebuild turns the chosen index into a type.
        if (m_PopupMain is { Items.Count: 0 } main)
        {
            main.Items = [.. ViewLabels.Select(key => NUtil.Localize(key))];
            main.SetSilently(main.Items[0]);
        }
        if (m_PopupSort is { Items.Count: 0 } sort)
        {
            sort.Items = [.. SortChoices.Select(SortTool.GetSortString)];
            sort.SetSilently(sort.Items[0]);
        }
        UpdateGui();
    }

    public void UpdateGui() => StartRoutine(Rebuild());

    private IEnumerator Rebuild()
    {
        if (NDataManager.sm_Instance is not { } data)
            yield break;
        if (m_ToggleHighLow is { } order)
            NItemListGui.m_IsLow = order.Value;
        var main = m_PopupMain?.Index ?? -1;
        if (m_PopupSort is { Index: >= 0 and var sort } && sort < SortChoices.Length)
            NItemListGui.m_SelectAbility = SortChoices[sort];
        if (m_ScrollView is null || m_Table is null || m_ChildPrefab is null)
            yield break;

        // A missing list reads as -1, the same as the starting m_LastIndex, so no sections are
        // built without a choice.
        var rebuilt = main != m_LastIndex;
        if (rebuilt)
        {
            if (main is >= 0 and < 7)
                m_ViewType = ViewTypes[main];
            // Stored before the wait below, so an update that arrives meanwhile does not rebuild
            // the sections again.
            m_LastIndex = main;
            // Walks a copy, because destroying a child changes the collection.
            foreach (var child in m_Table.Node.Children.ToList())
                child.DestroyNow();
            // Grades are gathered over all item types, so a section may find no rows of its own
            // type; it then destroys itself in its UpdateGui.
            var grades = data.DATA_ITEM_MAP.Values.Select(row => (int)row.m_ItemGrade).ToHashSet();
            foreach (var grade in Enumerable.Range(1, 6).Where(grades.Contains))
            {
                var section = AddChild(m_Table.Node, m_ChildPrefab);
                section.Name = $"{grade}";
                if (section.Get<NItemListGui>() is not { } list)
                    continue;
                (list.m_Type, list.m_Grade) = (m_ViewType, grade);
                if (!m_itemLists.Contains(list))
                    m_itemLists.Add(list);
            }
            yield return Wait.EndOfFrame;
        }
        // Sections destroyed by an earlier choice stay in m_itemLists, so they have to be passed
        // over here.
        foreach (var list in m_itemLists.Where(list => list.IsAlive))
            list.UpdateGui();
        // A change of sort or order alone keeps the scroll position.
        if (rebuilt)
            m_ScrollView.ResetPosition();
    }

    public void OnChange_Main() => UpdateGui();

    public void OnChange_Sort() => UpdateGui();
}
