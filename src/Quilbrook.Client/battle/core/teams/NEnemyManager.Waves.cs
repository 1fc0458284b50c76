/*
 * Turns a wave's row and its drawn troop into monsters on the field. SpawnWaveCo and
 * SpawnSurvivalWaveCo both run inside Spawning, which lowers m_SpawnPending at the end. Within
 * them MonstersOf builds the cards, SpawnMonsters puts them down one after another and collects
 * their records, and FinishGroup deals out the drops and tells the battle. CopyNextWaveAhead reads
 * the same troop beforehand to have its units and models copied.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Waves of monsters, as the stage's rows and their troops describe them.
public partial class NEnemyManager
{
    private const float SpawnSpacing = 0.2f;
    private const float ScatterRadius = 1.5f;
    private const int MidBossEntrance = 7;

    /// <summary>
    /// Floors count from 0, so floor 0 is FirstSurvivalStage itself.
    /// </summary>
    internal static NStageData? FindSurvivalStage(int floor) => Tables.FindStageData(NStageInstance.FirstSurvivalStage + floor);

    /// <summary>Spawns the troop that was drawn for the current wave.</summary>
    public IEnumerator SpawnWaveCo(float waitTime, bool spawnEff, bool randOff) => Spawning(StageWave(waitTime, spawnEff, randOff));

    /// <summary>Spawns a floor of the survival temple, and makes the floor's row the attempted stage.</summary>
    public IEnumerator SpawnSurvivalWaveCo(float waitTime, bool spawnEff, bool randOff) =>
        Spawning(SurvivalFloor(waitTime, spawnEff, randOff));

    /// <summary>However a spawn ends, the wave is judged again afterwards.</summary>
    private IEnumerator Spawning(IEnumerator spawn)
    {
        // OnFrame judges nothing while m_SpawnPending is up. The inner routines have several early
        // exits, and a flag left up by one of them would keep the wave from being cleared.
        try
        {
            yield return spawn;
        }
        finally
        {
            m_SpawnPending = false;
        }
    }

    private IEnumerator StageWave(float waitTime, bool spawnEff, bool randOff)
    {
        if (NStageInstance.Stage is not { } stage)
        {
            Log.Info("NEnemyManager::SpawnWave::tryStageData is null.");
            yield break;
        }
        // A missing session and a troop id of 0 both fail this pattern, so troopId is set and not
        // 0 below.
        if (
            NStageInstance.WaveRow(m_WaveIndex) is not { } wave
            || NSession.sm_Session?.GetRandTroop(m_WaveIndex) is not (not 0 and int troopId)
        )
            yield break;
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);

        List<NPlayerStateInfo> spawned = [];
        // For an unknown troop FindTroop logs the id, and the group is still finished, with an
        // empty list.
        if (FindTroop(troopId) is { } troop)
        {
            PrepareSpawnList(m_WaveIndex, true, SelectedTroopType, troop.m_CampType);
            yield return SpawnMonsters(MonstersOf(troop, stage, wave, SelectedTroopType), SelectedTroopType, spawnEff, randOff, spawned);
            EquipPlayerList(troop, TroopType.Troop_Base, FirstTroop);
        }
        FinishGroup(spawned);
    }

    private IEnumerator SurvivalFloor(float waitTime, bool spawnEff, bool randOff)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // SpawnFloor takes a remainder by the length of this list, which would divide by zero if
        // it were empty.
        if (m_SpawnSpotList is [])
            yield break;

        // The records of the floor before must go first, as a new floor starts its list afresh.
        m_PlayerList.Clear();
        if (m_WaveIndex > 0)
        {
            NLoadingBlockGui.OpenLoadingBlockGui(NUtil.Localize("Loading_Block_SpawnDeck"), 1);
            yield return null;
        }
        if (FindSurvivalStage(m_WaveIndex) is { } floor)
            yield return SpawnFloor(floor, spawnEff, randOff);
        else
            Log.Info("NEnemyManager::SpawnSurvivalWave::tryStageData is null.");
        NLoadingBlockGui.CloseLoadingBlockGui();
    }

    private IEnumerator SpawnFloor(NStageData floor, bool spawnEff, bool randOff)
    {
        NStageInstance.sm_Instance?.TryGameData.TryStageData = floor;
        // With 4 spots, floor index 5 and 2 groups left, this is 7 % 4 = 3. BeatGroupsInTurn
        // lowers m_PurposeValue before each further group, so the next one comes at 6 % 4 = 2.
        var spot = (m_WaveIndex + m_PurposeValue) % m_SpawnSpotList.Length;
        List<NPlayerStateInfo> spawned = [];
        foreach (var wave in floor.m_SpawnWaveTroopList)
        {
            var choices = wave.m_TroopList;
            // An index outside the list gives id 0 here. A row whose troop is not found is
            // skipped, and the other rows still spawn.
            if (FindTroop(choices.ElementAtOrDefault(Rng.Range(0, choices.Count))) is not { } troop)
                continue;
            PrepareSpawnList(spot, true, TroopType.Troop_DeathTemple, troop.m_CampType);
            yield return SpawnMonsters(
                MonstersOf(troop, floor, wave, TroopType.Troop_Base),
                TroopType.Troop_Base,
                spawnEff,
                randOff,
                spawned
            );
        }
        // Called once after all the rows, so that the drops are dealt among the monsters of the
        // whole floor.
        FinishGroup(spawned);
        IAssetSource.Current.UnloadUnUsed(null);
    }

    /// <summary>
    /// An iterator can have no ref or out parameters, so the records come back through the caller's
    /// list.
    /// </summary>
    private IEnumerator SpawnMonsters(
        IEnumerable<NCardInstance> monsters,
        TroopType troopType,
        bool spawnEff,
        bool scatter,
        List<NPlayerStateInfo> spawned
    )
    {
        foreach (var monster in monsters)
        {
            if (SpawnPlayer(monster, spawnEff, true, NTeamFlag.Enemy, troopType, FirstTroop, false) is not { m_Player: var unit } record)
                continue;
            if (IsMidBoss(unit))
                unit.m_Ai.AniState_Social(MidBossEntrance);
            if (scatter)
                unit.SetPosition(unit.Node.Position + new Vector3(Scatter(), 0, Scatter()));
            spawned.Add(record);
            // The pause follows each monster that did spawn, the last included: five take about a
            // second.
            yield return Wait.Seconds(SpawnSpacing);
        }

        static float Scatter() => Rng.Range(-ScatterRadius, ScatterRadius);
    }

    /// <summary>
    /// Has a unit and a model copied on other cores as a wave ends for each monster of the troop drawn for the next, where
    /// each frame that brought one of them onto the field copied its unit and its model there, twenty to thirty kilobytes. A
    /// survival floor draws its troops as it comes, and is left to do so.
    /// </summary>
    public void CopyNextWaveAhead()
    {
        // The index is read as it stands, so it must already have been raised to the coming wave.
        if (BattleStatus.Mode == NGameMode.DeathTemple || NStageInstance.WaveRow(m_WaveIndex) is null)
            return;
        // Looked up without FindTroop, so a missing troop is logged only when its wave spawns.
        if (NSession.sm_Session?.GetRandTroop(m_WaveIndex) is not (not 0 and int troopId) || Tables.FindTroopData(troopId) is not { } troop)
            return;
        var cards = troop.m_CardList.AsSpan(0, Math.Min(troop.m_CardList.Length, (int)NConstantsCS.Troops.Troop_Member_Max));
        var units = 0;
        Dictionary<string, int> models = [];
        foreach (var cardIndex in cards)
        {
            if (cardIndex == 0 || Tables.FindCardData(cardIndex) is not { } row)
                continue;
            units++;
            // Three cards with one model and a fourth with another ask for 4 units, 3 copies of
            // the first model and 1 of the second. A card without a path still counts as a unit.
            if (row.GetModelPath(false) is { Length: > 0 } model)
                models[model] = models.GetValueOrDefault(model) + 1;
        }
        NConstants.sm_Instance?.NPlayerPrefab?.CopyAhead(units);
        foreach (var (model, count) in models)
            BattleEffects.Load(model)?.CopyAhead(count);
    }

    private void FinishGroup(List<NPlayerStateInfo> spawned)
    {
        // The drop info remembers what has been dealt, so a later group of the same attempt gets
        // only what is left.
        AssignedDrop(NStageInstance.sm_Instance?.TryGameData.m_DropInfo, spawned);
        UpdateRaidBossHpMana();
        Battle?.OnNotify_OnEnemySpawnDeck();
        OnSpawnDeck();
        SetDeckEmotion(false);
    }

    private static bool IsMidBoss(NPlayer unit) => Battle?.GetClassPlayer(unit) == NConstantsCS.Troops.Mob_Class_MidBoss;

    private static NTroopData? FindTroop(int troopId)
    {
        var troop = Tables.FindTroopData(troopId);
        if (troop is null)
            Log.Info($"SpawnWave::troopData found failed. TroopIndex: {troopId}");
        return troop;
    }

    /// <summary>
    /// Runs lazily: SpawnMonsters pauses between monsters, so each card is built and its sequence
    /// number drawn only when its turn comes.
    /// </summary>
    private static IEnumerable<NCardInstance> MonstersOf(NTroopData troop, NStageData stage, NSpawnTroopData wave, TroopType troopType)
    {
        // A wave of several groups shares the stage's level out among them.
        var isShared = wave is { m_WavePurpose: >= NWavePurpose.SurvivalWave and <= NWavePurpose.SurvivalTimeWave5s, m_PurposeValue: > 0 };
        // Divides by the row's own count of groups, not the manager's countdown, so each group
        // gets the same level: stage level 40 in 4 groups gives 10. The pattern above rules out a
        // division by zero.
        var level = isShared ? stage.m_StageLevel / wave.m_PurposeValue : stage.m_StageLevel;
        var cards = troop.m_CardList;
        // The deck's slots count from 1. In a plain loop: pairing them up compiled a query's iterators as each first wave began.
        for (var slot = (byte)1; slot <= Math.Min(cards.Length, (int)NConstantsCS.Troops.Troop_Member_Max); slot++)
        {
            // An empty or unknown card is skipped but keeps its slot: cards 7, 0, 9 take slots 1
            // and 3.
            var cardIndex = cards[slot - 1];
            if (cardIndex == 0 || Tables.FindCardData(cardIndex) is not { } row)
                continue;

            var monster = new NCardInstance(row) { Card_Seq = DrawCardSeq(slot), LevelNoLimit = level };
            // A stage skill level of 0 leaves the skills as the card made them, and base skills
            // keep their own level in any case.
            foreach (
                var skill in monster
                    .m_SkillInstList.OfType<NSkillInstance>()
                    .Where(skill => stage.m_SkillLevel > 0 && skill.m_SkillData?.m_SkillType != NSkillType.Base)
            )
                skill.m_SkillLevel = stage.m_SkillLevel;
            monster.SetDeckSlotPos(troopType, FirstTroop, slot);
            yield return monster;
        }
    }
}
