/*
 * Shows the built-in help as two levels of toggles over pages that load on first use. A caller
 * sets the static left tab and page before the dialog opens; OnStart then switches on the left
 * toggle. SelectLeftTab relabels the top toggles and switches one on, and SelectTopTab swaps the
 * visible page. Both ignore a toggle that is off, so the switching-off in Choose changes no page.
 */
namespace Quilbrook.App;

/// <summary>The built-in help: a tab for each feature on the left, and that feature's pages along the top.</summary>
public partial class NHelpRootGui : NGuiBase
{
    /// <summary>The number of pages of each left tab.</summary>
    private static readonly int[] m_TopTabNum = [2, 3, 1, 3, 1, 2, 2];

    private static NHelpLeftTabType sm_OpenHelpType;
    private static int sm_openTopTabPage;

    public required Node m_LeftTabParent;
    public required Node m_TopTabParent;
    public required Node m_objPageListParent;

    private readonly Dictionary<NHelpTopTabType, Node> m_dicObjPage = [];
    private Toggle[] m_lefttoggles = [];
    private Toggle[] m_topToggles = [];
    private int m_selectLeftTap;
    private NHelpTopTabType m_selectTopTab = NHelpTopTabType.None;
    private bool bFristWork = true;

    public static NHelpRootGui? sm_Instance => Current<NHelpRootGui>.Instance;

    /// <summary>
    /// Also resets the page to 0, so SetTopTabPage has to be called after this, not before.
    /// </summary>
    public static void SetLeftTabType(NHelpLeftTabType openHelpType) => (sm_OpenHelpType, sm_openTopTabPage) = (openHelpType, 0);

    public static void SetTopTabPage(int selectPage) => sm_openTopTabPage = selectPage;

    public static string PageKey(NHelpTopTabType page) => $"bundle/gui/help/{(page == NHelpTopTabType.Tower ? "AngelTower" : page)}.prefab";

    protected override void OnStart()
    {
        base.OnStart();
        (m_lefttoggles, m_topToggles) = (TogglesOf(m_LeftTabParent), TogglesOf(m_TopTabParent));
        foreach (var (index, toggle) in m_lefttoggles.Index())
            Relabel(toggle, (NHelpLeftTabType)index);
        Choose(m_lefttoggles, (int)sm_OpenHelpType);
    }

    public void SelectLeftTab(int tabPage)
    {
        // The first selection passes even for tab 0, which m_selectLeftTap already equals by
        // default; without bFristWork its pages would never be set up.
        if (m_lefttoggles.ElementAtOrDefault(tabPage) is not { Value: true } || (!bFristWork && tabPage == m_selectLeftTap))
            return;
        m_selectLeftTap = tabPage;
        UpdateTopTab();
        // The requested page counts only for the first tab shown, and falls back to 0 when that
        // tab has no such page.
        var page = bFristWork && sm_openTopTabPage > 0 && sm_openTopTabPage < m_TopTabNum[tabPage] ? sm_openTopTabPage : 0;
        bFristWork = false;
        Choose(m_topToggles, page);
    }

    public void SelectTopTab(int tabPage)
    {
        if (m_topToggles.ElementAtOrDefault(tabPage) is not { Value: true })
            return;
        // Hides the old page before m_selectTopTab moves on. At first that is None, which has no
        // entry, so nothing is hidden.
        m_dicObjPage.GetValueOrDefault(m_selectTopTab)?.Active = false;
        m_selectTopTab = PageAt(tabPage);
        if (m_dicObjPage.TryGetValue(m_selectTopTab, out var loaded))
            loaded.Active = true;
        else if (IAssetSource.Current.LoadAsset<Template>(PageKey(m_selectTopTab)) is { } template)
            m_dicObjPage[m_selectTopTab] = AddChild(m_objPageListParent, template);
    }

    private void UpdateTopTab()
    {
        foreach (var (index, toggle) in m_topToggles.Index())
        {
            toggle.Node.Active = index < m_TopTabNum[m_selectLeftTap];
            Relabel(toggle, PageAt(index));
        }
    }

    /// <summary>
    /// Adds up the pages of the tabs before this one, then the place within it: Guild (3) with top
    /// tab 1 gives 2 + 3 + 1 + 1 = 7, Guild_Help_02. Places beyond the tab's last page are held to
    /// it, so hidden toggles still get a valid page. The enum's order and m_TopTabNum must
    /// therefore change together.
    /// </summary>
    private NHelpTopTabType PageAt(int topTab) =>
        (NHelpTopTabType)(m_TopTabNum[..m_selectLeftTap].Sum() + Math.Min(topTab, m_TopTabNum[m_selectLeftTap] - 1));

    /// <summary>Switches all off first, so that the chosen toggle reports even when it was on already.</summary>
    private static void Choose(Toggle[] toggles, int index)
    {
        foreach (var toggle in toggles)
            toggle.Value = false;
        toggles.ElementAtOrDefault(index)?.Value = true;
    }

    private static Toggle[] TogglesOf(Node parent) => [.. parent.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>()];

    private static void Relabel(Toggle toggle, Enum tab)
    {
        foreach (var node in toggle.Node.Branch())
            node.Get<Label>()?.Text = NUtil.Localize($"Label_Help_Tab_{tab}");
    }
}
