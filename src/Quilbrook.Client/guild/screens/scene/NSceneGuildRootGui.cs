using GameLoad;
using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>
/// A member's frame of the guild scene: a tab for each part of the guild and the marks of what is new in them. A tab opens
/// its screen and closes the others'. During a war it turns to the castle, and after a battle it reopens the attack.
/// </summary>
public partial class NSceneGuildRootGui : NSceneRootGuiBase, IGuildRoot
{
    public enum GuildMenu
    {
        GM_LOBBY,
        GM_MEMBER,
        GM_CASTLE,
        GM_DUNGEN,
        GM_LABORATORY,
        GM_SHOP,
        GM_RANK,
        GM_END,
    }

    private const string Folder = "bundle/gui/guild/";

    /// <summary>By <see cref="GuildMenu"/>.</summary>
    public Toggle?[] m_GuildToggles = [];
    public Node?[] m_GuildTabs = [];

    public required Node m_NewLobbyObj;
    public required Node m_NewLabObj;
    public required Node m_NewMemberObj;
    public required Node m_NewCastleObj;
    public required Label m_NewLabCount;

    /// <summary>Set once something wrote the last screen; from then on the frame leaves it alone.</summary>
    public bool m_LockLastScreen;

    public GuildMenu m_MenuIndex;

    private static GuildMenu m_ToggleReservation;

    /// <summary>The screen of each tab by <see cref="GuildMenu"/>, built ahead while the scene loaded.</summary>
    private readonly Template?[] m_TabScreens = new Template?[(int)GuildMenu.GM_END];

    public static NSceneGuildRootGui? sm_Instance => Current<NSceneGuildRootGui>.Instance;

    /// <summary>The tab to open when the guild scene is entered next.</summary>
    public static GuildMenu ToggleReservation
    {
        get => m_ToggleReservation;
        set => m_ToggleReservation = value;
    }

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static bool InWar => Guilds?.WarState is NGuildWarState.Ready or NGuildWarState.War;

    public void UpdateGuildNewMark()
    {
        var guilds = Guilds;
        m_NewLobbyObj.Active = guilds?.IsLobbyNew ?? false;
        m_NewLabObj.Active = guilds?.m_NewLab > 0;
        m_NewLabCount.Text = NEncoder.Int32ToStr(guilds?.m_NewLab ?? 0);
        m_NewMemberObj.Active = guilds?.m_IsGuildNewMember ?? false;
        m_NewCastleObj.Active = guilds?.m_GuildWarRewardIndex > 0;
    }

    /// <summary>Lights the member tab when someone joined after the newest member that the player has seen.</summary>
    public void UpdateGuildMemberRegTime(DateTime newest)
    {
        var isNew = IsLaterMember(NConfigManager.LastGuildMemberRegTime, newest);
        NConfigManager.LastGuildMemberRegTime = SeenText(newest);
        Guilds?.m_IsGuildNewMember = isNew;
        UpdateGuildNewMark();
    }

    /// <summary>The newest join as the settings keep it: to the whole second, and in the kind of time that the reply gave.</summary>
    public static string SeenText(DateTime newest) => WholeSeconds(newest).ToString("O", Invariant.Culture);

    /// <summary>Whether a join is later than the one stored, in whole seconds, which is all that the stored text keeps. Nothing stored is never later.</summary>
    public static bool IsLaterMember(string seen, DateTime newest) =>
        seen != "" && Invariant.TryParse(seen, out DateTime last) && WholeSeconds(newest) > WholeSeconds(last);

    public void UpdateToggleReservation()
    {
        if (Guilds?.MyGuildInst is null)
            ToggleReservation = GuildMenu.GM_LOBBY;
        if (m_MenuIndex != ToggleReservation)
        {
            m_MenuIndex = ToggleReservation;
            ToggleReservation = GuildMenu.GM_LOBBY;
        }
        if (m_MenuIndex == GuildMenu.GM_LOBBY && InWar)
        {
            m_MenuIndex = GuildMenu.GM_CASTLE;
            OnToggle_Castle();
            return;
        }
        switch (m_MenuIndex)
        {
            case GuildMenu.GM_LOBBY:
                OnToggle_Lobby();
                break;
            case GuildMenu.GM_MEMBER:
                OnToggle_Member();
                break;
            case GuildMenu.GM_CASTLE:
                OnToggle_Castle();
                break;
            case GuildMenu.GM_DUNGEN:
                OnToggle_Dungeon();
                break;
            case GuildMenu.GM_LABORATORY:
                OnToggle_Laboratory();
                break;
            case GuildMenu.GM_SHOP:
                OnToggle_Shop();
                break;
            case GuildMenu.GM_RANK:
                OnToggle_Rank();
                break;
        }
    }

    public void OnToggle_Lobby() => Open(GuildMenu.GM_LOBBY);

    public void OnToggle_Member()
    {
        m_NewMemberObj.Active = false;
        Guilds?.m_IsGuildNewMember = false;
        Open(GuildMenu.GM_MEMBER, UpdateGuildNewMark);
    }

    public void OnToggle_Castle() => Open(GuildMenu.GM_CASTLE);

    public void OnToggle_Dungeon() => Open(GuildMenu.GM_DUNGEN);

    public void OnToggle_Laboratory() => Open(GuildMenu.GM_LABORATORY);

    public void OnToggle_Shop() => Open(GuildMenu.GM_SHOP);

    public void OnToggle_Rank() => Open(GuildMenu.GM_RANK);

    /// <summary>Marks the current tab, and shows the seals in the top menu on the castle's.</summary>
    public void UpdateToggle()
    {
        // A tab opened by code, not by its toggle, must also take the mark from the tab that was open.
        foreach (var (index, toggle) in m_GuildToggles.Index())
            toggle?.SetSilently(index == (int)m_MenuIndex);
        if (NPanelTopMenu.sm_Instance is not { } top)
            return;
        var menu =
            m_MenuIndex == GuildMenu.GM_CASTLE
                ? NManagerBase.NTopMenu.TopMenu_GuildGold_Seal_G_R__C
                : NManagerBase.NTopMenu.TopMenu_GuildGold_GF_G_R__C;
        if (top.MenuType == menu)
            return;
        top.MenuType = menu;
        top.Refresh();
    }

    /// <summary>Opens the attack on a gate of the enemy's castle, whose battle is the stage of that gate.</summary>
    public void OpenGuildAttackDlg(NGuildGate gate) => NGuildWarAttackDlg.Open(gate);

    public void OnClick_ChangeToPreSceneStage() => NGuildManager.sm_Instance?.ChangeToPreSceneStage();

    protected override void OnCreate() => m_LockLastScreen = false;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildNewMark();
        UpdateToggleReservation();
        if (Guilds is { } guilds)
        {
            if (NGuildInven.IsWarOver(guilds.WarState) && guilds.m_LastWarState == NGuildWarState.War)
                guilds.Request_GuildWarResult(true);
            guilds.m_LastWarState = NGuildWarState.None;
        }
        foreach (var (index, tab) in m_GuildTabs.Index())
            tab?.Active = index != (int)GuildMenu.GM_CASTLE || !NUserInstance.IsLockContent(NPolicyLockContent.Guild_Catle, false);
        BuildTabScreensAhead();
    }

    /// <summary>
    /// Builds the screens of the tabs that can be tapped, and a copy of each, on other cores while the scene loads, and holds
    /// them, so that a tap only brings its tab's copy to life: building the castle's took three to five milliseconds of the
    /// frame in which its tab was tapped, and copying it member by member some five more.
    /// </summary>
    private void BuildTabScreensAhead()
    {
        foreach (var (tab, key) in TabKeys)
            if (
                m_GuildTabs.ElementAtOrDefault((int)tab) is { Active: true }
                && IAssetSource.Current.LoadAsset<Template>(Folder + key, true, CachingType.Mortality_LoadStep) is { } screen
            )
            {
                screen.CopyAhead();
                m_TabScreens[(int)tab] = screen;
            }
    }

    protected override void OnFrame()
    {
        if (m_LockLastScreen || Guilds is not { } guilds)
            return;
        if (InWar)
        {
            if (guilds.GuildLastScreen is NGuildLastScreen.None or NGuildLastScreen.Guild_Member)
                return;
            NPanelGuildCastleDlg.sm_Instance?.OnClick_EnemyGuild();
            if (guilds.GuildLastScreen == NGuildLastScreen.GuildWar_Lobby)
                return;
            if (NGuildWarAttackDlg.sm_Instance is null)
                OpenGuildAttackDlg((NGuildGate)(int)guilds.GuildLastScreen);
        }
        guilds.GuildLastScreen = NGuildLastScreen.None;
    }

    private static DateTime WholeSeconds(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>Closes the other tabs' screens and makes this tab's, unless it is open.</summary>
    private void Open(GuildMenu tab, Action? beforeMarking = null)
    {
        m_MenuIndex = tab;
        foreach (var (menu, screen) in TabScreens)
            if (menu != tab)
                screen()?.OnClick_Close();
        if (TabScreens.Find(entry => entry.Tab == tab).Open() is null && NGuildManager.sm_Instance is { } manager)
            manager.CreateGui(
                m_TabScreens.ElementAtOrDefault((int)tab) ?? Dialogs.LoadTemplate(Folder + TabKeys[tab], CachingType.Mortality_LoadStep)
            );
        beforeMarking?.Invoke();
        UpdateToggle();
    }

    private static readonly Dictionary<GuildMenu, string> TabKeys = new()
    {
        [GuildMenu.GM_LOBBY] = nameof(NPanelGuildLobbyDlg),
        [GuildMenu.GM_MEMBER] = nameof(NPanelGuildMemberDlg),
        [GuildMenu.GM_CASTLE] = nameof(NPanelGuildCastleDlg),
        [GuildMenu.GM_DUNGEN] = "NPanelGuildDungeonDlg",
        [GuildMenu.GM_LABORATORY] = "NPanelGuildLaboratoryDlg",
        [GuildMenu.GM_SHOP] = "NPanelGuildShopDlg",
        [GuildMenu.GM_RANK] = nameof(NPanelGuildRankDlg),
    };

    /// <summary>The open screen of each tab; the guild war's has no tab of its own and is only closed.</summary>
    private static readonly List<(GuildMenu Tab, Func<NGuiBase?> Open)> TabScreens =
    [
        (GuildMenu.GM_LOBBY, () => NPanelGuildLobbyDlg.sm_Instance),
        (GuildMenu.GM_MEMBER, () => NPanelGuildMemberDlg.sm_Instance),
        (GuildMenu.GM_CASTLE, () => NPanelGuildCastleDlg.sm_Instance),
        (GuildMenu.GM_DUNGEN, () => NPanelGuildDungeonDlg.sm_Instance),
        (GuildMenu.GM_LABORATORY, () => NPanelGuildLaboratoryDlg.sm_Instance),
        (GuildMenu.GM_SHOP, () => NPanelGuildShopDlg.sm_Instance),
        (GuildMenu.GM_END, () => NPanelGuildWarDlg.sm_Instance),
        (GuildMenu.GM_RANK, () => NPanelGuildRankDlg.sm_Instance),
    ];
}
