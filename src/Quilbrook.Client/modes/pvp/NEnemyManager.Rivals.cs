/*
 * Fields the enemy side from other players' decks, garrisons and practice partners. Invasion, road
 * trial, arena and duel waves go through FieldAtOnce, which places the whole wave in one step,
 * while the gate garrison and the practice partners are handed to Spawning and appear one after
 * another. The usual path is to clear the player list, prepare the formation, spawn heroes through
 * SpawnRival and call Announce last. Invasion, road trial and rival waves place nobody when their
 * opponent record is missing.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Waves made of other players' heroes.
public partial class NEnemyManager
{
    /// <summary>A base's defence tools stand in the deck slots from this one on.</summary>
    private const int FirstToolSlot = 4;

    public IEnumerator SpawnInvadeWave() => FieldAtOnce(FieldDefenders);

    public IEnumerator SpawnRoadTrialWave() => FieldAtOnce(FieldRoadTrialRival);

    public IEnumerator SpawnArenaWave() =>
        FieldAtOnce(() =>
            FieldRival(NArenaInven.sm_Instance?.m_PvpEnemyInfo, TroopType.Troop_Arena, m_WaveIndex, flip: true, mirrored: false)
        );

    public IEnumerator SpawnChallengeWave() =>
        FieldAtOnce(() =>
        {
            // A live duel takes its spot from the team, 1 for red and 0 otherwise, and is not
            // flipped; other duels use the wave index and are flipped. Mirroring follows the spot:
            // wave 0 of an ordinary duel is mirrored, wave 1 is not.
            var spot = BattleStatus.IsLiveDuel ? (IsRedTeam ? 1 : 0) : m_WaveIndex;
            FieldRival(NChallengeInven.sm_Instance?.m_PvpEnemyInfo, DuelTroop, spot, flip: !BattleStatus.IsLiveDuel, mirrored: spot == 0);
        });

    public IEnumerator SpawnGuildWar() => Spawning(GateGarrison());

    public virtual IEnumerator SpawnGameViewWave() => Spawning(SparringPartners());

    private IEnumerator FieldAtOnce(Action fieldWave)
    {
        // The list is emptied before fieldWave runs, and m_SpawnPending drops only after it. The
        // flag drops even when fieldWave returned early, so a missing opponent does not leave the
        // spawn pending.
        ClearPlayerList();
        fieldWave();
        m_SpawnPending = false;
        yield return null;
    }

    private void FieldDefenders()
    {
        const TroopType Troop = TroopType.Troop_Invade;
        if (NInvadeInven.sm_Instance?.FindInvadeInfo() is not { } target)
            return;

        var troopNo = InvasionTroop;
        List<NCardInstance?> defenders = [.. target.m_TroopDic.GetDeckCardList(Troop, troopNo)];
        // The leader is added only when the deck holds neither heroes nor weapons; a base with
        // weapons alone goes on without him. With no leader either, the method returns before
        // anything is prepared or announced.
        if (defenders is [] && target.GetDeckWeaponList(Troop, troopNo).Count == 0)
        {
            if (target.m_MasterInst is null)
                return;
            defenders.Add(target.m_MasterInst);
        }
        defenders.AddRange(target.CreateDefenceToolCardInstance(troopNo, 1), target.CreateDefenceToolCardInstance(troopNo, 2));

        PrepareSpawnList(m_WaveIndex, true, Troop, target.GetFormation(troopNo));
        // OfType drops null entries before spawning. A unit in slot 4 or higher is marked to be
        // destroyed on death; a hero in slot 3 is not.
        foreach (var defender in defenders.OfType<NCardInstance>())
            SpawnRival(defender, Troop, troopNo)?.m_DestroyOnDeath = defender.GetDeckSlotPos(Troop, troopNo) >= FirstToolSlot;
        Announce(withVoice: false);
    }

    private void FieldRoadTrialRival()
    {
        const TroopType Troop = TroopType.Troop_Pvp;
        if (NRoadTrialInven.sm_Instance?.m_RoadTrialMatchInfo is not { } match)
            return;

        PrepareSpawnList(m_WaveIndex, true, Troop, NFormationType.FormationType_32);
        foreach (var hero in match.m_TroopDic.GetDeckCardList(Troop, FirstTroop).Where(hero => !hero.GetPeriodEndCheck()))
        {
            // A hero recorded with a road_trial_hp_rate of 0, or without base info, stays out of
            // the battle. The wear is applied to the spawned unit, so it has to wait until
            // SpawnRival has returned one.
            if (hero.BaseInfo is { road_trial_hp_rate: > 0 } wear && SpawnRival(hero, Troop, FirstTroop) is { } unit)
                ApplyRoadTrialWear(unit, wear);
        }
        ShowDeckGauge(false);
        Announce(withVoice: true);
    }

    private void FieldRival(NPvpEnemyInfo? rival, TroopType troopType, int spot, bool flip, bool mirrored)
    {
        if (rival is null)
            return;

        // A rival with no troop of this type still fights, with the deck StandIn gives for its
        // leader; the formation comes from the rival's record in both cases.
        var deck = rival.m_TroopDic.EmptyTroop(troopType)
            ? StandIn(rival.m_MasterCardInst, troopType)
            : rival.m_TroopDic.GetDeckCardList(troopType, FirstTroop);
        PrepareSpawnList(spot, flip, troopType, rival.m_FormationType);
        foreach (var hero in deck.Where(hero => !hero.GetPeriodEndCheck()))
            SpawnRival(hero, troopType, FirstTroop, mirrored);
        ShowDeckGauge(false);
        Announce(withVoice: true);
    }

    /// <summary>The heroes posted at the attacked gate, or the castle's own guards where there are none.</summary>
    private IEnumerator GateGarrison()
    {
        const TroopType Troop = TroopType.Troop_GuildGate;
        m_PlayerList.Clear();
        if (BattleGuild.AttackedGarrison() is var (gate, formation, posted))
        {
            var troopNo = (NTroopsNo)gate;
            PrepareSpawnList(m_WaveIndex, true, Troop, formation);
            // Each slot costs a SpawnSpacing wait, even when nobody stands in it. With no heroes
            // posted, each slot gets a generated guard; with at least one posted, a slot nobody
            // holds stays empty.
            foreach (var slot in DeckSlots)
            {
                var hero = posted is []
                    ? CreateGuard(formation, troopNo, slot)
                    : posted.Find(hero => hero.GetDeckSlotPos(Troop, troopNo) == slot);
                if (hero is not null)
                    SpawnRival(hero, Troop, troopNo);
                yield return Wait.Seconds(SpawnSpacing);
            }
        }
        Announce(withVoice: false);
    }

    private static NCardInstance CreateGuard(NFormationType formation, NTroopsNo gate, byte slot)
    {
        var row = IsFrontLine(formation, slot)
            ? NConstants.GUILD_WAR_DEFENCE_FRONT_CARD_INDEX
            : NConstants.GUILD_WAR_DEFENCE_BACK_CARD_INDEX;
        var guard = new NCardInstance(row) { Card_Seq = DrawCardSeq(slot) };
        guard.m_CardExp = NDataManager.GetCardLevelExp((int)NConstantsCS.Restriction.MaxCardLevel, guard.GetCardGrade());
        guard.SetDeckSlotPos(TroopType.Troop_GuildGate, gate, slot);
        return guard;
    }

    private IEnumerator SparringPartners()
    {
        ClearPlayerList();
        if (NPracticeManager.sm_Instance?.m_EnemyDeckList is not { Count: > 0 } partners)
            yield break;

        var (troopType, troopNo) = (SelectedTroopType, SelectedTroop);
        PreparePlayerFormation(0, troopType, troopNo, flip: true);
        // ConvertAll builds new instances of all partners, each with a random Card_Seq, before the
        // first is spawned. The yield after each spawn spreads the spawning over several steps.
        foreach (var partner in partners.ConvertAll(hero => new NCardInstance(hero) { Card_Seq = (ulong)Rng.Range(1, short.MaxValue) }))
        {
            SlowAutomaticSkills(SpawnRival(partner, troopType, troopNo));
            NLoadingBlockGui.AddSlider();
            yield return null;
        }
        Announce(withVoice: false);
    }

    private NPlayer? SpawnRival(NCardInstance hero, TroopType troopType, NTroopsNo troopNo, bool mirrored = false) =>
        SpawnPlayer(new NCardInstance(hero), false, false, NTeamFlag.Enemy, troopType, troopNo, mirrored)?.m_Player;

    private void Announce(bool withVoice)
    {
        Battle?.OnNotify_OnEnemySpawnDeck();
        SetDeckEmotion(withVoice);
    }
}
