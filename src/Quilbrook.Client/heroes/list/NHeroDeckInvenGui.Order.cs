using GameSort;
using Quilbrook.App;

namespace Quilbrook.Heroes;

// The controls above the grid: sorting, stacking and the search.
public partial class NHeroDeckInvenGui
{
    /// <summary>The order is descending, with names from A to Z.</summary>
    public static bool m_IsLow;

    public PickList? m_PopupSort;
    public Node? m_ToggleParent;
    public Toggle? m_ToggleHighLow;
    public TextInput? m_SearchInput;
    public Toggle? m_TgCardoverlap;
    public Node? m_UICardOverlapOpenObj;
    public Node? m_UICardOverlapCloseObj;

    public SortType m_SelectSort;

    /// <summary>The keys that the pop-up offers, in its order.</summary>
    private SortType[] m_SortTypes = [];
    private string m_SearchText = "";

    public bool m_SearchFlag => m_SearchText != "";

    private SortType? ChosenSort => m_PopupSort?.Index is { } index && (uint)index < m_SortTypes.Length ? m_SortTypes[index] : null;

    public void SetSortType(SortType sortType) => m_SelectSort = sortType;

    public void SetPoupList(SortType[]? sortTypes)
    {
        if (sortTypes is null || m_PopupSort is null)
            return;
        // A plain loop, where the search and the query over the sort keys compiled their list and iterator on the main thread
        // in the frame that first showed a list of heroes, as the raid's deck opened.
        var (kept, names) = (new SortType[sortTypes.Length], new List<string>(sortTypes.Length));
        foreach (var key in sortTypes)
        {
            if (SortTool.GetSortString(key) is not { Length: > 0 } name)
                continue;
            kept[names.Count] = key;
            names.Add(name);
        }
        m_SortTypes = kept[..names.Count];
        m_PopupSort.Items = names;
        m_PopupSort.SetSilently(m_PopupSort.Items.FirstOrDefault());
    }

    public void OnChange_Sort()
    {
        if (ChosenSort != m_SelectSort)
            UpdateGui();
    }

    public void OnToggleHighLow()
    {
        m_ToggleHighLow?.SetSilently(!m_ToggleHighLow.Value);
        UpdateGui();
    }

    public void OnClick_CardOverlap()
    {
        NConfigManager.CardOverlap = !NConfigManager.CardOverlap;
        UpdateHeroDeckInvenBySession(false);
    }

    public void UpdateToggle_CardOverlap()
    {
        m_TgCardoverlap?.SetSilently(NConfigManager.CardOverlap);
        m_UICardOverlapOpenObj?.Active = NConfigManager.CardOverlap;
        m_UICardOverlapCloseObj?.Active = !NConfigManager.CardOverlap;
    }

    public void SearchNameCard()
    {
        var text = m_SearchInput?.Value ?? "";
        if (text == m_SearchText)
            return;
        m_SearchText = text;
        UpdateGui();
    }

    public void ClearSearchValue()
    {
        m_SearchInput?.Value = "";
        SearchNameCard();
    }

    public void HideTopMenu(string title)
    {
        m_txTitle?.Text = title;
        m_ToggleParent?.Active = false;
        m_PopupSort?.Node.Active = false;
    }

    /// <summary>The grid's order. A hero whose rows are missing ranks with every other, wherever the sort leaves it.</summary>
    public int CardSort(NCardInstance? a, NCardInstance? b)
    {
        if (a?.GetAbilityData() is null || b?.GetAbilityData() is null)
            return 0;
        var order = Ascending(a, b).FirstOrDefault(result => result != 0);
        return m_IsLow ? -order : order;
    }

    private static int CompareNames(NCardInstance a, NCardInstance b) =>
        Invariant.Culture.CompareInfo.Compare(b.GetCardName(), a.GetCardName());

    /// <summary>The comparisons, the weightiest first.</summary>
    private IEnumerable<int> Ascending(NCardInstance a, NCardInstance b)
    {
        yield return a.IsMercenary.CompareTo(b.IsMercenary);
        yield return m_SelectSort switch
        {
            SortType.Name => CompareNames(a, b),
            SortType.Elemental => a.CardData!.m_Attribute.CompareTo(b.CardData!.m_Attribute),
            SortType.Job => a.GetJobType().CompareTo(b.GetJobType()),
            _ => CompareStats(a, b),
        };
        yield return (a.GetCardGrade(), a.GetCardEnhance(), a.Level).CompareTo((b.GetCardGrade(), b.GetCardEnhance(), b.Level));
        yield return CompareNames(a, b);
        yield return a.m_CardIndex.CompareTo(b.m_CardIndex);
    }

    /// <summary>By the stat that the key names, as the heroes' figures have it.</summary>
    private partial int CompareStats(NCardInstance a, NCardInstance b);

    private void ReadOrder()
    {
        m_IsLow = m_ToggleHighLow?.Value ?? m_IsLow;
        if (m_ToggleHighLow is not null && Stage == NSceneStage.SceneStage_Hero)
            NConfigManager.HeroHighLow = m_IsLow;
        if (ChosenSort is not { } key || key == m_SelectSort)
            return;
        m_SelectSort = key;
        if (RemembersOrder)
            NConfigManager.HeroPopSort = (int)key;
    }

    /// <summary>The key is saved by its number and read as a position, which agree for the deck screens' keys.</summary>
    private void RestoreOrder()
    {
        m_ToggleHighLow?.SetSilently(NConfigManager.HeroHighLow);
        if (m_PopupSort?.Items.ElementAtOrDefault(NConfigManager.HeroPopSort) is { } saved)
            m_PopupSort.SetSilently(saved);
    }
}
