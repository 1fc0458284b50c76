/*
 * Brings the player's heroes onto the field, with one public coroutine per mode. The story, arena,
 * challenge, survival and road trial decks go through SpawnAtOnce, which runs a Field method that
 * spawns the whole troop in a single step. The preview and the patch game go through SpawnForShow,
 * which spreads the heroes over frames. Every path prepares the formation before its first
 * SpawnHero and notifies the battle after its last.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The decks of the modes that have no guests: each comes onto the field in its own way.
public partial class NDeckManager
{
    private const float BeatenTroopStay = 2;
    private const int PatchGameHero = 3;
    private const ulong PatchGameHeroSeq = 9;

    /// <summary>
    /// Falls back to None without a stage instance, and Dope then grants no buff.
    /// </summary>
    private static NDopingGrade Doping => NStageInstance.sm_Instance?.TryDoping ?? NDopingGrade.None;

    public IEnumerator SpawnStoryDeckCo() => SpawnAtOnce(() => FieldSingleTroop(TroopType.Troop_Story, false));

    public IEnumerator SpawnArenaDeckCo() => SpawnAtOnce(() => FieldSingleTroop(TroopType.Troop_Arena, false));

    /// <summary>
    /// The lambda reads DuelTroop and IsRedTeam when the routine runs, not when it is created.
    /// </summary>
    public IEnumerator SpawnChallengeDeckCo() => SpawnAtOnce(() => FieldSingleTroop(DuelTroop, IsRedTeam));

    public IEnumerator SpawnSurvivalDeckCo() => SpawnAtOnce(FieldSurvivalTroop);

    public IEnumerator SpawnRoadTrialDeckCo() => SpawnAtOnce(FieldRoadTrialTroop);

    /// <summary>Replaces the beaten troop, if there is one, by the invader's next.</summary>
    public IEnumerator SpawnInvadeDeckCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // These routines are started but not awaited, so the next troop is fielded while they run.
        // The list is emptied at once and holds none of the beaten heroes when the new ones spawn.
        Units.ForEach(unit => unit.StartRoutine(unit.DestroyPlayer(BeatenTroopStay)));
        m_PlayerList.Clear();

        var deck = DeckOf(TroopType.Troop_Invade, InvasionTroop);
        PreparePlayerFormation(NEnemyManager.CurrentWave, TroopType.Troop_Invade, InvasionTroop);
        foreach (var hero in FitToFight(deck, TroopType.Troop_Invade, InvasionTroop))
            SpawnHero(hero, TroopType.Troop_Invade, InvasionTroop);
        MatchMacros(deck, TroopType.Troop_Invade, InvasionTroop);
        Battle?.OnNotify_OnSpawnDeck(true);
        SetDeckEmotion(false);
        NLoadingBlockGui.CloseLoadingBlockGui();
    }

    /// <summary>The heroes picked for a preview or a practice fight.</summary>
    public IEnumerator SpawnGameViewCo()
    {
        ClearPlayerList();
        var troopType = SelectedTroopType;
        // The modes listed here use the first troop whatever the player has selected; the others
        // use the selected one.
        var troopNo = BattleStatus.Mode
            is NGameMode.Challenge
                or NGameMode.PvPManual
                or NGameMode.Story
                or NGameMode.DeathTemple
                or { IsRaid: true }
            ? FirstTroop
            : SelectedTroop;
        PreparePlayerFormation(0, troopType, troopNo);
        if (NSession.sm_Session?.m_SelectCardInstList is not { } heroes)
            yield break;

        // The inner routine has to finish first, so that macros and the notification come after
        // the last hero.
        yield return SpawnForShow(heroes, troopType, troopNo);
        MatchMacros(heroes, troopType, troopNo);
        Battle?.OnNotify_OnSpawnDeck(false);
        SetDeckEmotion(false);
    }

    public IEnumerator SpawnPatchGameCo()
    {
        ClearPlayerList();
        PreparePlayerFormation(0, TroopType.Troop_Base, FirstTroop);
        // This hero is built from constants instead of a deck, and gets its troop number before
        // SpawnForShow checks and places it by that same troop.
        var hero = new NCardInstance(PatchGameHero)
        {
            Card_Seq = PatchGameHeroSeq,
            LevelNoLimit = (int)NConstantsCS.Restriction.MaxCardLevel,
        };
        hero.SetTroopNo(TroopType.Troop_Base, FirstTroop);
        yield return SpawnForShow([hero], TroopType.Troop_Base, FirstTroop);
        Battle?.OnNotify_OnSpawnDeck(false);
    }

    private IEnumerator SpawnAtOnce(Action fieldTroop)
    {
        // Without a troop inventory nothing is fielded, but the loading block still closes.
        ClearPlayerList();
        if (NCardTroopInven.sm_Instance is not null)
            fieldTroop();
        NLoadingBlockGui.CloseLoadingBlockGui();
        yield return null;
    }

    private void FieldSingleTroop(TroopType troopType, bool fromFarSide)
    {
        // One flag sets both the formation's side and the mirroring, so the two agree.
        PreparePlayerFormation(fromFarSide ? 1 : 0, troopType, FirstTroop);
        foreach (var hero in FitToFight(DeckOrMaster(troopType), troopType, FirstTroop))
            SpawnHero(hero, troopType, FirstTroop, mirrored: fromFarSide);
        Battle?.OnNotify_OnSpawnDeck(false);
        ShowDeckGauge(false);
        SetDeckEmotion(true);
    }

    private void FieldSurvivalTroop()
    {
        const TroopType Troop = TroopType.Troop_DeathTemple;
        var deck = DeckOf(Troop, FirstTroop);
        PreparePlayerFormation(0, Troop, FirstTroop);
        foreach (var hero in FitToFight(deck, Troop, FirstTroop))
        {
            if (SpawnHero(hero, Troop, FirstTroop) is { } unit)
                Dope(unit, NSurvivalInven.GetDoppingVlaue(Doping));
        }
        MatchMacros(deck, Troop, FirstTroop);
        Battle?.OnNotify_OnSpawnDeck(false);
        ShowDeckGauge(false);
        SetDeckEmotion(false);
    }

    /// <summary>Heroes carry their wounds from gate to gate, and the fallen stay out.</summary>
    private void FieldRoadTrialTroop()
    {
        const TroopType Troop = TroopType.Troop_RoadTrial;
        var deck = DeckOrMaster(Troop);
        PreparePlayerFormation(0, Troop, FirstTroop);
        foreach (var hero in FitToFight(deck, Troop, FirstTroop))
        {
            // The wear is tested before SpawnHero is called, so a hero with a rate of 0 or without
            // base info never reaches the field.
            if (hero.BaseInfo is not { road_trial_hp_rate: > 0 } wear || SpawnHero(hero, Troop, FirstTroop) is not { } unit)
                continue;
            if (NRoadTrialInven.sm_Instance is not null)
                Dope(unit, NRoadTrialInven.GetDoppingVlaue(Doping));
            // Must follow Dope, which ends in Refill; in the opposite order the refill would run
            // over the wounds just applied.
            ApplyRoadTrialWear(unit, wear);
        }
        MatchMacros(deck, Troop, FirstTroop);
        Battle?.OnNotify_OnSpawnDeck(false);
        SetDeckEmotion(false);
    }

    /// <summary>One hero a frame; those that are in no deck take the slot of their place in the list.</summary>
    private IEnumerator SpawnForShow(List<NCardInstance> heroes, TroopType troopType, NTroopsNo troopNo)
    {
        // Works on a copy of the list, since a change to the caller's list between two frames
        // would break the enumeration.
        foreach (var (index, hero) in heroes.ToList().Index())
        {
            if (!IsSlotFreeFor(hero, troopType, troopNo))
                continue;
            var placed = new NCardInstance(hero);
            // Slot 0 counts as no slot. The third hero has index 2 and takes slot 3, even if an
            // earlier one was skipped. The slot is set on the new instance, not on the caller's
            // hero.
            if (placed.GetDeckSlotPos(troopType, troopNo) == 0)
                placed.SetDeckSlotPos(troopType, troopNo, (byte)(index + 1));
            SlowAutomaticSkills(SpawnHero(placed, troopType, troopNo));
            NLoadingBlockGui.AddSlider();
            yield return null;
        }
    }

    private static void Dope(NPlayer unit, float strength)
    {
        // The strength is ignored when the grade is None, while the refill below happens either
        // way, after any buff.
        if (Doping != NDopingGrade.None)
            Grant(unit, Tables.FindBuffData(NConstants.BUFF_ENHANCE_JOIN_INDEX), target: unit)?.m_BuffValue = strength;
        Refill(unit);
    }
}
