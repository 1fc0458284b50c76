/*
 * Shows one category at a time as a column of titled hero lists, all sorted by the same stat and
 * direction. OnStart hands over to UpdateHeroCategory, which waits a frame, restores the saved tab
 * and order on the controls and only then raises m_UpdateFlag to let updates through. UpdateGui
 * starts UpdateGuiCo, which copies the order controls into the static fields of NBookCardListGui,
 * rebuilds the lists if the category changed and refreshes them. The category and scroll position
 * are static, so they last until the screen is left through OnClick_PrepStage.
 */
using GameSort;
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The category book: a tab for each category, and a titled list of heroes for each of its titles, ordered by a stat.</summary>
public partial class NGameBooksRootGuiV2 : NSceneRootGuiBase
{
    public static NGameBooksRootGuiV2? sm_Instance => Current<NGameBooksRootGuiV2>.Instance;

    public static int sm_SelectIndex = 1;
    public static float sm_LastSelectVertical;

    /// <summary>For each category tab, the lowest and the highest title id that it holds.</summary>
    public List<Vector2> m_SelectIndexMinMax = [];
    public List<NBookTitleIndexValue> m_IndexTitle = [];
    public required Template m_CardGroupPrefab;
    public ScrollView? m_ScrollView;
    public required Widget m_Table;
    public Node? m_btnEpicCategory;

    /// <summary>Entry i stands for the stat i + 1.</summary>
    public PickList? m_PopupSort;
    public Toggle? m_ToggleHighLow;
    public Toggle?[] m_ToggleHeroCategory = [];
    public readonly List<NBookCardListGui> m_CardGroupList = [];

    /// <summary>
    /// The category whose lists stand in the table; -1 matches none, so the first update builds
    /// them.
    /// </summary>
    private int m_LastSelectIndex = -1;
    private bool m_ExistBooks;
    private bool m_UpdateFlag;

    public bool UpdateFalg => m_UpdateFlag;

    protected override void OnStart()
    {
        base.OnStart();
        m_btnEpicCategory?.Active = false;
        StartRoutine(UpdateHeroCategory());
    }

    protected override void OnDestroy()
    {
        if (m_ExistBooks)
        {
            (sm_LastSelectVertical, sm_SelectIndex) = (0, 1);
            (NBookCardListGui.m_IsLow, NBookCardListGui.m_SelectAbility) = (true, SortType.Grade);
        }
        else if (m_ScrollView is { CanScroll: true } scroll)
            sm_LastSelectVertical = scroll.Fraction;
        base.OnDestroy();
    }

    public IEnumerator UpdateHeroCategory()
    {
        yield return Wait.EndOfFrame;
        var tab = sm_SelectIndex switch
        {
            < 0 => -1,
            > 6 => 1,
            var index => index,
        };
        // The controls are set while m_UpdateFlag is still down, so OnClick_Category and UpdateGui
        // ignore the notices this may cause.
        m_ToggleHeroCategory.ElementAtOrDefault(tab)?.Value = true;
        m_ToggleHighLow?.Value = NBookCardListGui.m_IsLow;
        if (m_PopupSort is { } sorts && (int)NBookCardListGui.m_SelectAbility - 1 is >= 0 and var at && at < sorts.Items.Count)
            sorts.Index = at;
        m_UpdateFlag = true;
        UpdateGui();
    }

    public void OnClick_Category(int typeTab)
    {
        if (!m_UpdateFlag)
            return;
        // A tab that goes off yields the current category and so ends at the test below; only one
        // switched on can change it.
        var category = m_ToggleHeroCategory.ElementAtOrDefault(typeTab) is { Value: true }
            ? (typeTab is >= 0 and <= 6 ? typeTab : 1)
            : sm_SelectIndex;
        if (category == sm_SelectIndex)
            return;
        (sm_LastSelectVertical, sm_SelectIndex) = (0, category);
        UpdateGui();
    }

    public void OnClick_PrepStage()
    {
        m_ExistBooks = true;
        NGameBooksManager.sm_Instance?.ChangeToPreSceneStage();
    }

    public void UpdateGui()
    {
        if (m_UpdateFlag)
            StartRoutine(UpdateGuiCo());
    }

    public IEnumerator UpdateGuiCo()
    {
        if (m_ToggleHighLow is { } order)
            NBookCardListGui.m_IsLow = order.Value;
        if (m_PopupSort is { Value.Length: > 0 } sorts)
            NBookCardListGui.m_SelectAbility = (SortType)(sorts.Index + 1);
        var placed = false;
        if (sm_SelectIndex >= 0 && sm_SelectIndex != m_LastSelectIndex && m_IndexTitle.Count > 0)
        {
            // Both ends count: a range of 3 to 7 admits five ids. A category without an entry gets
            // the default range, 0 to 0.
            var range = m_SelectIndexMinMax.ElementAtOrDefault(sm_SelectIndex);
            var (low, high) = ((int)range.X, (int)range.Y);
            m_CardGroupList.Clear();
            foreach (var child in m_Table.Node.Children.ToList())
                child.Destroy();
            foreach (
                var title in m_IndexTitle.Where(title =>
                    title.m_PopupIndex == sm_SelectIndex && title.m_TitleID >= low && title.m_TitleID <= high
                )
            )
            {
                var list = NGuiBase.AddChild(m_Table.Node, m_CardGroupPrefab);
                list.Name = $"{title.m_TitleID}";
                if (list.Get<NBookCardListGui>() is { } cards)
                {
                    (cards.m_Title, cards.m_Index) = (title.m_TitleNSKey, title.m_TitleID);
                    m_CardGroupList.Add(cards);
                }
            }
            // Recorded before the wait, so a second update started meanwhile refreshes these lists
            // instead of building them again.
            m_LastSelectIndex = sm_SelectIndex;
            placed = true;
            yield return Wait.EndOfFrame;
        }
        foreach (var list in m_CardGroupList)
            list.UpdateGui();
        // A mere change of order ends here and leaves the scroll position alone; only rebuilt
        // lists have it restored or reset.
        if (!placed)
            yield break;
        yield return Wait.EndOfFrame;
        if (sm_LastSelectVertical > 0 && m_ScrollView is { CanScroll: true } scroll)
            scroll.Fraction = sm_LastSelectVertical;
        else
            m_ScrollView?.ResetPosition();
    }

    public void UpdateExistCard()
    {
        foreach (var list in m_CardGroupList)
            list.UpdateExistCard();
    }

    /// <summary>How many title ids the category's range holds, at least 1; 0 past the last category.</summary>
    public int GetIdxCount(int category) =>
        m_SelectIndexMinMax.ElementAtOrDefault(category) is var range && category < m_SelectIndexMinMax.Count
            ? Math.Max((int)range.Y - (int)range.X + 1, 1)
            : 0;
}
