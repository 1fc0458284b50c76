/*
 * Fills a scroll view with a row for each lent hero, sorted by the key in the popup and the
 * direction of the toggle. SetPoupList supplies the keys and should run before the first drawing.
 * UpdateGuildSendTroopListGui then reads both controls, sorts with CardSort and builds the rows
 * anew, while UpdateGuildSendTroopListGuiBySession first lets the store decide whether to read the
 * heroes again.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

/// <summary>Every hero that the members have lent to the guild, with how many against the most, in the order chosen.</summary>
public partial class NGuildSendTroopListGui : NAddScrollViewItem, IGuildLentHeroList
{
    /// <summary>The order of the last drawing: larger values first when set.</summary>
    public static bool m_IsLow;

    public required Label m_lbEmptyMessage;
    public required Label m_Counter;
    public PickList? m_PopupSort;
    public Node? m_ToggleParent;
    public Toggle? m_ToggleHighLow;
    public List<string> m_CardInvenSortName = [];
    public SortType[] m_SortTypes = [];
    public SortType m_SelectSort;
    public NPlayer? m_ComparePlayerA;
    public NPlayer? m_ComparePlayerB;
    public bool m_ChildCollitionDisable;

    public static NGuildSendTroopListGui? sm_Instance => Current<NGuildSendTroopListGui>.Instance;

    public string EmptyMessage { get; set; } = "";

    public void SetPoupList(SortType[]? sortTypes)
    {
        // Without a popup or keys the earlier choice of keys is left as it was.
        if (m_PopupSort is not { } popup || sortTypes is null)
            return;
        m_SortTypes = sortTypes;
        m_CardInvenSortName.Clear();
        popup.Items.Clear();
        foreach (var name in sortTypes.Select(SortTool.GetSortString).Where(name => name != ""))
        {
            m_CardInvenSortName.Add(name);
            popup.Items.Add(name);
        }
        if (popup.Items.FirstOrDefault() is { } first)
            popup.Value = first;
    }

    public void UpdateGuildSendTroopListGui()
    {
        // Without a toggle the last direction stays; the field is static, so that direction is
        // shared by all lists of this class.
        m_IsLow = m_ToggleHighLow?.Value ?? m_IsLow;
        // With no popup, or an index outside the keys, the last key stays in use.
        if (m_PopupSort?.Index is >= 0 and var index && index < m_SortTypes.Length)
            m_SelectSort = m_SortTypes[index];
        // Old rows go before the store is checked, so without a store the list is left without
        // rows.
        UnActiveChild();
        if (NGuildInven.sm_Instance?.SendTroops is not { } heroes)
            return;
        m_Counter.Text = $"{heroes.Length} / {SendTroopInvenMax}";
        m_lbEmptyMessage.Text = EmptyMessage;
        m_lbEmptyMessage.Node.Active = heroes.Length == 0;
        if (heroes.Length == 0)
            return;
        // Sorts in place, and before the loop, because the rows are added in array order.
        Array.Sort(heroes, CardSort);
        foreach (var hero in heroes)
        {
            if (AddItemSelf() is not { } row)
                continue;
            // A row without a card widget can't show a hero, so it is destroyed rather than left
            // blank.
            if (row.GetInChildren<NUpdateCardInstInfo>() is not { } card)
            {
                row.Destroy();
                continue;
            }
            if (m_ChildCollitionDisable)
                row.Get<Button>()?.Enabled = false;
            card.m_bFromCardSelector = true;
            card.Card_Inst = hero;
        }
        RepositionGrid();
        ResetPosition();
    }

    /// <summary>Draws from the store, reading the lent heroes again first when they are due.</summary>
    public void UpdateGuildSendTroopListGuiBySession()
    {
        // When the store answers true, nothing is drawn here; false or a missing store draws at
        // once.
        if (NGuildInven.sm_Instance?.Request_GuildCardList(false) != true)
            UpdateGuildSendTroopListGui();
    }

    public void OnChange_Sort() => UpdateGuildSendTroopListGuiBySession();

    /// <summary>
    /// Refreshes only the cards of this hero, without sorting or rebuilding, so the rows keep their
    /// order.
    /// </summary>
    public void UpdateGuildSendTroopListGuiByCardSeq(ulong cardSeq)
    {
        foreach (var card in mGrid?.Node.GetAllInChildren<NUpdateCardInstInfo>() ?? [])
            if (card.Card_Inst?.Card_Seq == cardSeq)
                card.StartUpdateByCardInstCo();
    }

    /// <summary>By the chosen key, then grade, enhancement, level and table index; larger first while the order says so.</summary>
    public int CardSort(NCardInstance? a, NCardInstance? b)
    {
        if (a?.CardData is not { } rowA || b?.CardData is not { } rowB || a.GetAbilityData() is null || b.GetAbilityData() is null)
            return 0;
        int[] keys =
        [
            m_SelectSort switch
            {
                SortType.Elemental => rowA.m_Attribute.CompareTo(rowB.m_Attribute),
                SortType.Job => rowA.m_JobType.CompareTo(rowB.m_JobType),
                _ => HeroStatOrder.Compare(m_SelectSort, a, b, m_ComparePlayerA, m_ComparePlayerB),
            },
            rowA.m_InitGrade.CompareTo(rowB.m_InitGrade),
            a.GetCardEnhance().CompareTo(b.GetCardEnhance()),
            a.Level.CompareTo(b.Level),
            rowA.m_CardIndex.CompareTo(rowB.m_CardIndex),
        ];
        // The first key that isn't 0 decides. Keys 0, -1, 3, 0, 0 give -1, as a has the lower
        // grade; with m_IsLow set this turns to 1 and b comes first. If all are 0, Find returns 0
        // and the heroes count as equal.
        var order = Math.Sign(Array.Find(keys, key => key != 0));
        return m_IsLow ? -order : order;
    }
}
