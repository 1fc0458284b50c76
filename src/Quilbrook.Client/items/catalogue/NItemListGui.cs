/*
 * Fills one section with a slot for each matching item row. The catalogue sets m_Type and m_Grade
 * on a new section and then calls UpdateGui, which clears the slots, gathers the rows if the type
 * is new, sorts them with Compare and adds the slots again. The order comes from the static
 * m_IsLow and m_SelectAbility, which all sections share, so they must be set before UpdateGui
 * runs.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One grade's section of the catalogue: the table rows of one item type and grade, in the chosen order.</summary>
public partial class NItemListGui : NGuiBase
{
    /// <summary>Reverses the primary order.</summary>
    public static bool m_IsLow;

    public static SortType m_SelectAbility;

    /// <summary>The grades' titles, looked up so that they read in the player's language.</summary>
    private static readonly string[] GradeTitles = ["일반", "고급", "희귀", "영웅", "전설", "신화"];

    public string m_Title = "";
    public NItemType m_Type;
    public int m_Grade;
    public Label? m_txListTitle;
    public Grid? m_Grid;
    public Template? m_ItemPrefab;
    public NItemType m_LastType = NItemType.None;
    public readonly List<NItemData> m_List = [];

    public string GetItemGroupTitle() => m_Grade is >= 1 and <= 6 ? NUtil.Localize(GradeTitles[m_Grade - 1]) : "";

    public void UpdateGui()
    {
        m_txListTitle?.Text = GetItemGroupTitle();
        if (m_Grid is null || m_ItemPrefab is null)
            return;
        foreach (var child in m_Grid.Node.Children.ToList())
            child.DestroyNow();
        // Rows are gathered again only when the type differs from the last one; changing m_Grade
        // alone would keep the old rows.
        if (m_LastType != m_Type)
        {
            m_List.Clear();
            HashSet<int> keys = [];
            foreach (var row in NDataManager.sm_Instance?.DATA_ITEM_MAP.Values.ToList() ?? [])
            {
                // Add returns false for a material key already seen, so the first matching row in
                // the table's order stands for that key.
                if (row.m_ItemType == m_Type && row.m_ItemGrade == m_Grade && keys.Add(row.m_MaterialKey))
                    m_List.Add(row);
            }
            m_LastType = m_Type;
        }
        // With no rows the whole section goes, title included.
        if (m_List.Count == 0)
        {
            Node.Destroy();
            return;
        }
        m_List.Sort(Compare);
        foreach (var row in m_List)
        {
            var slot = AddChild(m_Grid.Node, m_ItemPrefab);
            slot.Active = true;
            slot.Get<NUpdateItemInfo>()?.Item_Data = row;
        }
    }

    /// <summary>The catalogue's order: by the chosen stat or grade, then grade, item type and job.</summary>
    public static int Compare(NItemData? a, NItemData? b)
    {
        if (a is null || b is null)
            return 0;
        // The higher sum comes first: with 30 for a and 20 for b, the comparison gives -1 and a
        // leads, while m_IsLow turns the sign and b leads. Equal sums fall through to the order
        // below.
        if (StatsOf(m_SelectAbility) is { Length: > 0 } stats && Sum(a, stats) != Sum(b, stats))
            return Directed(Sum(b, stats).CompareTo(Sum(a, stats)));
        if (m_SelectAbility is SortType.None or SortType.Grade && a.m_ItemGrade != b.m_ItemGrade)
            return Directed(b.m_ItemGrade.CompareTo(a.m_ItemGrade));
        // Higher grade first, then lower type and job values; a and b are swapped for the grade
        // only. m_IsLow does not reach this tie-break.
        return (b.m_ItemGrade, (int)a.m_ItemType, (int)a.m_JobType).CompareTo((a.m_ItemGrade, (int)b.m_ItemType, (int)b.m_JobType));
    }

    private static int Directed(int order) => m_IsLow ? -order : order;

    /// <summary>
    /// A sort without a stat of its own, such as Grade, gives an empty array, which sends Compare
    /// on to the grade.
    /// </summary>
    private static NBuffType[] StatsOf(SortType sort) =>
        sort switch
        {
            SortType.Attack => [NBuffType.AD],
            SortType.Magic => [NBuffType.AP],
            SortType.Defence => [NBuffType.Armor],
            SortType.Regist => [NBuffType.Resist],
            SortType.Life => [NBuffType.Life],
            SortType.Mana => [NBuffType.Mana],
            SortType.Critical => [NBuffType.CriticalChance],
            _ => [],
        };

    /// <summary>
    /// Adds up buffs of the same stat, so 10 and 15 count as 25; a row without buffs counts as 0.
    /// </summary>
    private static float Sum(NItemData row, NBuffType[] stats) =>
        row.m_BuffList?.OfType<NBuffData>().Where(buff => stats.Contains(buff.GetBuffType())).Sum(buff => buff.m_BuffValue) ?? 0;
}
