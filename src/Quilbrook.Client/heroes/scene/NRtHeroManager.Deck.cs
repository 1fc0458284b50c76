/*
 * Brings the units on stage in line with a deck. SetSpawnDeckList dismisses the units whose slot
 * is no longer filled; its routine then places the units, spawns missing heroes one after another
 * and marks the slots left empty. Units in m_PlayerList are reused by index, so slot n belongs to
 * the unit at n - 1. Plates and markers sit in two lists that each run clears and fills again. A
 * new run stops the one before it, and m_IsDeckSpawn tells it whether that one had finished.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The deck's models, with a name plate over each and a marker on each slot.
public partial class NRtHeroManager
{
    /// <summary>
    /// Seconds to wait after each newly spawned hero: three new heroes take 0.6 seconds in all,
    /// while heroes that stay cost no wait.
    /// </summary>
    private const float SpawnInterval = 0.2f;

    public string m_SpawnEffPath = "";
    public string m_UnSpawnEffPath = "";
    public Template? m_PlayerHeadUpCampGuiPrefab;
    public Template? m_PlayerSelectGuiPrefab;

    private readonly List<NPlayerHeadUpGui> m_PlayerHeadUpCampGuiList = [];
    private readonly List<NPlayerSelectGui> m_PlayerSelectGuiList = [];
    private bool m_ActivePlayerSelectGui = true;
    private Routine? m_DeckSpawnCo;
    /// <summary>
    /// True from the moment a run places its units until it has marked the empty slots. A run
    /// stopped in between leaves it true, and the next SetSpawnDeckList then dismisses all units
    /// instead of building on half a deck.
    /// </summary>
    private bool m_IsDeckSpawn;

    /// <summary>
    /// A fresh list on each read, so the two lists may change while a caller loops over it.
    /// </summary>
    private IEnumerable<NGuiAttachment> SlotWidgets => [.. m_PlayerHeadUpCampGuiList, .. m_PlayerSelectGuiList];

    private bool ShowsSlotWidgets => m_ActivePlayerSelectGui && !ShowsDetail;

    public override void SetSpawnDeckList(NTroopsNo troopsNo)
    {
        m_SpawnTroopsNo = troopsNo;
        if (!CameForDetail && NCardTroopInven.sm_Instance is { } store)
            SetSpawnDeckList(troopsNo, store.GetCampFormation(GetTroopType(), troopsNo));
    }

    /// <summary>Brings the stage in line with a deck. Heroes that already stand on their slots stay.</summary>
    public override void SetSpawnDeckList(NTroopsNo troopsNo, NFormationType formationType)
    {
        StopRoutine(m_DeckSpawnCo);
        var deck = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(GetTroopType(), troopsNo) ?? [];
        foreach (var (index, unit) in m_PlayerList.Index())
        {
            // Slots count from 1, so a hero on slot 3 keeps the unit at index 2. A kept unit may
            // still stand for another hero; the routine finds that out by Card_Seq.
            if (m_IsDeckSpawn || !deck.Exists(hero => hero.GetDeckSlotPos(GetTroopType(), troopsNo) == index + 1))
                Dismiss(unit);
        }
        m_DeckSpawnCo = StartRoutine(SetSpawnDeckListCo(deck, troopsNo, formationType));
    }

    /// <summary>
    /// Unlike Dismiss, this leaves m_CardInstance and the slot widgets in place. The effect is
    /// decided before ClearModel, while ExistModel can still tell.
    /// </summary>
    public override void RemovePlayerList()
    {
        foreach (var unit in m_PlayerList)
        {
            if (unit.ExistModel())
                CreateUnSpawnEff(unit.Node.Position);
            unit.ClearModel();
            unit.m_Ability.ClearAblilityEff();
        }
    }

    public void FadeDeckModel(bool fadeOut, float fadeTime)
    {
        foreach (var unit in m_PlayerList)
            unit.SetFadeModel(fadeOut, fadeTime);
        SetActivePlayerSelectGui(!fadeOut);
        m_CampGroupObj?.Active = !fadeOut;
    }

    /// <summary>
    /// Showing is only a request: while the detail view is up, the widgets stay hidden and the
    /// camera is left alone.
    /// </summary>
    public void SetActivePlayerSelectGui(bool active)
    {
        m_ActivePlayerSelectGui = active;
        foreach (var widget in SlotWidgets)
            widget.Node.Active = ShowsSlotWidgets;
        if (ShowsSlotWidgets)
            LeaveTroopEditCamera();
    }

    public void SetHeroDeckCollision(bool enable) => Array.ForEach(m_PlayerList, unit => unit.SetCollider(enable));

    public void ShowCampType(NFormationType campType) => NUtil.ShowOnly(m_CampTypeList, (int)campType - 1);

    /// <summary>The place of a slot, counted from 1, in the formation on show.</summary>
    public Node? GetCampTypeObj(int deckSlot) =>
        Array.Find(m_CampTypeList, camp => camp.Active)?.Get<NGameObjList>()?.m_GameObjs.ElementAtOrDefault(deckSlot - 1);

    /// <summary>Makes a slot's marker, and for a slot with a unit its plate as well.</summary>
    public void BuildHeroGui(NPlayer? unit, bool visible, int deckSlot)
    {
        // Only a marker on a unit is recognised here. With a null unit each call may add another
        // marker, so the slot's old one must already be gone.
        if (unit is not null && m_PlayerSelectGuiList.Exists(marker => marker.m_AttachObj == unit.Node))
            return;
        if (unit is not null && PushDialog(m_PlayerHeadUpCampGuiPrefab)?.Get<NPlayerHeadUpGui>() is { } plate)
        {
            plate.UpdatePlayerHeadUpGui(unit);
            plate.Node.Active = visible;
            m_PlayerHeadUpCampGuiList.Add(plate);
        }
        if (PushDialog(m_PlayerSelectGuiPrefab)?.Get<NPlayerSelectGui>() is { } marker)
        {
            (marker.m_DeckSlot, marker.m_SendCardInst) = (deckSlot, unit?.m_CardInstance);
            // An empty slot's marker hangs on its place in the active formation, so ShowCampType
            // has to run before the markers are built.
            marker.m_AttachObj = unit?.Node ?? GetCampTypeObj(deckSlot);
            (marker.Node.Name, marker.Node.Active) = ($"Slot{deckSlot}", visible);
            m_PlayerSelectGuiList.Add(marker);
        }
    }

    public void DestroyPlayerGui(Node followed) => DestroySlotWidgets(widget => widget.m_AttachObj == followed);

    public void CreateSpawnEff(Vector3 position) => PlayEffect(m_SpawnEffPath, position);

    public void CreateUnSpawnEff(Vector3 position) => PlayEffect(m_UnSpawnEffPath, position);

    private static void PlayEffect(string path, Vector3 position)
    {
        if (ShowsDetail || path == "")
            return;
        if (IAssetSource.Current.LoadAsset<Template>(path) is { } effect)
            effect.Instantiate().Position = position;
        else
            Log.Info("not exist " + path);
    }

    private IEnumerator SetSpawnDeckListCo(List<NCardInstance> deck, NTroopsNo troopsNo, NFormationType formation)
    {
        DestroySlotWidgets(_ => true);
        ShowCampType(formation == NFormationType.FormationType_None ? NFormationType.FormationType_32 : formation);
        if (GetCampObjList(formation) is not [_, ..] places)
            yield break;

        m_IsDeckSpawn = true;
        foreach (var (unit, place) in m_PlayerList.Zip(places.OfType<Node>()))
            (unit.Node.Position, unit.Node.Rotation, unit.Node.Active) = (place.Position, place.Rotation, true);
        foreach (var hero in deck)
        {
            var slot = hero.GetDeckSlotPos(GetTroopType(), troopsNo);
            if (m_PlayerList.ElementAtOrDefault(slot - 1) is not { } unit)
                continue;
            // A unit is filled again when it has no model or holds another card; otherwise it only
            // gets its widgets back, without a wait.
            var isNew = !unit.ExistModel() || unit.m_CardInstance?.Card_Seq != hero.Card_Seq;
            if (isNew)
                Spawn(unit, hero);
            BuildHeroGui(unit, ShowsSlotWidgets, slot);
            if (isNew)
                yield return Wait.Seconds(SpawnInterval);
        }
        MarkEmptySlots(deck);
        (m_IsDeckSpawn, m_SkipSpawnEff) = (false, false);

        NSceneHeroV3RootGui.sm_Instance?.UpdateDeckPower();
        if (deck.Exists(hero => hero.m_DirtyFlag))
            NSession.Request(session => session.Process_TroopsDetailInfo(GetTroopType(), troopsNo));
    }

    private void Spawn(NPlayer unit, NCardInstance hero)
    {
        unit.SetTeamFlag(NTeamFlag.User);
        unit.StandFor(hero);
        if (!m_SkipSpawnEff)
            CreateSpawnEff(unit.Node.Position);
        // FadeDeckModel reaches only the units as they are when it runs, so a hero spawned behind
        // the detail view is faded out here, in no time.
        if (ShowsDetail || CameForDetail)
            unit.SetFadeModel(true, 0);
    }

    /// <summary>
    /// A unit without a card matches no hero and counts as empty. With five units and heroes on
    /// slots 1 and 2, indices 2 to 4 are switched off and get the markers Slot3 to Slot5.
    /// </summary>
    private void MarkEmptySlots(List<NCardInstance> deck)
    {
        foreach (var (index, unit) in m_PlayerList.Index())
        {
            if (deck.Exists(hero => hero.Card_Seq == unit.m_CardInstance?.Card_Seq))
                continue;
            Dismiss(unit);
            unit.Node.Active = false;
            BuildHeroGui(null, ShowsSlotWidgets, index + 1);
        }
    }

    private void Dismiss(NPlayer unit)
    {
        unit.ClearModel();
        unit.m_Ability.ClearAblilityEff();
        unit.m_CardInstance = null;
        DestroyPlayerGui(unit.Node);
    }

    /// <summary>
    /// The predicate is asked twice, once to destroy a widget and once to drop it from its list, so
    /// it must give the same answer both times.
    /// </summary>
    private void DestroySlotWidgets(Predicate<NGuiAttachment> which)
    {
        foreach (var widget in SlotWidgets.Where(widget => which(widget)))
            widget.Node.Destroy();
        m_PlayerHeadUpCampGuiList.RemoveAll(which);
        m_PlayerSelectGuiList.RemoveAll(which);
    }
}
