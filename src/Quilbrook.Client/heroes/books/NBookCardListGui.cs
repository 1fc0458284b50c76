/*
 * Groups the card table by m_CardGroup, sorts the rows inside each group, orders the groups by
 * their first rows and fills the grid with the flattened result. UpdateGui does all of this, while
 * UpdateExistCard only refreshes the owned look of cards already in the grid. The sort choice is
 * static, so the lists share it, and a change shows only after UpdateGui runs again.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>A titled grid of every hero of the table, a hero's grades together, ordered by the chosen stat.</summary>
public partial class NBookCardListGui : NGuiBase
{
    /// <summary>Set from the category book screen's controls.</summary>
    public static bool m_IsLow = true;
    public static SortType m_SelectAbility = SortType.Grade;

    public string m_Title = "";
    public int m_Index;
    public Label? m_txListTitle;
    public required Grid m_Grid;
    public required Template m_CardPrefab;

    private int m_LastCardIndex = -1;
    private readonly Dictionary<int, List<NCardData>> m_CardGroup = [];
    private readonly List<NCardData[]> m_SortGroup = [];

    public void UpdateGui()
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        m_txListTitle?.Text = NUtil.Localize(m_Title);
        // Groups are rebuilt only when m_Index has changed. The start value -1 makes the default
        // index 0 build them on the first call, and a new sort choice reuses them.
        if (m_LastCardIndex != m_Index)
        {
            m_CardGroup.Clear();
            foreach (var row in data.DATA_CARD_MAP.Values)
                (m_CardGroup.TryGetValue(row.m_CardGroup, out var rows) ? rows : m_CardGroup[row.m_CardGroup] = []).Add(row);
            m_LastCardIndex = m_Index;
        }
        if (m_CardGroup.Count == 0)
        {
            Node.Destroy();
            return;
        }
        m_SortGroup.Clear();
        m_SortGroup.AddRange(m_CardGroup.Values.Select(rows => rows.ToArray()).Select(rows => Sorted(rows, Compare)));
        // Each group is sorted by now, so its first row stands for the whole group.
        m_SortGroup.Sort((a, b) => a.Length == 0 || b.Length == 0 ? 0 : Compare(a[0], b[0]));
        FillChildren<NUpdateCardInstInfo, NCardData>(
            m_Grid.Node,
            m_CardPrefab,
            m_SortGroup.SelectMany(rows => rows),
            NGameBooksRootGuiVer2.ShowCard
        );
    }

    public void UpdateExistCard()
    {
        var user = NUserInstance.sm_Instance;
        foreach (var card in m_Grid.Node.Children.Select(child => child.Get<NUpdateCardInstInfo>()))
            if (card?.Card_Data is { } row)
                card.SetExistCard(user?.IsExistedCardData(row.m_CardIndex) == true);
    }

    private static int Compare(NCardData a, NCardData b) => SortTool.CardAbilitySort(a, b, m_SelectAbility, m_IsLow);

    /// <summary>
    /// Sorts in place, which is why the caller passes a ToArray copy: the lists in m_CardGroup keep
    /// their table order.
    /// </summary>
    private static NCardData[] Sorted(NCardData[] rows, Comparison<NCardData> compare)
    {
        Array.Sort(rows, compare);
        return rows;
    }
}
