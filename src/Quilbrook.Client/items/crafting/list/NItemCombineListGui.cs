/*
 * Fills a grid with NItemCombineObject entries, either from recipes or from one recipe's
 * materials. Such an entry can hold a list of this class for its own materials, so lists nest.
 * Recipes are sorted, filtered by grade and laid out, and then UpdateCOC scrolls to the chosen
 * one. Sort, grade and chosen recipe are read from the bag; without a bag the sort is None, each
 * grade passes and nothing scrolls.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>
/// A list of recipe entries, or of one recipe's material entries. The recipe form orders by the chosen sort, keeps the chosen
/// grade and scrolls to the chosen recipe.
/// </summary>
public partial class NItemCombineListGui : NGuiBase
{
    public required Template m_Object;
    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    public Node? m_objNotice;
    /// <summary>
    /// When false, UpdateGui leaves the scroll where Relayout puts it; the resize handler still
    /// calls UpdateCOC.
    /// </summary>
    public bool m_UpdateCOC = true;

    private static NItemInven? Bag => NItemInven.sm_Instance;

    protected override void OnCreate()
    {
        // A new width can move the chosen recipe to another line, so its place is checked again.
        if (Node.Get<NResizeGridOnlyWidth>() is { } resize)
            resize.onChange = UpdateCOC;
    }

    public void UpdateGui(NItemCombineData[]? recipes, bool refresh)
    {
        UnActiveChild(m_Grid);
        if (m_Grid is null)
            return;
        if (recipes is not null)
        {
            SortData(recipes);
            foreach (var recipe in recipes.Where(recipe => recipe.m_ItemData is { } result && PassesGrade(result.m_ItemGrade)))
                TakeChild<NItemCombineObject>(m_Grid.Node, m_Object).UpdateGui(recipe, refresh);
        }
        m_objNotice?.Active = recipes is not [_, ..];
        // Must come before UpdateCOC, because resetting the scroll would undo its jump.
        Relayout();
        if (m_UpdateCOC)
            UpdateCOC();
    }

    /// <summary>
    /// Null materials count as an empty list and leave the grid cleared.
    /// </summary>
    public void UpdateGui(List<NItemCombineData.NItemCombineMaterialData>? materials, NItemType resultType, bool refresh)
    {
        UnActiveChild(m_Grid);
        if (m_Grid is null)
            return;
        foreach (var material in materials ?? [])
        {
            var entry = TakeChild<NItemCombineObject>(m_Grid.Node, m_Object);
            entry.UpdateGui(material, refresh);
            entry.UpdateDecompositionButton(resultType);
        }
        Relayout();
    }

    /// <summary>
    /// Sorts in place, so the caller's array changes its order too.
    /// </summary>
    public static void SortData(NItemCombineData[] recipes) =>
        RecipeOrders.Sort(recipes, RecipeOrders.ForList(Bag?.TryCombineAbility ?? MakeItemSort.None));

    /// <summary>Whether a result of this grade passes the chosen grade; grades without a choice of their own pass nothing.</summary>
    public static bool PassesGrade(int grade) =>
        (Bag?.TryCombineGrade ?? NCombineGrade.All) switch
        {
            NCombineGrade.All => true,
            NCombineGrade.Athanasia => grade == 7,
            NCombineGrade.Myth => grade == 6,
            NCombineGrade.Legend => grade == 5,
            NCombineGrade.Hero => grade == 4,
            NCombineGrade.Rare => grade == 3,
            _ => false,
        };

    public NItemCombineObject? FindItemCombineObject(int index) =>
        m_Grid
            ?.Node.Children.Select(child => child.Get<NItemCombineObject>())
            .FirstOrDefault(entry => entry?.combine_data?.m_ItemCombineIndex == index);

    /// <summary>
    /// Counts active entries from zero; an index out of range gives null.
    /// </summary>
    public NItemCombineObject? GetActiveChild(int n) =>
        m_Grid?.Node.Children.Where(child => child.Active).ElementAtOrDefault(n)?.Get<NItemCombineObject>();

    /// <summary>Brings the chosen recipe into view, unless it is already within the first half of what the list shows.</summary>
    public void UpdateCOC()
    {
        if (m_Grid is null || m_Scroll is null || Bag?.SelectCombineData is not { } chosen)
            return;
        // Counts visible entries alone, so the position matches the layout. If the list itself is
        // hidden, nothing is found and nothing scrolls.
        var shown = m_Grid.Node.Children.Where(child => child.ActiveInHierarchy).ToList();
        var at = shown.FindIndex(child => child.Get<NItemCombineObject>()?.combine_data == chosen);
        if (at < 0)
            return;
        // With three per line, position 10 gives 11 / 3 = 3 and position 11 gives 12 / 3 = 4.
        // Without a limit per line, each entry counts as a line.
        var line = m_Grid.MaxPerLine > 0 ? (at + 1) / m_Grid.MaxPerLine : at + 1;
        var cell = m_Grid.CellHeight > 0 ? m_Grid.CellHeight : shown[at].Get<Widget>()?.Height ?? 1;
        var half = (int)(m_Scroll.Height / cell * 0.5f);
        if (line > half)
            m_Scroll.JumpTo(shown[at]);
    }

    private void Relayout()
    {
        m_Grid?.Reposition();
        m_Scroll?.ResetPosition();
    }
}
