/*
 * Runs the market screen: it holds the chosen tab, kind and detail and shows the matching panels.
 * The choice sits in static fields, so a new instance of the screen opens on the last one unless
 * ResetChoices ran. The click handlers ignore taps that change nothing, store the new choice, and
 * then let SetTab or UpdateToggles bring the widgets in line with it. The remaining update, add
 * and remove methods mostly pass changes on to the child panels, and do nothing when the panel is
 * missing.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Trade;

namespace Quilbrook.Items;

/// <summary>The market's screen: the market list by kind and grade, the own tab, and how many trades are left today.</summary>
public partial class NSceneItemTradeRootGui : NSceneRootGuiBase, ITradeScreen
{
    public enum NTradeTab
    {
        List,
        MyList,
    }

    public enum NKind
    {
        /// <summary>
        /// Starting at -1 makes Weapon 0, so that a kind equals its index in m_KindToggles.
        /// </summary>
        None = -1,
        Weapon,
        Armor,
        Gloves,
        Shose,
        Ring,
        Necklace,
        Etc,
    }

    public enum NGrade
    {
        All,
        Grade_1,
        Grade_2,
        Grade_3,
        Grade_4,
        Grade_5,
        Grade_6,
        Grade_7,
    }

    public enum Etc
    {
        All,
        Grade_1,
        Grade_2,
        Grade_3,
        Grade_4,
        Grade_5,
        Grade_6,
    }

    /// <summary>The help page of the market in the policy data.</summary>
    private const int HelpIndex = 26;

    public const NKind DEFAULT_KIND = NKind.Weapon;
    /// <summary>
    /// Zero is All in both NGrade and Etc, so falling back to it is valid for either kind of list.
    /// A kept detail might not be: Grade_7 is 7, while Etc ends at 6.
    /// </summary>
    public const int DEFAULT_DETAIL = 0;

    private static NTradeTab sm_NTradeTab = NTradeTab.List;
    private static NKind sm_Kind = DEFAULT_KIND;
    private static int sm_Detail = DEFAULT_DETAIL;

    public Toggle?[] m_TabToggles = [];
    public Node?[] m_TabContainers = [];
    public Toggle?[] m_KindToggles = [];
    public Node? m_GradeContainer;
    public Node? m_EtcContainer;
    public NObjectDirectionGui?[] m_DirectDetails = [];
    public Node?[] m_GoGrade = [];
    public Toggle?[] m_GradeToggles = [];
    public Toggle?[] m_EtcToggles = [];
    public NItemTradeListGui? m_ListGui;
    public NItemTradeRegistGui? m_RegistGui;
    public NItemTradeRegistListGui? m_RegistListGui;
    public Label? m_RemaindTradeCnt;

    public static NSceneItemTradeRootGui? sm_Instance => Current<NSceneItemTradeRootGui>.Instance;

    public static NTradeTab TRADE_TAB => sm_NTradeTab;

    public static NKind TRADE_KIND => sm_Kind;

    public static int TRADE_DETAIL => sm_Detail;

    /// <summary>The item type of a kind of gear; nothing for the other items.</summary>
    public static NItemType KIND_2_ITEMTYPE(NKind kind) => kind is >= NKind.Weapon and <= NKind.Necklace ? NItemType.Weapon + (int)kind : 0;

    /// <summary>
    /// Only the stored choice changes; a screen already open keeps its widgets until SetTab or
    /// UpdateToggles runs.
    /// </summary>
    public static void ResetChoices() => (sm_NTradeTab, sm_Kind, sm_Detail) = (NTradeTab.List, DEFAULT_KIND, DEFAULT_DETAIL);

    protected override void OnStart()
    {
        base.OnStart();
        SetTab(sm_NTradeTab);
        Update_RemaindTradeCount();
    }

    public void SetTab(NTradeTab tab)
    {
        for (var at = 0; at < m_TabToggles.Length; at++)
            m_TabToggles[at]?.SetSilently(at == (int)tab);
        // The containers are switched before the panels are refreshed, because the own list's
        // UpdateGui returns at once while its node is inactive and would be left stale.
        for (var at = 0; at < m_TabContainers.Length; at++)
            m_TabContainers[at]?.Active = at == (int)tab;
        if (tab == NTradeTab.MyList)
        {
            Update_RegistGui();
            m_RegistListGui?.UpdateGui();
        }
        else
            UpdateToggles();
    }

    public void OnClick_ChangeTab(int index)
    {
        // A toggle that is off and a tap on the current tab are both ignored. An index without a
        // toggle passes the first test, since the pattern needs a toggle to match.
        if (m_TabToggles.ElementAtOrDefault(index) is { Value: false } || (NTradeTab)index == sm_NTradeTab)
            return;
        sm_NTradeTab = (NTradeTab)index;
        SetTab(sm_NTradeTab);
        // The draft listing is dropped on a switch in either direction.
        NItemTradeInven.sm_Instance?.ClearRegist();
    }

    public void OnClick_ChangeKind(int index)
    {
        if (m_KindToggles.ElementAtOrDefault(index) is { Value: false } || (NKind)index == sm_Kind)
            return;
        (sm_Kind, sm_Detail) = ((NKind)index, DEFAULT_DETAIL);
        UpdateToggles();
        m_ListGui?.UpdateGui(NItemTradeListGui.ListGui.Item, true);
        // Entry 0 is the gear's row of details and entry 1 that of Etc; the newly shown one
        // appears after a wait of 0.05.
        if (m_DirectDetails.ElementAtOrDefault(sm_Kind == NKind.Etc ? 1 : 0) is { } direct)
        {
            direct.InitShowUp();
            direct.StartRoutine(direct.ShowUpCo(0.05f));
        }
    }

    public void OnClick_ChangeDetail(int index)
    {
        // Both rows of toggles share sm_Detail, so the kind decides which row the index belongs
        // to.
        var toggles = sm_Kind == NKind.Etc ? m_EtcToggles : m_GradeToggles;
        if (index < 0 || index == sm_Detail || toggles.ElementAtOrDefault(index) is { Value: false })
            return;
        sm_Detail = index;
        UpdateToggles();
        m_ListGui?.UpdateGui(NItemTradeListGui.ListGui.Item, true);
    }

    /// <summary>Shows the stored kind and grade; the gear's grades below the market's lowest are hidden.</summary>
    public void UpdateToggles()
    {
        for (var at = 0; at < m_KindToggles.Length; at++)
            m_KindToggles[at]?.SetSilently(at == (int)sm_Kind);
        var etc = sm_Kind == NKind.Etc;
        m_GradeContainer?.Active = !etc;
        m_EtcContainer?.Active = etc;
        // Entry 0, All, stays visible whatever the minimum. Were the minimum 3, entries 1 and 2
        // would be hidden and 3 onwards shown.
        for (var at = 0; at < m_GoGrade.Length; at++)
            m_GoGrade[at]?.Active = at == 0 || at >= PRODUCT_EQUIP_GRADE_MIN;
        var toggles = etc ? m_EtcToggles : m_GradeToggles;
        for (var at = 0; at < toggles.Length; at++)
            toggles[at]?.SetSilently(at == sm_Detail);
    }

    public void Update_RemaindTradeCount()
    {
        // Without a store the label keeps its previous text.
        if (NItemTradeInven.sm_Instance is { } market)
            m_RemaindTradeCnt?.Text = NUtil.Localize("Trade_RemaidCount", market.RemaindSellCount, market.RemaindBuyCount);
    }

    public void OnClick_ChangePreStage() => NItemTradeManager.sm_Instance?.ChangePreStage();

    public void OnClick_Help()
    {
        // The notice stands in when the help page could not be opened.
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    public void Update_RegistGui() => m_RegistGui?.UpdateGui();

    public void Update_RegistListGui() => m_RegistListGui?.UpdateGui();

    public void Refresh_ProductGui() => m_RegistListGui?.Refresh_ProductGui();

    public void Add_RegistListGui(List<NetTradeItemInfo> listings) => m_RegistListGui?.UpdateGui_Add(listings);

    public void Add_RegistListGui(NetTradeItemInfo listing) => m_RegistListGui?.UpdateGui_Add(listing);

    public void Remove_RegistListGui(List<NetTradeItemInfo> listings) => m_RegistListGui?.UpdateGui_Remove(listings);

    public void Remove_RegistListGui(NetTradeItemInfo listing) => m_RegistListGui?.UpdateGui_Remove(listing);
}
