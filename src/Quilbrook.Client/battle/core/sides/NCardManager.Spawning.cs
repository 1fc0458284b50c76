/*
 * Brings units, traps and loose objects onto the field and keeps the side's records in step as
 * units fall, return or are removed. SpawnPlayer places a unit by the positions that
 * PrepareSpawnList laid out, so that call has to come first. Units are recorded in m_PlayerList
 * and traps in m_TrapList. OnNotify_PlayerState copies a unit's state into its record and hands a
 * fall to OnUnitFell, which deals with gauge, loot and list.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Units come onto the field, fall, return and leave.
public partial class NCardManager
{
    /// <summary>The grade that gets the first spawn effect; each of the two grades above has a richer one.</summary>
    private const int PlainSpawnGrade = 4;
    private const int RevivalBuff = 31050;
    private const float RevivalSpacing = 0.5f;
    private const float DropDelay = 0.5f;
    private const float DropDistance = 1.5f;
    private const float DropFlightDelay = 3;

    /// <summary>
    /// Indexed by card grade less PlainSpawnGrade, held within 0 to 2; a missing or null entry
    /// means no effect.
    /// </summary>
    public Template?[] m_SpawnEffList = [];

    /// <summary>Puts a unit of the card into its deck slot of the prepared formation.</summary>
    public virtual NPlayerStateInfo? SpawnPlayer(
        NCardInstance? cardInst,
        bool spawnEff,
        bool destroyOnDeath,
        NTeamFlag teamFlag,
        TroopType troopType,
        NTroopsNo troopNo,
        bool bNeg
    )
    {
        // The card is checked first, so that no node is created for a card without data.
        if (cardInst?.CardData is null || CreateUnit(nameof(SpawnPlayer)) is not { } unit)
            return null;

        // The side must be set before CopyGaugesAhead below, which picks the gauge by it.
        unit.m_TeamFlag = teamFlag;
        unit.BuildPlayer(cardInst, bNeg, null, false);
        Refill(unit);

        var slot = cardInst.GetDeckSlotPos(troopType, troopNo);
        // Slots count from 1 and prepared positions from 0, so slot 3 takes position 2. Slot 0
        // asks for -1, which GetPreparePos answers with the current wave's spot.
        Place(unit, GetPreparePos(slot - 1), m_PrepareRot);
        unit.m_DestroyOnDeath = destroyOnDeath;
        if (teamFlag == NTeamFlag.Enemy)
            unit.Node.Layer = Layers.EnemyPlayer;

        var record = new NPlayerStateInfo { m_Player = unit, m_DeckSlot = slot };
        // The record goes in before CopyGaugesAhead, which counts the wearers in this list and
        // would otherwise miss the new unit.
        m_PlayerList.Add(record);
        CopyGaugesAhead(unit);
        NGameManager.sm_GameManager?.KeepPartsAhead(AllUnits.Count);
        // Grades outside the range take the nearest effect: grade 3 gives -1 and so 0, grade 7
        // gives 3 and so 2.
        if (spawnEff && m_SpawnEffList.ElementAtOrDefault(Maths.Clamp(cardInst.GetCardGrade() - PlainSpawnGrade, 0, 2)) is { } effect)
        {
            var burst = effect.Instantiate();
            (burst.LocalScale, burst.Position) = (unit.Node.LocalScale, unit.Node.Position);
        }
        return record;
    }

    public virtual NPlayerStateInfo? SpawnTrap(NCardInstance? cardInst, NTeamFlag teamFlag, Vector3 pos, Quaternion rot)
    {
        if (cardInst?.CardData is null || CreateUnit(nameof(SpawnTrap)) is not { } trap)
            return null;

        (trap.Node.LocalPosition, trap.Node.LocalRotation) = (pos, rot);
        trap.BuildPlayer(cardInst, false, null, false);
        Refill(trap);
        (trap.m_TeamFlag, trap.m_DestroyOnDeath) = (teamFlag, true);

        var record = new NPlayerStateInfo { m_Player = trap, m_DeckSlot = cardInst.GetDeckSlotPos(TroopType.Troop_Base) };
        // Kept apart from m_PlayerList, so the lookups by card, slot or player do not find a trap.
        m_TrapList.Add(record);
        return record;
    }

    public virtual Node? SpawnObject(Vector3 position, Quaternion rotation, string resPath)
    {
        if (BattleEffects.Load(resPath)?.Instantiate() is not { } spawned)
        {
            Log.Info($"NCardManager::SpawnObject:: {resPath}");
            return null;
        }
        (spawned.Position, spawned.Rotation) = (position, rotation);
        return spawned;
    }

    public virtual IEnumerator SpawnObjectCo(float waitSec, Vector3 position, Quaternion rotation, string resPath)
    {
        yield return Wait.Seconds(waitSec);
        SpawnObject(position, rotation, resPath);
    }

    /// <summary>Lets a fallen unit's loot appear, and later fly to the HUD.</summary>
    public static IEnumerator SpawnDropCo(
        float waitTime,
        Template? deathSpawnPrefab,
        Vector3 pos,
        NPlayerStateInfo.NDeathSpawnType deathSpawnType
    )
    {
        // With no wait the loot appears without giving up a frame first.
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        if (deathSpawnPrefab?.Instantiate() is not { } loot)
            yield break;
        loot.Position = pos;
        // Loot of type None, or without a HUD, stays where it was put.
        if (deathSpawnType != NPlayerStateInfo.NDeathSpawnType.None && Hud is { } hud)
            hud.StartRoutine(hud.SpawnDropGuiCo(DropFlightDelay, loot, deathSpawnType));
    }

    public virtual void OnNotify_PlayerState(NPlayer nPlayer)
    {
        // A unit without a record in m_PlayerList, such as a trap or one struck off by
        // RemovePlayerObj, is ignored.
        if (FindPlayerStateInfoByPlayer(nPlayer) is not { } record)
            return;
        // Any state other than Enable counts as fallen.
        record.m_Death = !IsEnabled(nPlayer);
        if (record.m_Death)
            OnUnitFell(record, nPlayer);
        else if (BattleStatus.IsGuiShown)
            record.m_VitalGauge.Live?.Node.Active = record.m_ShowVitalGauge;
        Hud?.EnableSkillGui(nPlayer, !record.m_Death);
    }

    /// <summary>Raises the side one by one after a paid continue, and lets the fight go on.</summary>
    public IEnumerator RebirthDeckCo()
    {
        if (Tables.FindBuffData(RevivalBuff) is not { } revival)
            yield break;

        // Walks a copy, since the list may change during the waits and a changed list would break
        // the loop.
        foreach (var record in m_PlayerList.ToList())
        {
            if (record.m_Player.Live is { } unit)
            {
                unit.m_ReviveCount = 0;
                Grant(unit, revival);
            }
            // The wait follows each record, even one whose unit is gone: five records take 2.5
            // seconds before the HUD returns.
            yield return Wait.Seconds(RevivalSpacing);
        }

        Hud?.ShowGameGuiGroup(true);
        Hud?.ShowTactical(true, 0);
        Hud?.ShowDeckInfo(true, 0);
        Hud?.ShowDeckGauge(true);
        NDeckManager.sm_Instance?.ClearAiAndUltimate(false);
        Battle?.SetGameState(NGameState.NGameState_BattleBegin);
    }

    public void ClearPlayerList() => DestroyAll(m_PlayerList);

    public IEnumerator ClearPlayerListCo(float waitTime) => NGameManager.After(waitTime, ClearPlayerList);

    public void ClearTrapList() => DestroyAll(m_TrapList);

    /// <summary>Strikes a unit from the side without destroying it.</summary>
    public void RemovePlayerObj(Node playerObj)
    {
        if (m_PlayerList.Find(record => record.m_Player?.Node == playerObj) is not { } record)
            return;
        // The unit's node lives on, so its gauge has to be destroyed here, while the record still
        // leads to it.
        DestroyGauge(record);
        m_PlayerList.Remove(record);
    }

    /// <summary>Fills a unit's life and mana.</summary>
    internal static void Refill(NPlayer unit)
    {
        // Sets the current values to the totals of this moment, so it has to run again after
        // anything that raises them, as EquipPlayer does.
        unit.m_Ability.Hp = unit.m_Ability.GetTotalLifeMax(null);
        unit.m_Ability.Mana = unit.m_Ability.GetTotalManaMax(null);
    }

    /// <summary>Cuts life and mana to the shares that the hero kept from the road trial's earlier gates.</summary>
    protected static void ApplyRoadTrialWear(NPlayer unit, NCardInfo hero)
    {
        // Works on the current values, so it belongs after Refill and must run once: 1000 life at
        // a rate of 35 becomes 350, and a second run would cut that again. Exact halves round to
        // the even number, so 2.5 becomes 2.
        unit.m_Ability.Hp = (long)Math.Round(unit.m_Ability.Hp * hero.road_trial_hp_rate / 100.0);
        unit.m_Ability.Mana = (int)Math.Round((long)unit.m_Ability.Mana * hero.road_trial_mp_rate / 100.0);
    }

    /// <summary>In a practice fight the units take their time, so that each skill can be watched.</summary>
    protected static void SlowAutomaticSkills(NPlayer? unit)
    {
        if (unit?.m_Ai is NBattleBehaviourAi ai)
            (ai.m_UseSkillWaitTime, ai.m_UseUltiWaitTime) = (Rng.Range(3f, 7f), Rng.Range(8f, 12f));
    }

    /// <summary>A card sequence for a hero that no account owns.</summary>
    protected static ulong DrawCardSeq(int offset = 0) => (ulong)(Rng.Range(0, 99_999_999) + offset);

    /// <summary>A copy of an account's master hero, to fight alone in place of an empty deck.</summary>
    protected static List<NCardInstance> StandIn(NCardInstance? master, TroopType troopType)
    {
        if (master is null)
            return [];
        var copy = new NCardInstance(master);
        // Slot 1 of the first troop becomes prepared position 0 when the copy is spawned.
        copy.SetDeckSlotPos(troopType, FirstTroop, 1);
        return [copy];
    }

    /// <summary>
    /// Returns null when there is no node or the node carries no NPlayer; only the second case is
    /// logged.
    /// </summary>
    private static NPlayer? CreateUnit(string purpose)
    {
        var node = NCardData.CreatePlayer();
        var unit = node?.Get<NPlayer>();
        if (node is not null && unit is null)
            Log.Warning($"{purpose}::NPlayer dosen`t compoent");
        return unit;
    }

    private void OnUnitFell(NPlayerStateInfo record, NPlayer unit)
    {
        // A unit that may return keeps its gauge hidden, so that OnNotify_PlayerState can show it
        // again.
        if (unit.m_DestroyOnDeath)
            DestroyGauge(record);
        else
            record.m_VitalGauge.Live?.Node.Active = false;

        // The place is worked out now and handed over as a value, so the delayed drop does not
        // need the unit any more.
        if (record.m_DeathSpawnPrefab is { } loot)
            StartRoutine(SpawnDropCo(DropDelay, loot, unit.Node.Position + unit.Node.Forward * DropDistance, record.m_DeathSpawnType));
        unit.m_Ai.ReserveCancel();
        // This can shorten m_PlayerList in the middle of a notification, so a loop that may fell
        // units should walk a copy.
        if (unit.m_DestroyOnDeath)
            m_PlayerList.Remove(record);
    }

    private static void DestroyAll(List<NPlayerStateInfo> records)
    {
        // Units already gone are skipped, but their records are cleared with the rest.
        records.ForEach(record => record.m_Player.Live?.Node.Destroy());
        records.Clear();
    }
}
