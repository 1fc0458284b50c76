using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Tools;
using Quilbrook.User;

namespace Quilbrook.Tests;

/// <summary>
/// Plays a stage of the test's own making in the real battle scene. Requests are queued but never sent, so the test stands in for the server.
/// </summary>
public abstract class StageTest : EngineTest
{
    protected StageTest()
    {
        Bake.MountAll();
        StartAfresh();
    }

    protected SkirmishRows Rows { get; private set; } = null!;
    protected NStageData Stage { get; private set; } = null!;

    protected static NStageInstance Attempt => NStageInstance.sm_Instance!;
    protected static NRealTurnGameManager Game => NRealTurnGameManager.sm_RtInstance!;
    protected static NDeckManager Heroes => NDeckManager.sm_Instance!;
    protected static NEnemyManager Foes => NEnemyManager.sm_Instance!;

    /// <summary>One of the account's stores, which is added if the session has none.</summary>
    protected static T Store<T>()
        where T : Component, new() => NSession.sm_Session!.Node.GetOrAdd<T>();

    /// <summary>A harmless buff under an index that the code knows.</summary>
    protected NBuffData AddBuff(int index) =>
        Rows.Add(
            new NBuffData
            {
                m_BuffIndex = index,
                m_BuffTypeDataId = Rows.Buff(NBuffType.AD).m_BuffTypeDataId,
                m_BuffTime = 60,
            }
        );

    /// <summary>A new world with an empty account that has cleared the tutorial, and a stage without waves.</summary>
    protected void StartAfresh(int seed = 1)
    {
        World.Reset();
        Rng.Seed(seed);
        Rows = new();
        var session = AssetLibrary.Find<Template>("Resources/Prefabs/NSession")!.Instantiate();
        session.Persist();
        session.Get<NSession>()!.Enabled = false;
        session.Add<NConstants>().NPlayerPrefab = AssetLibrary.Find<Template>("Resources/Prefabs/NPlayer");
        // The account has been through the tutorial, whose lessons would stop the campaign's first battles.
        NUserInstance
            .sm_Instance
            ?.GetTutorialInfo(NUserInstance.LastForcedTutorial).TutorialState = NTutorialState.TutorialStart | NTutorialState.TutorialClear;
        Attempt.TryGameData.TryStageData = Stage = Rows.Add(
            new NStageData
            {
                m_StageIndex = Rows.NextId(),
                m_GameMode = NGameMode.Adventure,
                m_Chapter = 2,
                m_StageLevel = 1,
            }
        );
    }

    /// <summary>Gives the player, or another owner, a hero in a slot of a deck.</summary>
    protected NCardInstance Enlist(
        int slot,
        NCardData? row = null,
        TroopType troop = TroopType.Troop_Base,
        NTroopsNo troopNo = NTroopsNo.TroopsNo_1,
        NTroopDic? owner = null
    )
    {
        var hero = new NCardInstance(row ?? Rows.Card(Fighter.Knight)) { Card_Seq = (ulong)Rows.NextId() };
        hero.SetDeckSlotPos(troop, troopNo, slot);
        (owner ?? NCardTroopInven.sm_Instance!.m_TroopDic).TroopJoin(hero);
        return hero;
    }

    /// <summary>A monster that only has its base attack.</summary>
    protected NCardData Monster(int life = 200, int attack = 20, Fighter fighter = Fighter.Knight) =>
        Rows.Card(
            fighter,
            card =>
            {
                card.m_ActiveSkillDataId0 = card.m_ActiveSkillDataId1 = card.m_UltimateSkillDataId = 0;
                var stats = NDataManager.sm_Instance!.FindAbilityData(card.m_AbilityDataId)!;
                (stats.m_InitHP, stats.m_InitAD) = (life, attack);
            }
        );

    /// <summary>Adds a wave of up to five monsters, the first of which has the given class.</summary>
    protected NSpawnTroopData AddWave(
        NCardData[] monsters,
        int leaderClass = 0,
        NWavePurpose purpose = NWavePurpose.Eliminate,
        int value = 0
    )
    {
        var ids = monsters.Select(monster => monster.m_CardIndex).Concat(new int[5]).ToArray();
        var troop = new NTroopData
        {
            m_TroopIndex = Rows.NextId(),
            m_CampType = NFormationType.FormationType_32,
            m_ClassListId0 = leaderClass,
        };
        (troop.m_CardListId0, troop.m_CardListId1, troop.m_CardListId2, troop.m_CardListId3, troop.m_CardListId4) = (
            ids[0],
            ids[1],
            ids[2],
            ids[3],
            ids[4]
        );
        var wave = new NSpawnTroopData
        {
            m_Troop0 = Rows.Add(troop).m_TroopIndex,
            m_WavePurpose = purpose,
            m_PurposeValue = value,
        };

        var index = Stage.m_SpawnWaveTroopList.Count;
        _ = index switch
        {
            0 => Stage.m_SpawnWaveTroop0 = wave,
            1 => Stage.m_SpawnWaveTroop1 = wave,
            _ => Stage.m_SpawnWaveTroop2 = wave,
        };
        NSession.sm_Session!.SetRandTroop(index, troop.m_TroopIndex);
        return wave;
    }

    protected static void OpenBattlefield(string scene = "Meadow")
    {
        Scenes.Load(scene);
        StepFrames();
    }

    /// <summary>Opens the battlefield and steps to the first fight. Unless the units think, they stand still in it.</summary>
    protected void BeginFight(bool unitsThink = false)
    {
        OpenBattlefield();
        Game.SetBattleEnable(unitsThink);
        StepTo(NGameState.NGameState_BattleBegin);
    }

    protected void StepTo(NGameState state, float seconds = 20) => StepUntil(() => Game.m_GameState == state, seconds);

    protected static void Fell(params IEnumerable<NPlayer> units)
    {
        foreach (var unit in units)
        {
            unit.m_Ability.Hp = 0;
            unit.SetPlayerState(NPlayerState.Disable);
        }
    }
}
