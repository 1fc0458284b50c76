using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// The running events: a column of tabs, one for each open event that has a page, in ascending order of type, and the page of
/// the chosen tab. Pages are built the first time their tab is chosen and kept; a tab goes when its event ends.
/// </summary>
public partial class NEventDlg : NGuiBase, IEventWindow
{
    public static NEventDlg? sm_Instance => Current<NEventDlg>.Instance;

    /// <summary>The event whose tab is chosen when the window builds its tabs; none chooses the first.</summary>
    public static NEventType sm_TargetEvent;

    public required Grid m_TabParent;
    public required Template m_TabPrefab;
    public required ScrollView m_TabScrollView;
    public required Widget m_TabColumn;
    public required Node m_PageParent;
    public Widget? m_PageArea;
    public required Label m_TxCaption;
    public required Node m_BtnHelp;

    /// <summary>What the page area says while it shows no page: which way to turn, or that no event runs.</summary>
    public required Node m_NoPage;
    public required Label m_TxNoPage;

    public List<NEventIcon> m_TabIconNameList = [];

    // Keyed by the event type's number: the default comparer of the enumeration, which code compiled ahead cannot hold,
    // compiled on the main thread in the frame that first opened the window.
    public readonly Dictionary<int, Toggle> m_TabList = [];
    public readonly Dictionary<int, Node> m_PageList = [];
    public readonly Dictionary<int, string> m_PrefabName = [];
    public readonly Dictionary<int, string> m_TabName = [];
    public readonly Dictionary<int, string> m_PageName = [];

    /// <summary>
    /// The width that a page is laid out for unless its root names a smaller minimum width; a narrower window shows the page
    /// smaller rather than cut off.
    /// </summary>
    private const float PageWidth = 936;

    /// <summary>The tab column's width in a narrow window, where each tab is a tile of its icon over its name, and a tile's cell.</summary>
    private const float TileColumnWidth = 104;
    private static readonly Vector2 TileCell = new(92, 84);
    private static readonly Vector2 Tile = new(92, 80);

    /// <summary>The tab column's own width and cell, as the template lays the tabs out in rows.</summary>
    private (float Width, Vector2 Cell)? m_RowTabs;
    private bool m_TabsAsTiles;

    private static NEventInven? Store => NEventInven.sm_Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_TabIconNameList is [])
            m_TabIconNameList = [.. EventPages.All.Select(page => new NEventIcon { m_EventType = page.Type, m_SpriteName = page.Icon })];
    }

    protected override void OnStart()
    {
        base.OnStart();
        NSession.sm_Session?.SendNotifyDisplay(false);
        m_TxCaption.Text = "";
        if (m_PageArea is { } area)
        {
            area.Resized += FitPages;
            FitPages();
        }
        ShowNoPage();
        if (Store is not { } store || m_TabParent.Node.Children.Count > 0)
            return;
        foreach (var page in EventPages.All)
            AddPage(page.Type, page.Template, NUtil.Localize(page.TabKey), NUtil.Localize(page.CaptionKey));
        var open = store.GetEnableEventListByType(false).OrderBy(info => (int)info.eventType).ToList();
        foreach (var info in open.Where(info => NEventInven.IsEventTab(info) && NEventInven.IsAlive(info)))
            m_TabList.TryAdd((int)info.eventType, AddChild(m_TabParent.Node, m_TabPrefab).Get<Toggle>()!);
        var first = true;
        foreach (var info in open.Where(info => NEventInven.IsEventTab(info) && m_TabList.ContainsKey((int)info.eventType)))
        {
            var toggle = m_TabList[(int)info.eventType];
            toggle.Node.Active = true;
            var chosen = sm_TargetEvent == NEventType.None ? first : info.eventType == sm_TargetEvent;
            first = false;
            var type = info.eventType;
            toggle.OnChange.Add(_ => OnClick_Tab((int)type));
            if (chosen)
                toggle.Value = true;
            else
                toggle.SetSilently(false);
            if (toggle.Node.Get<NEventTab>() is { } tab)
            {
                (tab.Index, tab.EventType) = ((int)type, type);
                tab.SetName(m_TabName.GetValueOrDefault((int)type, ""));
            }
        }
        ShowTabs();
        ShowNoPage();
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.Event);
    }

    protected override void OnFrame() => NUserInstance.sm_Instance?.UpdateChangeLoginTime();

    protected override void OnDestroy()
    {
        sm_TargetEvent = NEventType.None;
        base.OnDestroy();
    }

    private void FitPages()
    {
        FitTabs();
        if (m_PageArea is not { Width: > 0, Height: > 0 } area || m_PageParent.Get<Widget>() is not { } pages)
            return;
        var shown = ShownPage()?.Get<Widget>();
        var needs = shown is { MinWidth: > 0 and var least } ? least : PageWidth;
        var scale = Math.Min(1, area.Width / Math.Min(needs, PageWidth));
        pages.Size = new Vector2(area.Width, area.Height) / scale;
        m_PageParent.LocalScale = new Vector3(scale, scale, 1);
    }

    public void AddPage(NEventType eventType, string path, string tabName, string pageName)
    {
        if (AssetLoader.LoadAsset<Template>(path) is null)
            Log.Info("event page res cant find " + path);
        (m_PrefabName[(int)eventType], m_TabName[(int)eventType], m_PageName[(int)eventType]) = (path, tabName, pageName);
    }

    /// <summary>The page of that type, once it has been built.</summary>
    public T? GetPage<T>(NEventType eventType)
        where T : Component => m_PageList.GetValueOrDefault((int)eventType)?.Get<T>();

    /// <summary>
    /// Opens the page of the chosen tab, building it the first time. A tab that reports itself off leaves the help button
    /// alone: the tabs report as they start, the chosen one first, and the others would take away the chosen page's help.
    /// </summary>
    public void OnClick_Tab(int tagPage)
    {
        var type = (NEventType)tagPage;
        if (!m_TabList.TryGetValue(tagPage, out var toggle) || !toggle.Value || toggle.Node.Get<NEventTab>() is not { } tab)
            return;
        m_BtnHelp.Active = false;
        Store?.LastEventType = tab.EventType;
        m_TxCaption.Text = m_PageName.GetValueOrDefault(tagPage, "");
        HidePages();
        if (!m_PageList.TryGetValue(tagPage, out var page))
        {
            if (m_PrefabName.GetValueOrDefault(tagPage) is not { Length: > 0 } path)
                return;
            if (AssetLoader.LoadAsset<Template>(path) is not { } template)
            {
                Log.Info("event page res cant find " + path);
                return;
            }
            page = AddChild(m_PageParent, template);
            m_PageList[tagPage] = page;
            page.Get<NEventPage>()?.m_EventType = type;
        }
        page.Active = true;
        m_NoPage.Active = false;
        FitPages();
        m_BtnHelp.Active = type is NEventType.DiceGame or NEventType.RouletteGame;
    }

    public string FindTabSpriteName(NEventType eventType) =>
        m_TabIconNameList.Find(icon => icon.m_EventType == eventType)?.m_SpriteName ?? "";

    /// <summary>
    /// Shows or hides an event's tab. The pages are hidden, and the page of the tab still chosen comes back; where the chosen
    /// tab was the one that went, the page area says to choose another.
    /// </summary>
    public void ActiveTab(NetEventInfo eventInfo, bool active)
    {
        if (Store is not null && !NEventInven.IsEventTab(eventInfo))
            return;
        if (!m_TabList.TryGetValue((int)eventInfo.eventType, out var toggle) || toggle.Node.IsDoomed)
            return;
        toggle.Node.Active = active;
        HidePages();
        if (!active && Store?.LastEventType == eventInfo.eventType)
            m_TxCaption.Text = "";
        if (toggle.Node.Get<NEventTab>() is not null)
            RelayTabs();
        foreach (var (type, tab) in m_TabList)
            if (tab.Node.Active && tab.Value)
            {
                OnClick_Tab(type);
                break;
            }
        ShowNoPage();
    }

    /// <summary>Refreshes the shown pages and the tabs' marks.</summary>
    public void UpdateGui()
    {
        foreach (var page in m_PageList.Values)
            if (page.Active)
                page.Get<NEventPage>()?.UpdateGui();
        UpdateNewMark();
    }

    public void UpdateNewMark()
    {
        foreach (var toggle in m_TabList.Values)
            toggle.Node.Get<NEventTab>()?.UpdateNewMark();
    }

    /// <summary>Hands a message to every shown page that answers it.</summary>
    public void Send(string method)
    {
        foreach (var page in m_PageList.Values)
            if (page.Active)
                page.Get<NEventPage>()?.OnMessage(method);
    }

    public void OnClick_Help()
    {
        var key = Store?.LastEventType switch
        {
            NEventType.RouletteGame => NConstants.NEventRouletteHelp_Path,
            NEventType.DiceGame => NConstants.NEventDiceHelp_Path,
            _ => null,
        };
        if (key is not null)
            Dialogs.Open<NGuiBase>(key);
    }

    // The maps walked in plain loops: the queries took them through their collection interfaces, whose code over the event
    // types compiled on the main thread in the frame that first opened the window, eleven methods.
    private Node? ShownPage()
    {
        foreach (var page in m_PageList.Values)
            if (page.Active)
                return page;
        return null;
    }

    private void HidePages()
    {
        foreach (var page in m_PageList.Values)
            page.Active = false;
    }

    private void ShowNoPage()
    {
        m_NoPage.Active = ShownPage() is null;
        var anyTab = false;
        foreach (var toggle in m_TabList.Values)
            anyTab |= toggle.Node.Active && !toggle.Node.IsDoomed;
        m_TxNoPage.Text = NUtil.Localize(anyTab ? "Event_Window_Choose" : "Event_Window_None");
    }

    /// <summary>Stands the tabs as tiles in a narrower column where a column of rows would leave the pages less than their width.</summary>
    private void FitTabs()
    {
        if (m_TabColumn.Node.Parent?.Get<Widget>() is not { Width: > 0 } row)
            return;
        m_RowTabs ??= (m_TabColumn.OwnSize.X, new Vector2(m_TabParent.CellWidth, m_TabParent.CellHeight));
        var tiles = row.Width - m_RowTabs.Value.Width - row.Gap < PageWidth;
        if (tiles == m_TabsAsTiles)
            return;
        m_TabsAsTiles = tiles;
        ShowTabs();
    }

    private void ShowTabs()
    {
        if (m_RowTabs is { } rows)
        {
            var (width, cell) = m_TabsAsTiles ? (TileColumnWidth, TileCell) : rows;
            (m_TabColumn.Width, m_TabParent.CellWidth, m_TabParent.CellHeight) = (width, cell.X, cell.Y);
        }
        foreach (var toggle in m_TabList.Values)
            toggle.Node.Get<NEventTab>()?.ShowAsTile(m_TabsAsTiles ? Tile : null);
        RelayTabs();
    }

    private void RelayTabs()
    {
        m_TabParent.Reposition();
        m_TabScrollView.ResetPosition();
    }
}
