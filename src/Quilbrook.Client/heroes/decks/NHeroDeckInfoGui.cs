using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The deck panel: the choice of deck, its row of cards, and the markers that offer its slots to a hero.</summary>
public partial class NHeroDeckInfoGui : Component, IHeroDeckInfo
{
    /// <summary>Rows of cards, of which the first is filled.</summary>
    public Node[] m_CampDeckList = [];

    /// <summary>One for each troops number.</summary>
    public Toggle[] m_PartySelectBtnGroup = [];
    public Node? m_PartySelectFrame;
    public Toggle? m_tgTroopEdit;
    public Template? m_HeroTroopInGui;
    public string m_HeroTroopInGuiPath = "";
    public TweenAlpha? m_twAlpha;
    public TweenPosition? m_twPos;

    /// <summary>The panel slides in from this far off, and leaves as far to the other side.</summary>
    public Vector3 m_MoveVec;

    private readonly List<NHeroTroopInGui> m_TroopInGuiList = [];
    private Vector3 m_BaseLocalPosition;

    public static NHeroDeckInfoGui? sm_Instance => Current<NHeroDeckInfoGui>.Instance;

    public IReadOnlyList<NHeroTroopInGui> TroopInGuiList => m_TroopInGuiList;

    public virtual TroopType GetTroopType() => NHeroManager.sm_Instance?.GetTroopType() ?? TroopType.None;

    public void OpneHeroDeckInfoGui(bool open)
    {
        m_twAlpha?.PlayTo(open ? 1 : 0);
        var home = m_BaseLocalPosition;
        m_twPos?.Play(open ? home + m_MoveVec : home, open ? home : home - m_MoveVec);
    }

    public void OnChange_TroopNo(int troopsNo)
    {
        var number = (NTroopsNo)Math.Max(troopsNo, 1);
        if (m_PartySelectBtnGroup.ElementAtOrDefault((int)number - 1) is { Value: true } && IsDeck(number, $"{troopsNo}"))
        {
            NCardTroopInven.sm_Instance?.SelectedTroopsNo = number;
            if (NCardTroopInven.sm_Instance?.Request_TroopsInfo(TroopType.Troop_Base) != true)
                UpdateChangeTroopNo(number);
        }
        ChangeTroopIn();
    }

    public void UpdateTroop()
    {
        if (NCardTroopInven.sm_Instance is { } store)
            UpdateChangeTroopNo(store.SelectedTroopsNo);
    }

    public virtual void UpdateChangeTroopNo(NTroopsNo troopsNo)
    {
        SetDeckInfoGui(troopsNo);
        NHeroManager.sm_Instance?.SetSpawnDeckList(troopsNo);
        NSceneHeroV3RootGui.sm_Instance?.UpdateDeckPower();
        NSceneHeroV3RootGui.sm_Instance?.UpdateCampType();
        NHeroDeckInvenGui.sm_Instance?.UpdateHeroDeckEmphasis();
    }

    /// <summary>Fills the row of cards with the selected deck.</summary>
    public virtual void SetDeckInfoGui(NTroopsNo troopsNo)
    {
        if (m_CampDeckList is not [var row, ..])
            Log.Info("SetDeckInfoGui::troopIdxs() - m_CampDeckList is null");
        else if (IsDeck(troopsNo, troopsNo.ToString()) && row.Active && NCardTroopInven.sm_Instance is { } store)
        {
            foreach (var (index, card) in row.GetAllInChildren<NUpdateCardInstInfo>().Index())
            {
                card.InitCardInfo();
                card.Card_Inst = store.m_TroopDic.FindCardInst(GetTroopType(), store.SelectedTroopsNo, index + 1);
            }
        }
    }

    /// <summary>Offers every slot of the formation to the selected hero.</summary>
    public virtual void UpdateTroopIn()
    {
        ClearTroopInGuiList();
        if (m_CampDeckList is [])
        {
            Log.Info("UpdateTroopIn::m_CampDeckList is null.");
            return;
        }
        if (
            (m_HeroTroopInGui ?? Dialogs.LoadTemplate(m_HeroTroopInGuiPath, default)) is not { } template
            || NRtHeroManager.sm_Instance is not { } scene
        )
            return;
        foreach (var (index, place) in (scene.GetCampObjList(NCardTroopInven.SelectedFormation) ?? []).Index())
        {
            if (place is null || scene.CreateGui(template)?.Get<NHeroTroopInGui>() is not { } marker)
                continue;
            marker.m_AttachObj = place;
            marker.InitTroopIn(index + 1, NTroopsNo.TroopsNo_None);
            m_TroopInGuiList.Add(marker);
        }
    }

    /// <summary>Moves the markers, if there are any, to the present formation.</summary>
    public void ChangeTroopIn()
    {
        if (m_TroopInGuiList is not [])
            UpdateTroopIn();
    }

    public void ClearTroopInGuiList()
    {
        m_TroopInGuiList.ForEach(marker => marker.Live?.Node.Destroy());
        m_TroopInGuiList.Clear();
    }

    public NHeroTroopInGui? FindHeroTroopInGui(int slot) => m_TroopInGuiList.Find(marker => marker.DeckSlot == slot);

    public void OnToggle_TroopEdit()
    {
        if (m_tgTroopEdit is not null)
            NRtHeroManager.sm_Instance?.SetDeckEditMode(m_tgTroopEdit.Value);
    }

    protected override void OnCreate() => Array.ForEach(m_PartySelectBtnGroup, button => button.Node.Active = false);

    protected override void OnStart()
    {
        m_BaseLocalPosition = m_twPos?.Value ?? Vector3.Zero;
        var hasOneDeck = GetTroopType() is TroopType.Troop_Pvp or (>= TroopType.Troop_Raid and <= TroopType.Troop_PvpManual);
        m_PartySelectFrame?.Active = !hasOneDeck;
        if (hasOneDeck)
        {
            // No button reports for a deck of its own, and a deck that the store already holds brings no reply that
            // would fill the row: it is shown at once.
            SetDeckInfoGui(NCardTroopInven.sm_Instance?.SelectedTroopsNo ?? NTroopsNo.TroopsNo_1);
            return;
        }
        // The chosen button reports at its own start, which brings the deck onto the stage.
        var selected = Math.Max((int)(NCardTroopInven.sm_Instance?.SelectedTroopsNo ?? 0), 1);
        foreach (var (index, button) in m_PartySelectBtnGroup.Index())
        {
            button.SetSilently(index + 1 == selected);
            button.Node.Active = true;
        }
    }

    private static bool IsDeck(NTroopsNo troopsNo, string name)
    {
        if (troopsNo > NTroopsNo.TroopsNo_3)
            Log.Info($"SetDeckInfoGui::troopIdxs({name}) over limit.");
        return troopsNo <= NTroopsNo.TroopsNo_3;
    }
}
