/*
 * Lists the special books as tabs and fills one grid with the heroes of the chosen book. OnStart
 * builds the tabs, selects one and draws it; later tab changes pass through OnChange_Toggle to
 * UpdateGuiByChange, which clears and refills the grid. The tab and scroll position are static, so
 * they outlive the screen: OnDestroy either stores or resets them, and the next OnStart picks them
 * up.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The special book's screen: a tab for each shown special book, and a grid of its heroes grade by grade.</summary>
public partial class NGameSpecialBooksRootGui : NSceneRootGuiBase
{
    public static NGameSpecialBooksRootGui? sm_Instance => Current<NGameSpecialBooksRootGui>.Instance;

    // The tab and the scroll position, kept for the way back from a hero's page.
    public static int sm_LastSelected = -1;
    public static float sm_LastScrollVertical;

    public required Widget m_GridToggles;
    public required Template m_GridChildObj;
    public Toggle?[] m_Toggles = [];
    public ScrollView? m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Child;
    public readonly List<int> m_CardLists = [];

    /// <summary>
    /// True until OnStart has selected its tab, so toggle events raised while the tabs are being
    /// set up draw nothing.
    /// </summary>
    private bool m_InitFlag = true;
    /// <summary>
    /// Set when the player leaves by the button; OnDestroy then forgets the place instead of
    /// keeping it.
    /// </summary>
    private bool m_ExistBooks;

    public int SortGuiIndex => 0;

    protected override void OnStart()
    {
        base.OnStart();
        // With nothing remembered the index is -1, which becomes 0, the first tab.
        sm_LastSelected = Math.Max(sm_LastSelected, 0);
        if (m_Toggles.Length == 0 && NDataManager.sm_Instance is { } data)
            m_Toggles = [.. Enumerable.Range(0, data.GetSpecialBookInfoDataCnt()).Select(index => AddTab(data, index))];
        m_Toggles.ElementAtOrDefault(sm_LastSelected)?.Value = true;
        m_InitFlag = false;
        UpdateGuiByChange();
    }

    protected override void OnDestroy()
    {
        if (m_ExistBooks)
            (sm_LastSelected, sm_LastScrollVertical) = (-1, 0);
        else if (m_UIScrollView is { CanScroll: true } scroll)
            sm_LastScrollVertical = scroll.Fraction;
        base.OnDestroy();
    }

    public void OnChange_Toggle(int index)
    {
        // A toggle being switched off also reports a change, so a tab counts when its value is
        // true and it is not the one already shown.
        if (m_InitFlag || m_Toggles.ElementAtOrDefault(index) is not { Value: true } || index == sm_LastSelected)
            return;
        sm_LastSelected = index;
        UpdateGuiByChange();
    }

    public void OnClick_PrepStage()
    {
        m_ExistBooks = true;
        NSpecialBooksManager.sm_Instance?.ChangeToPreSceneStage();
    }

    public void UpdateGuiByChange()
    {
        if (m_InitFlag)
            return;
        NGuiBase.UnActiveChild(m_UIGrid.Node);
        m_CardLists.Clear();
        // Tabs count from 0 but books are looked up from 1, so tab 0 shows book 1. With no such
        // book the grid stays empty.
        if (NDataManager.sm_Instance?.FindSpecialBookInfoData(sm_LastSelected + 1) is not { } book)
            return;
        m_CardLists.AddRange(book.m_Special);
        var rows = m_CardLists.SelectMany(NGameBooksManager.KindInGradeOrder);
        var cards = NGuiBase.FillChildren<NUpdateCardInstInfo, NCardData>(m_UIGrid.Node, m_Child, rows, NGameBooksRootGuiVer2.ShowCard);
        for (var i = 0; i < cards.Count; i++)
            cards[i].Node.Name = $"{i}card";
        // The view is reset for the new contents before the remembered fraction is applied; the
        // fraction is then cleared, so the next tab chosen starts from 0.
        m_UIScrollView?.ResetPosition();
        if (m_UIScrollView is { CanScroll: true } scroll)
            scroll.Fraction = sm_LastScrollVertical;
        sm_LastScrollVertical = 0;
    }

    private Toggle? AddTab(NDataManager data, int index)
    {
        var tab = NGuiBase.AddChild(m_GridToggles.Node, m_GridChildObj);
        var toggle = tab.GetInChildren<Toggle>(true);
        if (data.FindSpecialBookInfoData(index + 1) is { } book)
            foreach (var label in tab.GetAllInChildren<Label>(true))
                label.Text = NUtil.Localize(book.titleNS);
        toggle?.OnChange.Add(_ => OnChange_Toggle(index));
        return toggle;
    }
}
