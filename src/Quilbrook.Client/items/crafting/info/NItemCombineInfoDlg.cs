/*
 * Shows how an item is made in a grid of entries, filled from one recipe's materials or from a
 * list of recipes, depending on the UpdateGui overload called. Both overloads clear the grid first
 * and lay it out again last. The recipe chosen in the bag is shared with the forge: OnDestroy sets
 * it to null unless the player left through OnClick_GotoItemMake.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>How an item is made: its recipe's materials with where to find them, and the way to the forge with that recipe.</summary>
public partial class NItemCombineInfoDlg : NGuiBase
{
    public required Template m_Object;
    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    public Node? m_objNotice;

    /// <summary>Whether closing lets go of the chosen recipe; going to the forge keeps it.</summary>
    private bool m_bReleseCD = true;

    public NItemData? m_ItemData;

    public static NItemCombineInfoDlg? sm_Instance => Current<NItemCombineInfoDlg>.Instance;

    public NItemData? ItemData
    {
        get => m_ItemData;
        // Stores the row only; the grid changes when an UpdateGui overload is called.
        set => m_ItemData = value;
    }

    /// <summary>
    /// The type is that of the item being made, and decides for each entry whether it offers
    /// collecting or decomposing.
    /// </summary>
    public void UpdateGui(List<NItemCombineData.NItemCombineMaterialData> materials, NItemType type, bool refresh)
    {
        UnActiveChild(m_Grid);
        if (m_Grid is null)
            return;
        foreach (var material in materials)
        {
            var entry = TakeChild<NItemCombineObject>(m_Grid.Node, m_Object);
            entry.UpdateGui(material, refresh);
            entry.UpdateDecompositionButton(type);
        }
        Relayout();
    }

    public void UpdateGui(NItemCombineData[]? recipes, bool refresh)
    {
        UnActiveChild(m_Grid);
        if (m_Grid is null)
            return;
        if (recipes is not null)
        {
            // Reorders the caller's own array. Recipes without a result end up last and are
            // dropped by the filter below.
            SortData(recipes);
            foreach (
                var recipe in recipes.Where(recipe =>
                    recipe.m_ItemData is { } result && NItemCombineListGui.PassesGrade(result.m_ItemGrade)
                )
            )
                TakeChild<NItemCombineObject>(m_Grid.Node, m_Object).UpdateGui(recipe, refresh);
        }
        // Tests the recipes handed in, before the grade filter; null and an empty array both turn
        // the notice on.
        m_objNotice?.Active = recipes is not [_, ..];
        Relayout();
    }

    /// <summary>
    /// Without a bag the sort is None, which orders by grade from high to low.
    /// </summary>
    public static void SortData(NItemCombineData[] recipes) =>
        RecipeOrders.Sort(recipes, RecipeOrders.ForDialog(NItemInven.sm_Instance?.TryCombineAbility ?? MakeItemSort.None));

    public NItemCombineObject? FindItemCombineObject(int index) =>
        m_Grid
            ?.Node.Children.Select(child => child.Get<NItemCombineObject>())
            .FirstOrDefault(entry => entry?.combine_data?.m_ItemCombineIndex == index);

    /// <summary>Opens the forge on the chosen recipe, on the page of the item's kind.</summary>
    public void OnClick_GotoItemMake()
    {
        if (m_ItemData is not { } row)
            return;
        if (NItemInven.sm_Instance is { } bag)
        {
            // Kinds without a page of their own keep the current one: a lottery box leaves
            // TryCombinePage as it was.
            bag.TryCombinePage = row.m_ItemType switch
            {
                NItemType.Weapon => NCombineCategory.Weapons,
                NItemType.Armor or NItemType.Gloves or NItemType.Shose => NCombineCategory.Armors,
                NItemType.Ring or NItemType.Necklace => NCombineCategory.Accessory,
                _ => bag.TryCombinePage,
            };
        }
        // Cleared before the stage change, so that OnDestroy leaves SelectCombineData in place
        // when the change takes this dialog down.
        m_bReleseCD = false;
        NManagerBase.sm_BaseInstance?.ChangeStage(SceneStage_ItemBook, SceneStage_ItemMake);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_bReleseCD && NItemInven.sm_Instance is { } bag)
            bag.SelectCombineData = null;
    }

    private void Relayout()
    {
        m_Grid?.Reposition();
        m_Scroll?.ResetPosition();
    }
}
