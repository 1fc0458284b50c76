using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>One family's column: how many kinds of hero of each grade the table can give, and with what chance.</summary>
public partial class NSummonChanceTableColumnObj : NGuiBase
{
    private static readonly int[] Grades = [3, 4, 5, 6];

    public NSummonChanceInfoData? m_SummonChanceInfoData;
    public Sprite? m_spIcon;
    public Label? m_Title;
    public Widget? mGrid;
    public NSummonChanceTableGrade?[] m_GradeGroups = [];

    /// <summary>The heroes of each grade 3 to 6, and the chance of the first entry that named one.</summary>
    public readonly List<int>[] m_ListGrade =
    [
        [],
        [],
        [],
        [],
    ];
    public readonly float[] m_GradeChance = new float[4];

    public void UpdateChanceTableColumnObj(NChanceTable? table, NSummonChanceInfoData? family)
    {
        m_SummonChanceInfoData = family;
        foreach (var list in m_ListGrade)
            list.Clear();
        Array.Clear(m_GradeChance);
        if (family is not null)
        {
            m_Title?.Text = NUtil.Localize(family.titleNS);
            m_spIcon?.SpriteName = family.m_IconSpriteName;
            if (table is not null)
                Collect(table, family);
            foreach (var (line, place) in m_GradeGroups.Select((line, place) => (line, place)))
            {
                if (line is null)
                    continue;
                line.Node.Active = m_ListGrade[place].Count > 0;
                if (line.Node.Active)
                    line.UpdateChanceTableColumnObj(m_ListGrade[place].Count, m_GradeChance[place]);
            }
        }
        Node.Active = m_ListGrade.Any(list => list.Count > 0);
        ResetPosition();
    }

    public void ResetPosition() => mGrid?.Reposition();

    /// <summary>A grade's chance is that of its first entry, the column's chance times the entry's; a hero named twice counts twice.</summary>
    private void Collect(NChanceTable table, NSummonChanceInfoData family)
    {
        var data = NDataManager.sm_Instance;
        var column = 0f;
        for (var position = 0; position < table.m_ChanceInfoList.Count; position++)
        {
            column = table.m_ChanceColumnList.ElementAtOrDefault(position)?.m_Chance ?? column;
            foreach (var entry in table.m_ChanceInfoList[position].m_ChanceInfoData.Where(entry => entry.m_Chance > 0))
            {
                if (data?.FindChanceTableData(entry.m_DataId) is not { m_RewardReposit: NRewardReposit.CardInven } content)
                    continue;
                foreach (var outcome in content.m_DataList)
                {
                    if (data.FindCardData(outcome.m_DataID) is not { } hero || !family.m_HeroList.Contains(hero.m_CardGroup))
                        continue;
                    var place = Array.IndexOf(Grades, hero.m_InitGrade);
                    if (place < 0)
                        continue;
                    if (m_GradeChance[place] <= 0)
                        m_GradeChance[place] = column * entry.m_Chance;
                    m_ListGrade[place].Add(hero.m_CardIndex);
                }
            }
        }
    }
}

/// <summary>One grade's line of a family column.</summary>
public partial class NSummonChanceTableGrade : Component
{
    public Label? m_KindCount;
    public Label? m_ChancePercent;

    /// <summary>A chance too small to show reads as the smallest shown.</summary>
    public static string PercentText(float chance) => Invariant.Format("{0:0.####}%", Math.Max(chance * 100, 0.0001f));

    public void UpdateChanceTableColumnObj(int kinds, float chance)
    {
        m_KindCount?.Text = $"{kinds}";
        m_ChancePercent?.Text = PercentText(chance);
    }
}
