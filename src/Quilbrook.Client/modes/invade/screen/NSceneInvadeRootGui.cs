using GameLoad;
using GameSort;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// The invasion's screen. Its information mode shows the base, with the search, the repeated invasion, the extraction and
/// the mine; its troop mode lets the player set the base's three defence troops from the hero list and the tools.
/// </summary>
public partial class NSceneInvadeRootGui : NSceneRootGuiBase, IInvadeScreen
{
    public enum eMode
    {
        Info,
        Troop,
        Max,
    }

    /// <summary>The mode to show when the screen next opens, kept across scenes, as after a look at a hero.</summary>
    private static eMode m_ModeReservation;

    public required Label m_lbBack;
    public Node?[] m_ModeGuis = [];
    public NInvadeTroopGui?[] m_InvadeTroopGuiList = [];
    public Node? m_HeroDeckInvenGuiParent;
    public Template? m_HeroDeckInvenGuiPrefab;
    public Node? m_HeroDeckInvenGuiObj;
    public required NInvadeInfoGui m_InvadeInfoGui;
    public string m_HeroTroopInGuiPath = "";
    public List<Node> m_TroopInGuiList = [];
    public NPanelInvadeGatherDlg? m_InvadeGaterDlg;
    public NTroopsNo m_RestoreTroopNo;
    public int m_TabIndex;
    public bool m_RefreshInfo;

    public static NSceneInvadeRootGui? sm_Instance => Current<NSceneInvadeRootGui>.Instance;

    public static eMode ModeReservation
    {
        get => m_ModeReservation;
        set => m_ModeReservation = value;
    }

    public eMode Current_Mode { get; private set; }

    public List<Node> TroopInGuiList => m_TroopInGuiList;

    public NPanelInvadeGatherDlg? InvadeGaterDlg
    {
        get => m_InvadeGaterDlg;
        set => m_InvadeGaterDlg = value;
    }

    public int TabIndex
    {
        get => m_TabIndex;
        set => m_TabIndex = value;
    }

    public bool RefreshInfo
    {
        set => m_RefreshInfo = value;
    }

    /// <summary>Stores a mode of 0 or 1 as the reservation, then shows the reservation once and forgets it.</summary>
    public void Check_ModeReservation(int force_index)
    {
        if ((uint)force_index <= (uint)eMode.Troop)
            m_ModeReservation = (eMode)force_index;
        var mode = m_ModeReservation;
        m_ModeReservation = eMode.Info;
        SetModeGui(mode);
    }

    public void SetModeGui(eMode mode)
    {
        Current_Mode = mode;
        NUtil.ShowOnly(m_ModeGuis, (int)mode);
        UpdateModeGui();
    }

    public void UpdateModeGui()
    {
        switch (Current_Mode)
        {
            case eMode.Info:
                ClearTroopInGuiList();
                m_InvadeInfoGui.UpdateGui();
                m_lbBack.Text = NUtil.Localize("Label_Invade");
                break;
            case eMode.Troop:
                UpdateTroopList();
                m_lbBack.Text = NUtil.Localize("Label_Invade_Manager");
                ShowHeroList();
                break;
        }
    }

    public void UpdateInfo() => m_InvadeInfoGui.UpdateGui();

    public void CloseGathering() => InvadeGaterDlg?.OnClick_Close();

    public void UpdateTroopList()
    {
        if (NCardTroopInven.sm_Instance is not { } troops)
            return;
        foreach (var (index, troop) in m_InvadeTroopGuiList.Index())
        {
            troop?.UpdateInvadeTroopGui(troops.m_TroopDic, (NTroopsNo)(index + 1), matchTarget: false);
            // The player's own troops show their empty tool slots too, where tools can go.
            foreach (var slot in troop?.m_DeckParentList.Skip(3) ?? [])
                slot?.Active = true;
        }
    }

    /// <param name="deckSlot">Not used: the whole troop is drawn again.</param>
    public void SetDeckInfoGui(NTroopsNo troopsNo, int deckSlot = 0)
    {
        var index = (int)troopsNo - 1;
        if (NCardTroopInven.sm_Instance is { } troops && (uint)index < (uint)m_InvadeTroopGuiList.Length)
            m_InvadeTroopGuiList[index]?.UpdateInvadeTroopGui(troops.m_TroopDic, troopsNo, matchTarget: false);
    }

    /// <summary>Marks the hero places of every troop, so that a tap on one puts the picked hero there.</summary>
    /// <param name="forMove">Not used: a move and a new place are marked alike.</param>
    public void UpdateInvadeTroopIn(bool forMove)
    {
        if (
            m_HeroTroopInGuiPath == ""
            || AssetLoader.LoadAsset<Template>(m_HeroTroopInGuiPath, true, CachingType.Mortality_LoadStep) is not { } marker
        )
            return;
        ClearTroopInGuiList();
        foreach (var (index, troop) in m_InvadeTroopGuiList.Index())
        {
            foreach (var (slot, parent) in (troop?.m_DeckParentList ?? []).Take(3).Index())
            {
                if (parent is null)
                    continue;
                var node = NGuiBase.AddChild(parent, marker);
                node.Get<NHeroTroopInGui>()?.InitTroopIn(slot + 1, (NTroopsNo)(index + 1));
                m_TroopInGuiList.Add(node);
            }
        }
    }

    public void ClearTroopInGuiList()
    {
        m_TroopInGuiList.ForEach(marker => marker.Live?.Destroy());
        m_TroopInGuiList.Clear();
    }

    public void UpdateHeroDeckInvenGui(NCardInstance? hero)
    {
        if (hero is not null && m_HeroDeckInvenGuiObj?.Live?.Get<NHeroDeckInvenGui>() is { } list)
            list.FindCharCardGui(hero)?.UpdateByCardInst();
    }

    /// <summary>One mode back, or out of the scene from the information mode.</summary>
    public void ChangeToPreSceneStage()
    {
        if (Current_Mode > eMode.Info)
            Check_ModeReservation((int)Current_Mode - 1);
        else
            NInvadeManager.sm_Instance?.ChangeToPreSceneStage();
    }

    /// <summary>The hero list of the troop mode, without heroes that are away in a guild troop or in training.</summary>
    private void ShowHeroList()
    {
        if (m_HeroDeckInvenGuiPrefab is null || m_HeroDeckInvenGuiParent is null)
            return;
        m_HeroDeckInvenGuiObj?.Live?.Destroy();
        m_HeroDeckInvenGuiObj = NGuiBase.AddChild(m_HeroDeckInvenGuiParent, m_HeroDeckInvenGuiPrefab);
        if (m_HeroDeckInvenGuiObj.Get<NHeroDeckInvenGui>() is not { } list)
            return;
        list.SetPoupList(SortTool.CardInvenDefault);
        (list.m_SelectGroupCheck, list.m_ExceptEndPeriod, list.m_ExceptionTroop, list.m_ExceptMasterCard) = (false, false, false, false);
        (list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptLockCard, list.m_ExceptPeriod) = (true, true, false, false);
        list.m_ExceptionMaxLevel = false;
        list.UpdateHeroDeckInven();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NCardTroopInven.sm_Instance is { } troops)
            m_RestoreTroopNo = troops.SelectedTroopsNo;
        Check_ModeReservation(-1);
    }

    protected override void OnFrame()
    {
        NUserInstance.sm_Instance?.UpdateChangeLoginTime();
        if (!m_RefreshInfo)
            return;
        m_RefreshInfo = false;
        NSession.Request(session => session.Process_InvadeInfo());
    }

    protected override void OnDestroy()
    {
        NCardTroopInven.sm_Instance?.SelectedTroopsNo = m_RestoreTroopNo;
        base.OnDestroy();
    }
}
