/*
 * Turns the type of the top menu into the slots that it shows. MaskOf maps m_menuType to a set of
 * flags, and UpdateTopMenuGui picks the slots whose flag is set and deals them out to the rows.
 * ClearWealth takes the slots back to m_UnActiveRoot, and Refresh runs it first, since filling
 * only adds. BalancesLeft measures the outcome for NTopBarTitle, which reads it in each late frame
 * to keep a title clear of the slots.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NManagerBase.NTopMenu;
using static Quilbrook.Lobby.NPanelTopMenu.TopeMenuWealthType;

namespace Quilbrook.Lobby;

// Which slots a menu type shows, and their way into the rows.
public partial class NPanelTopMenu
{
    /// <summary>
    /// One bit for each kind of slot, so that a menu's whole set fits in one value; the chat and
    /// the quick menu have bits too, though they are no currencies.
    /// </summary>
    [Flags]
    public enum TopeMenuWealthType
    {
        WT_None = 0,
        WT_Crystal = 1 << 0,
        WT_Dagger = 1 << 1,
        WT_Gcrystal = 1 << 2,
        WT_Flag = 1 << 3,
        WT_LightKey = 1 << 4,
        WT_Skull = 1 << 5,
        WT_Gold = 1 << 6,
        WT_Ruby = 1 << 7,
        WT_Honor = 1 << 8,
        WT_Dia = 1 << 9,
        WT_Stone = 1 << 10,
        WT_DragonScale = 1 << 11,
        WT_DragonScale2 = 1 << 12,
        WT_DragonScale3 = 1 << 13,
        WT_RedKey = 1 << 14,
        WT_GuildGold = 1 << 15,
        WT_Seal = 1 << 16,
        WT_Trophy = 1 << 17,
        WT_Chat = 1 << 18,
        WT_Quick = 1 << 19,
        WT_Ticket = 1 << 20,
        WT_Coupon = 1 << 21,
        WT_Tavro = 1 << 22,
        WT_Bnb = 1 << 23,
        /// <summary>
        /// Bits 0 to 30 are all set, so HasFlag is true for each flag above.
        /// </summary>
        WT_Max = int.MaxValue,
    }

    /// <summary>The nameless type after the last, which shows every slot.</summary>
    private const NManagerBase.NTopMenu Everything = TopMenu_Shop + 1;

    /// <summary>
    /// The slots that get UseTimeUpdate when they are placed. The sets below only shorten the table
    /// in CurrenciesOf.
    /// </summary>
    private const TopeMenuWealthType Timed = WT_Crystal | WT_Dagger | WT_Ticket | WT_LightKey | WT_Stone | WT_Coupon;
    private const TopeMenuWealthType Money = WT_Gold | WT_Ruby | WT_Dia;
    private const TopeMenuWealthType Tokens = WT_Tavro | WT_Bnb;
    private const TopeMenuWealthType Scales = WT_DragonScale | WT_DragonScale2 | WT_DragonScale3;

    /// <summary>
    /// This and the quick menu are plain nodes, not wealth slots, but are placed in the rows and
    /// cleared like the currencies.
    /// </summary>
    public required Node m_Chat;
    public required Node m_QuickMenu;

    /// <summary>Where the slots that are not shown wait.</summary>
    public required Node m_UnActiveRoot;

    /// <summary>The rows. Slots that they cannot hold are dropped.</summary>
    public List<Node> m_uiTableList = [];

    /// <summary>Slots in a row.</summary>
    public int m_LindeCnt = 7;

    /// <summary>All slots, in the order in which they are placed.</summary>
    private IEnumerable<(Node? Slot, TopeMenuWealthType Flag)> Slots =>
        [
            (m_Crystal.Node, WT_Crystal),
            (m_Dagger.Node, WT_Dagger),
            (m_Ticket.Node, WT_Ticket),
            (m_LightKey.Node, WT_LightKey),
            (m_Skull.Node, WT_Skull),
            (m_Stone.Node, WT_Stone),
            (m_RaidCoupon.Node, WT_Coupon),
            (m_Honor.Node, WT_Honor),
            (m_Flag.Node, WT_Flag),
            (m_Trohpy.Node, WT_Trophy),
            (m_DragonScale.Node, WT_DragonScale),
            (m_DragonScale2.Node, WT_DragonScale2),
            (m_DragonScale3.Node, WT_DragonScale3),
            (m_GuildSeal.Node, WT_Seal),
            (m_GuildGold.Node, WT_GuildGold),
            (m_Gold.Node, WT_Gold),
            (m_Dia.Node, WT_Dia),
            (m_Ruby.Node, WT_Ruby),
            (m_Tavro?.Node, WT_Tavro),
            (m_Bnb?.Node, WT_Bnb),
            (m_Chat, WT_Chat),
            (m_QuickMenu, WT_Quick),
        ];

    /// <summary>The left end, in the GUI's space, of the first row of slots that are shown, or null while none is.</summary>
    public float? BalancesLeft
    {
        get
        {
            // Only the first row counts, and a menu that is itself hidden has no left end, even if
            // its slots are active.
            if (!Node.ActiveInHierarchy || m_uiTableList is not [var row, ..])
                return null;
            float? left = null;
            // Takes the minimum over the row's active widgets, so the order of the children does
            // not matter: left edges of 420 and 300 give 300. Infinity stands in until the first
            // widget is found, so null survives only if there is none.
            foreach (var slot in row.Children)
                if (slot.Active && slot.Get<Widget>() is { } widget)
                    left = Math.Min(left ?? float.PositiveInfinity, widget.WorldArea.Left);
            return left;
        }
    }

    /// <summary>
    /// Adds the chat and the quick menu to any type that has currencies. A type without them keeps
    /// an empty mask and so shows no slot at all.
    /// </summary>
    public static TopeMenuWealthType MaskOf(NManagerBase.NTopMenu type) =>
        CurrenciesOf(type) is not WT_None and var currencies ? currencies | WT_Chat | WT_Quick : WT_None;

    /// <summary>
    /// Needed after MenuType changes, since the setter moves no slot.
    /// </summary>
    public void Refresh()
    {
        ClearWealth();
        UpdateTopMenuGui();
    }

    public void ClearWealth()
    {
        foreach (var (slot, _) in Slots)
        {
            // Also done for slots that the next fill will show again: each is put back under its
            // row in turn, so nothing of the former layout remains.
            slot?.SetParent(m_UnActiveRoot, keepWorld: false);
            slot?.Active = false;
        }
    }

    public void UpdateTopMenuGui()
    {
        // A missing session counts as the lobby, where the quick menu's button is left out.
        var isLobby = NSession.sm_Session?.m_SceneStage is null or NSceneStage.SceneStage_Lobby;
        var mask = MaskOf(m_menuType) & ~(isLobby ? WT_Quick : WT_None);
        // Slots without a node are dropped before the rows are cut, so an absent token leaves no
        // gap.
        var shown = Slots.Where(entry => entry.Slot is not null && mask.HasFlag(entry.Flag));
        // Zip stops at the shorter side, rows or chunks. With 7 to a row and both tokens present,
        // TopMenu_AS_G_R_D has 8 slots outside the lobby: crystal, gold, dia, ruby, the two tokens
        // and the chat fill the first row, and the quick menu needs a second one.
        foreach (var (row, slots) in m_uiTableList.Zip(shown.Chunk(m_LindeCnt)))
        foreach (var (slot, flag) in slots)
            AddWealth(slot!, row, Timed.HasFlag(flag));
        // The texts come after the placing because UpdateWealtInfo passes over slots whose node is
        // not active.
        UpdatePanelTopMenu();
        UpdateWealtInfo();
    }

    private static void AddWealth(Node slot, Node row, bool isTimed)
    {
        slot.SetParent(row, keepWorld: false);
        slot.Active = true;
        // Written for false as well as true, and skipped for a node that has no
        // NTopMenuWealthInfo.
        slot.Get<NTopMenuWealthInfo>()?.UseTimeUpdate = isTimed;
    }

    /// <summary>
    /// This table alone decides what a type shows; the letters in a type's name are not read. A
    /// type without an arm here gets WT_None, and with it neither chat nor quick menu.
    /// </summary>
    private static TopeMenuWealthType CurrenciesOf(NManagerBase.NTopMenu type) =>
        type switch
        {
            TopMenu_AS_G_R_D => WT_Crystal | Money | Tokens,
            TopMenu_AS_G_R_D_H__OC or TopMenu_AS_G_R_D_H or TopMenu_AS_G_R_H => WT_Crystal | WT_Honor | Money | Tokens,
            TopMenu_CS_G_R_D_H => WT_Dagger | WT_Honor | Money | Tokens,
            TopMenu_TS_G_R_D_H => WT_LightKey | Money | Tokens,
            TopMenu_SS_G_R_D_H => WT_Skull | WT_Honor | Money | Tokens,
            TopMenu_IS_G_R_D_H => WT_Gcrystal | WT_Honor | Money | Tokens,
            TopMenu_Daily_G_R_D_H => WT_Stone | Money | Tokens,
            TopMenu_GF_G_R_D__C => WT_Flag | Money | Tokens,
            TopMenu_G_R_D_H => Money | WT_Tavro,
            TopMenu_AS_G_R_D_DS => WT_Crystal | WT_DragonScale | Money | Tokens,
            TopMenu_G_R_D_H_DS => WT_DragonScale | Money | Tokens,
            TopMenu_Trial_G_R_D_H => WT_RedKey | WT_Honor | Money | Tokens,
            TopMenu_GuildGold_GF_G_R__C => WT_Flag | WT_GuildGold | WT_Gold | WT_Ruby | Tokens,
            TopMenu_AS_R_D_H_DS => WT_Crystal | WT_Honor | WT_DragonScale | WT_Ruby | WT_Dia | Tokens,
            TopMenu_Pvp_G_R_D_T => WT_Dagger | WT_Trophy | WT_Ruby | WT_Dia | Tokens,
            TopMenu_AS_R_D_T_DS => WT_Crystal | WT_Trophy | WT_DragonScale | WT_Ruby | WT_Dia | Tokens,
            TopMenu_AS_R_H_T_DS => WT_Crystal | WT_Honor | WT_Trophy | WT_DragonScale,
            TopMenu_G_R_D_Seal => WT_Seal | Money | WT_Tavro,
            TopMenu_GuildGold_Seal_G_R__C => WT_Seal | WT_GuildGold | WT_Gold | WT_Ruby | WT_Tavro,
            TopMenu_R_RS1_RS2_RS3_C => Scales | WT_Ruby | WT_Tavro,
            TopMenu_T_G_R_D_H => WT_Ticket | WT_Honor | Money | WT_Tavro,
            TopMenu_R_RS1_RS2_C => WT_DragonScale | WT_DragonScale2 | WT_Ruby | WT_Tavro,
            TopMenu_RC_R_RS1_RS2_RS3_C => WT_Coupon | Scales | WT_Ruby | WT_Tavro,
            TopMenu_RS1_RS2_RS3_C_T_H => WT_Honor | WT_Trophy | Scales,
            TopMenu_Shop => WT_Crystal | WT_Honor | WT_Ruby | WT_Dia | Tokens,
            Everything => WT_Max,
            _ => WT_None,
        };
}
