/*
 * Keeps the stage in line with the chosen deck and runs the inspected hero's model beside it.
 * SetSpawnDeckList clears the units whose slots are vacant, then a routine places the units,
 * spawns new heroes one after another and marks the empty slots. Each unit's plate and marker live
 * in two lists that are built by BuildHeroGui and emptied through DestroySlotWidgets. A unit's
 * index in m_PlayerList is its deck slot minus one. The detail model is separate: it is replaced
 * by SpawnPlayerDetail, and while it is on show the slot widgets stay hidden.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle's part of the hero scene with its models: the deck's figures, with a name plate over each and a marker on
// each slot, and the inspected hero's.
public partial class NRtHeroManager
{
    private const float SpawnInterval = 0.2f;

    public string m_SpawnEffPath = "";
    public string m_UnSpawnEffPath = "";
    public Template? m_PlayerHeadUpCampGuiPrefab;
    public Template? m_PlayerSelectGuiPrefab;

    private List<NPlayerHeadUpGui> m_PlayerHeadUpCampGuiList => field ??= [];
    private List<NPlayerSelectGui> m_PlayerSelectGuiList => field ??= [];
    private bool m_ActivePlayerSelectGui = true;
    private Routine? m_DeckSpawnCo;
    /// <summary>
    /// True from the first placement until the spawn routine ends, so a routine stopped halfway
    /// leaves it set.
    /// </summary>
    private bool m_IsDeckSpawn;

    /// <summary>
    /// Each read copies both lists into a new collection, so a loop over it is not disturbed when
    /// the lists change.
    /// </summary>
    private IEnumerable<NGuiAttachment> SlotWidgets => [.. m_PlayerHeadUpCampGuiList, .. m_PlayerSelectGuiList];

    private bool ShowsSlotWidgets => m_ActivePlayerSelectGui && !ShowsDetail;

    public override void SetSpawnDeckList(NTroopsNo troopsNo)
    {
        // Remembered even when nothing is spawned below, as when the scene was entered for one
        // hero's detail.
        m_SpawnTroopsNo = troopsNo;
        if (!CameForDetail && NCardTroopInven.sm_Instance is { } store)
            SetSpawnDeckList(troopsNo, store.GetCampFormation(GetTroopType(), troopsNo));
    }

    /// <summary>Brings the stage in line with a deck. Heroes that already stand on their slots stay.</summary>
    public override void SetSpawnDeckList(NTroopsNo troopsNo, NFormationType formationType)
    {
        // The old routine must stop before units are dismissed, or it would go on spawning heroes
        // of the former deck.
        StopRoutine(m_DeckSpawnCo);
        var deck = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(GetTroopType(), troopsNo) ?? [];
        foreach (var (index, unit) in m_PlayerList.Index())
        {
            // A flag still set means that the stopped routine was cut short, so the whole stage is
            // cleared. Otherwise a unit goes when no hero of the new deck claims its slot: index 0
            // is kept by a hero in slot 1. A slot that merely changes heroes is handled by the
            // routine.
            if (m_IsDeckSpawn || !deck.Exists(hero => hero.GetDeckSlotPos(GetTroopType(), troopsNo) == index + 1))
                Dismiss(unit);
        }
        m_DeckSpawnCo = StartRoutine(SetSpawnDeckListCo(deck, troopsNo, formationType));
    }

    public override void RemovePlayerList()
    {
        foreach (var unit in m_PlayerList)
        {
            // The effect has to be made before ClearModel, since a unit without a model gets none.
            // The unit keeps its m_CardInstance, but the spawn routine also tests for a model and
            // so builds the same hero again.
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

    public void SetActivePlayerSelectGui(bool active)
    {
        // Stores the wish, while ShowsSlotWidgets decides: true has no visible effect while a
        // hero's detail is shown.
        m_ActivePlayerSelectGui = active;
        foreach (var widget in SlotWidgets)
            widget.Node.Active = ShowsSlotWidgets;
        if (ShowsSlotWidgets)
            LeaveTroopEditCamera();
    }

    public void SetHeroDeckCollision(bool enable) => Array.ForEach(m_PlayerList, unit => unit.SetCollider(enable));

    /// <summary>
    /// Formation values count from 1 and the nodes from 0, so value 3 shows entry 2.
    /// </summary>
    public void ShowCampType(NFormationType campType) => NUtil.ShowOnly(m_CampTypeList, (int)campType - 1);

    /// <summary>The place of a slot, counted from 1, in the formation on show.</summary>
    public Node? GetCampTypeObj(int deckSlot) =>
        Array.Find(m_CampTypeList, camp => camp.Active)?.Get<NGameObjList>()?.m_GameObjs.ElementAtOrDefault(deckSlot - 1);

    /// <summary>Makes a slot's marker, and for a slot with a unit its plate as well.</summary>
    public void BuildHeroGui(NPlayer? unit, bool visible, int deckSlot)
    {
        // A marker that already follows the unit means its widgets exist; without this test a
        // second call would stack another pair on it.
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
            // An empty slot's marker hangs on the slot's place in the active formation, so
            // ShowCampType has to run first.
            marker.m_AttachObj = unit?.Node ?? GetCampTypeObj(deckSlot);
            (marker.Node.Name, marker.Node.Active) = ($"Slot{deckSlot}", visible);
            m_PlayerSelectGuiList.Add(marker);
        }
    }

    /// <summary>
    /// Markers of empty slots hang on a formation's place rather than on a unit, so a unit's node
    /// does not match them; they go when the spawn routine clears all widgets.
    /// </summary>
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
        // Clears the widgets of heroes that stay as well, because BuildHeroGui skips a unit that
        // still has its marker.
        DestroySlotWidgets(_ => true);
        ShowCampType(formation == NFormationType.FormationType_None ? NFormationType.FormationType_32 : formation);
        if (GetCampObjList(formation) is not [_, ..] places)
            yield break;

        m_IsDeckSpawn = true;
        // Zip ends with the shorter list, so units beyond the formation's places are not moved or
        // activated.
        foreach (var (unit, place) in m_PlayerList.Zip(places.OfType<Node>()))
            (unit.Node.Position, unit.Node.Rotation, unit.Node.Active) = (place.Position, place.Rotation, true);
        foreach (var hero in deck)
        {
            var slot = hero.GetDeckSlotPos(GetTroopType(), troopsNo);
            // A hero without a slot has position 0, which gives index -1 and thus no unit; a slot
            // beyond the list is skipped the same way.
            if (m_PlayerList.ElementAtOrDefault(slot - 1) is not { } unit)
                continue;
            // A unit that already shows this hero keeps its model and costs no pause: two new
            // heroes among five delay the routine by 0.4 seconds, not 1.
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
        // Made invisible at once, with a fade time of 0, because the scene is showing one hero
        // instead of the deck.
        if (ShowsDetail || CameForDetail)
            unit.SetFadeModel(true, 0);
    }

    private void MarkEmptySlots(List<NCardInstance> deck)
    {
        foreach (var (index, unit) in m_PlayerList.Index())
        {
            // For a unit without a hero the comparison is with null and fails, so it counts as
            // empty.
            if (deck.Exists(hero => hero.Card_Seq == unit.m_CardInstance?.Card_Seq))
                continue;
            Dismiss(unit);
            unit.Node.Active = false;
            // Passing null instead of the unit makes a marker without a plate, fixed to the slot's
            // place, as the unit's own node has just been switched off.
            BuildHeroGui(null, ShowsSlotWidgets, index + 1);
        }
    }

    private void Dismiss(NPlayer unit)
    {
        unit.ClearModel();
        unit.m_Ability.ClearAblilityEff();
        // Without this, FindPlayer would still find the hero on the emptied unit.
        unit.m_CardInstance = null;
        DestroyPlayerGui(unit.Node);
    }

    private void DestroySlotWidgets(Predicate<NGuiAttachment> which)
    {
        // The nodes are destroyed before the lists let go of them, since the lists are what leads
        // to them.
        foreach (var widget in SlotWidgets.Where(widget => which(widget)))
            widget.Node.Destroy();
        m_PlayerHeadUpCampGuiList.RemoveAll(which);
        m_PlayerSelectGuiList.RemoveAll(which);
    }

    /// <summary>Replaces the inspected hero's model; without a hero it only removes it.</summary>
    public void SpawnPlayerDetail(NCardInstance? hero)
    {
        // The old model fades out and then destroys itself; dropping the reference right away
        // keeps PlayerDetail from handing out the fading model.
        PlayerDetail?.SetFadeModel(true, DetailFadeOut, destroySelf: true);
        m_PlayerDetail = null;
        if (hero is null || m_PlayerDetailObj is null || NCardData.CreatePlayer()?.Get<NPlayer>() is not { } model)
            return;

        m_PlayerDetail = model;
        model.Node.SetParent(m_PlayerDetailObj, keepWorld: false);
        model.Node.Add<NPlayerTouch>().m_Player = model;
        model.SetTeamFlag(NTeamFlag.User);
        model.StandFor(hero);
        model.SetFadeModel(false, DetailFadeIn);
        model.SetUseLOD(false);
        model.Greet();
        // Position 0 means the hero stands in no slot of this troop type.
        if (hero.GetDeckSlotPos(GetTroopType()) != 0)
            NCardEmotionManager.sm_Instance?.SetFeelEmotion(model, false);
    }

    /// <summary>Works out the stats of all heroes on the stage anew, as after a change of leader.</summary>
    public void UpdateDeckAbility()
    {
        foreach (var unit in m_PlayerList.Append(PlayerDetail))
        {
            // Drops the null that Append adds when no hero is inspected, and the units of empty
            // slots, whose nodes are inactive.
            if (unit is { m_CardInstance: { } hero, Node.Active: true })
                unit.m_Ability.BuildAbility(hero);
        }
    }

    /// <summary>Presents a lucky level drawn for a hero, which the hero's partners on the stage feel with it.</summary>
    public void PresentLuckyLevel(NCardInstance hero, int afterExp)
    {
        StartRoutine(RandomLevelPresent(hero, afterExp));
        // A hero that is not on the stage still gets its presentation, but no emotions follow.
        if (FindPlayer(hero.Card_Seq) is not { } drawn)
            return;
        List<NPlayer> partners =
        [
            .. NHeroManager.sm_Instance?.m_PlayerList.Where(other => other != drawn && other.m_CardInstance is not null) ?? [],
        ];
        // Without partners the stage unit is replaced by null and filtered out, which leaves just
        // the detail model to react, if there is one.
        foreach (var unit in ((NPlayer?[])[partners is [] ? null : drawn, m_PlayerDetail.Live]).OfType<NPlayer>())
        {
            unit.ClearEmotion();
            NCardEmotionManager.sm_Instance?.FeelEmotion(unit, NEmotion.PartnerIn, true, partners, true);
        }
    }

    /// <summary>Presents a random level draw. The result dialog gives the hero its new experience.</summary>
    public IEnumerator RandomLevelPresent(NCardInstance hero, int afterExp)
    {
        NPopupNoTouchBox.OpenPopupNoTouchBox();
        try
        {
            if (m_cineRandomLevelUp != "")
                PlayerDetail?.m_CineHandle.PlayCine(m_cineRandomLevelUp, Vector3.One);
            yield return Wait.Seconds(1);
            Dialogs.Open<NRandomLevelResultDlg>(m_RandLevelDlgPath)?.UpdateRandomLevelResultDlg(hero, afterExp);
        }
        finally
        {
            // The draw is paid for, even where no dialog opens.
            hero.m_CardExp = afterExp;
        }
        // The refreshes follow the finally block, so m_CardExp already holds the new value when
        // they run.
        RootGui?.UpdateGui();
        NHeroDeckInvenGui.sm_Instance?.UpdateCharCardGui(hero.CardGuid);
        NHeroDetailInfoGui.sm_Instance?.UpdateDetailAbility();
        m_PlayerHeadUpCampGuiList.ForEach(plate => plate.UpdatePlayerInfo());
        Log.Info("ClosePopupNoTouchBox - RandomLevelPresent");
        NPopupNoTouchBox.ClosePopupNoTouchBox();
    }
}
