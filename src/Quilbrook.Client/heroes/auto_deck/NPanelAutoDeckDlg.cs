using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The automatic deck builder's dialog: the player picks a style, may change each slot's role, and has the deck filled.</summary>
public partial class NPanelAutoDeckDlg : NGuiBase
{
    public NAutoDeckType m_SelectAutoDeckType;

    /// <summary>A widget for each formation: for ordinary troops, the invasion's and the arena's.</summary>
    public NAutoDeckTroop[] m_AutoDeckTroopList = [];
    public NAutoDeckTroop[] m_AutoDeckInvadeTroopList = [];
    public NAutoDeckTroop[] m_AutoDeckArenaTroopList = [];
    public required Node m_CalcObj;

    /// <summary>The role of each slot.</summary>
    // Made as itself: the framework's shared empty array of roles compiled its type on the main thread as the dialog opened.
    private NAutoRolType[] m_AutoRolTypeList = new NAutoRolType[0];
    private NTroopsNo m_SelectedTroopsNo;
    private bool m_IsAutoDeck;

    public enum NAutoDeckType
    {
        AutoDeck_Balans,
        AutoDeck_Ad,
        AutoDeck_Ap,
        AutoDeck_Tanker,
    }

    /// <summary>The names are also those of the roles' icons.</summary>
    public enum NAutoRolType
    {
        rol_ad,
        rol_ap,
        rol_support,
        rol_tanker,
        rol_melee,
        rol_max,
    }

    public static NPanelAutoDeckDlg? sm_Instance => Current<NPanelAutoDeckDlg>.Instance;

    public ref NTroopsNo SelectedTroopsNo => ref m_SelectedTroopsNo;

    private static TroopType StageTroopType => NSession.sm_Session?.GetStageTroopType() ?? TroopType.Troop_Base;

    private static bool IsInvasion => NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Invade;

    private static bool IsArena => NSession.sm_Session?.m_SceneStage is NSceneStage.SceneStage_Arena or NSceneStage.SceneStage_ArenaDeck;

    private NFormationType Formation => NCardTroopInven.sm_Instance?.GetCampFormation(StageTroopType, m_SelectedTroopsNo) ?? default;

    private NAutoDeckTroop[] Widgets =>
        IsInvasion ? m_AutoDeckInvadeTroopList
        : IsArena ? m_AutoDeckArenaTroopList
        : m_AutoDeckTroopList;

    public void OnToggle_AutoDeckType(Toggle toggle)
    {
        if (!toggle.Value || m_IsAutoDeck || toggle.Node.Get<NParamComp>() is not { } style)
            return;
        m_SelectAutoDeckType = (NAutoDeckType)style.m_ParamA;
        UpdateAutoDeckDlg();
    }

    public void OnClick_OpenRolDlg(int slot) => Dialogs.Open<NPanelAutoRolDlg>("bundle/gui/hero/NPanelAutoRolDlg")?.SelectSlot = slot;

    /// <summary>Fills the empty slots.</summary>
    public void OnClick_AutoDeck() => StartRoutine(AutoDeckCo(allDeck: false));

    /// <summary>Builds the whole deck anew.</summary>
    public void OnClick_AutoDeckAll() => StartRoutine(AutoDeckCo(allDeck: true));

    public void SetAutoRolTypeList(int slot, NAutoRolType role)
    {
        if (slot < 1 || slot > m_AutoRolTypeList.Length)
            return;
        m_AutoRolTypeList[slot - 1] = role;
        ShowRoles();
    }

    /// <summary>Gives every slot the role that the style wants there.</summary>
    public void UpdateAutoDeckDlg()
    {
        var widget = ShowTroopGroup().ElementAtOrDefault((int)Formation - 1);
        m_AutoRolTypeList = new NAutoRolType[widget?.m_SpRol.Length ?? 0];
        for (var slot = 1; slot <= m_AutoRolTypeList.Length; slot++)
            m_AutoRolTypeList[slot - 1] = GetAutoRolType(slot);
        ShowRoles();
    }

    /// <summary>Shows the widget of the troop's formation, and gives the group that it belongs to.</summary>
    public NAutoDeckTroop[] ShowTroopGroup()
    {
        foreach (var group in (NAutoDeckTroop[][])[m_AutoDeckTroopList, m_AutoDeckInvadeTroopList, m_AutoDeckArenaTroopList])
            NUtil.ShowOnly(group.Select(widget => widget.Node), group == Widgets ? (int)Formation - 1 : -1);
        return Widgets;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NSceneHeroRootGui.sm_Instance is { HeroDetailMode: NHeroDetailMode.Detail } heroScreen)
            heroScreen.SetHeroDetailMode(NHeroDetailMode.Deck);
        m_CalcObj.Active = false;
        UpdateAutoDeckDlg();
    }

    /// <summary>
    /// Each slot's role by its icon, whose name is the role's. In plain loops, with the role's name as a text, where the
    /// queries over the slots and the roles compiled their iterators, and the interpolation the role's formatter, on the main
    /// thread in the frame that first opened the dialog, as the raid's deck was filled.
    /// </summary>
    private void ShowRoles()
    {
        var icons = Widgets.ElementAtOrDefault((int)Formation - 1)?.m_SpRol ?? [];
        for (var slot = 0; slot < icons.Length && slot < m_AutoRolTypeList.Length; slot++)
            icons[slot].SpriteName = m_AutoRolTypeList[slot].ToString();
    }
}
