/*
 * Plays short battles in different game modes and checks what the mode changes: the troop it
 * fields, the monsters' element, life and level, or how the battle ends. A typical test sets the
 * stage's mode, enlists heroes into that mode's troop, adds a wave or fills the store the foes
 * come from, and then begins the fight; the setup has to come first, because the field is filled
 * from it. After that Fell brings units down, and StepTo or StepUntil waits for what must follow.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tools;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

public sealed class ModeTests : StageTest
{
    [Theory]
    [InlineData(NGameMode.Story, TroopType.Troop_Story)]
    [InlineData(NGameMode.Infinity, TroopType.Troop_Tower)]
    [InlineData(NGameMode.Babel, TroopType.Troop_Babel)]
    [InlineData(NGameMode.Raid, TroopType.Troop_Raid)]
    [InlineData(NGameMode.DailyDungeon, TroopType.Troop_Base)]
    public void AModeFieldsItsOwnTroopAgainstTheStagesWave(NGameMode mode, TroopType troop)
    {
        Stage.m_GameMode = mode;
        // A hero in another mode's troop, at another spot: Single below fails if it takes the
        // field as well.
        Enlist(1, troop: TroopType.Troop_Pvp);
        var hero = Enlist(3, troop: troop);
        AddWave([Monster()]);

        BeginFight();

        Assert.Equal(hero.Card_Seq, Heroes.Units.Single().m_CardInstance!.Card_Seq);
        // The unit fights with an instance of its own that shares the Card_Seq, not with the
        // enlisted one.
        Assert.NotSame(hero, Heroes.Units.Single().m_CardInstance);
        Assert.True(Vector3.Distance(Heroes.GetBattlePosition(0, 3), Heroes.Units.Single().Node.Position) < 0.3f);
        Assert.Single(Foes.Units);
    }

    [Theory]
    [InlineData(7001, NAttribute.Earth)]
    [InlineData(7005, NAttribute.Fire)]
    [InlineData(7024, NAttribute.Dark)]
    [InlineData(7025, NAttribute.None)]
    public void TheDailyDungeonGivesItsMonstersTheDaysElement(int stageIndex, NAttribute element)
    {
        (Stage.m_GameMode, Stage.m_StageIndex) = (NGameMode.DailyDungeon, stageIndex);
        Enlist(1);
        AddWave([Monster()]);

        BeginFight();

        Assert.Equal(element, Foes.Units.Single().m_Attribute);
    }

    [Fact]
    public void TheDataFilesDigestsAreHandedOutOnceAndOnlyWhenTheStartAskedForThem()
    {
        OpenBattlefield();
        // The stage's own rows come without the list of files to digest; the game's tables have one.
        var tables = NDataManager.Standalone(key => AssetLibrary.Find<TextAsset>(key)?.Bytes);
        Assert.Null(Game.CheckMD5());

        Attempt.TryGameData.m_HackCheck = true;
        var digests = Game.CheckMD5();
        // The call clears the request, so the next one answers null again. Ruling out an empty
        // list here keeps two empty lists from passing as equal below.
        Assert.Equal((false, false), (Attempt.TryGameData.m_HackCheck, digests is null or []));
        Assert.Equal(tables.GetXmlMd5List(), digests);
        Assert.Null(Game.CheckMD5());
    }

    [Fact]
    public void TheDragonTowerMarksTheHeroesThatAreNotOfItsElement()
    {
        Stage.m_GameMode = NGameMode.Dragon;
        foreach (var (index, element) in new[] { NAttribute.Fire, NAttribute.Water }.Index())
            Enlist(index + 1, Rows.Card(Fighter.Knight, row => row.m_Attribute = element), TroopType.Troop_Dragon);
        AddWave([Monster()]);
        var foreign = AddBuff(80001);
        NConfigManager.LastTower = false;
        Store<NInfiniteInven>().m_TowerData = new() { m_Attribute = NAttribute.Fire };

        BeginFight();

        // Find gives null for a hero without the buff, so the Fire hero, who matches the tower,
        // reads null and the Water hero 5.5.
        Assert.Equal(
            [null, 5.5f],
            Heroes.Units.Select(unit => unit.m_Ability.m_BuffInstList.Find(buff => buff.m_BuffData == foreign)?.m_BuffValue)
        );
    }

    [Fact]
    public void ARaidsBossHasTheLifeLevelAndElementThatTheServerKeeps()
    {
        Stage.m_GameMode = NGameMode.Raid;
        Enlist(1, troop: TroopType.Troop_Raid);
        // The second monster is there for comparison: the raid's values must reach just the first,
        // so the second keeps NAttribute.None and its living gauge.
        AddWave([Monster(), Monster()], NConstantsCS.Troops.Mob_Class_Raid);
        var raid = new NetRaidInfo
        {
            MaxHP = 90_000,
            CurHP = 30_000,
            RaidLevel = 45,
            attribute = NAttribute.Wind,
        };
        Store<NRaidInven>().m_RaidDataMap[0] = new(raid);

        BeginFight();

        var boss = Foes.Units[0];
        Assert.Equal((30_000, 90_000, 45), (boss.m_Ability.Hp, boss.m_Ability.GetTotalLifeMax(), boss.m_CardInstance!.LevelNoLimit));
        Assert.Equal([NAttribute.Wind, NAttribute.None], Foes.Units.Select(unit => unit.m_Attribute));
        Assert.Equal([false, true], Foes.m_PlayerList.Select(record => record.m_VitalGauge.IsAlive));
    }

    [Fact]
    public void TheTempleRestsAfterEachFloorAndIsWonWithTheThirtieth()
    {
        (Stage.m_GameMode, Stage.m_StageIndex) = (NGameMode.DeathTemple, 70000);
        Enlist(1, troop: TroopType.Troop_DeathTemple);
        var wave = AddWave([Monster()]);
        // Both stages go into the tables, since the temple finds a floor's stage by index: 70000
        // for the first and 70029 for the thirtieth.
        Rows.Add(Stage);
        var top = Rows.Add(
            new NStageData
            {
                m_StageIndex = 70029,
                m_GameMode = NGameMode.DeathTemple,
                m_StageLevel = 40,
                m_SpawnWaveTroop0 = wave,
            }
        );
        BeginFight();

        Fell(Foes.Units.Single());
        StepSeconds(2);
        Assert.Equal((NGameState_BattleBegin, 1), (Game.m_GameState, NSurvivalInven.GetTotalSurvivalPoint()));

        // Jumps to wave index 29, whose floor is stage 70000 + 29. Ending the battle there leads
        // to the next start, now with the stage and the level 40 of that floor.
        Foes.m_WaveIndex = 29;
        Game.SetGameState(NGameState_BattleEnd);
        StepTo(NGameState_BattleBegin);
        Assert.Equal((top, 40), (NStageInstance.Stage, Foes.Units.Single().m_CardInstance!.LevelNoLimit));
        Assert.Empty(Node.FindAll<NLoadingBlockGui>());
        Fell(Foes.Units);

        StepTo(NGameState_GameClearWait, seconds: 1);
        Assert.Equal(720, NSurvivalInven.GetTotalSurvivalPoint());
    }

    [Fact]
    public void AMercenaryJoinsAtTheHeroesSpotAndLeavesWhenItsTimeIsUp()
    {
        Enlist(1);
        AddWave([Monster()]);
        // The latest possible date keeps the hire itself from running out; what ends is the
        // mercenary's stay in this battle, 12 seconds of game time after the spawn.
        var hires = Store<NMercenaryInven>();
        (hires.m_HireInfo, hires.m_HireExpire_dt, hires.m_Enhance) = (new() { card = new(Monster()) }, DateTime.MaxValue, 2);
        BeginFight();

        Game.MercenarySpawn();
        var joined = Clock.Time;
        Assert.Equal(Heroes.GetSpotPos(1).X, Heroes.Units[1].Node.Position.X, 0.1f);
        StepUntil(() => Heroes.m_PlayerList.Count == 1, seconds: 20);

        Assert.Equal(12, Clock.Time - joined, 0.1f);
    }

    [Fact]
    public void AnInvaderSendsTroopAfterTroopUntilNoneIsLeft()
    {
        Stage.m_GameMode = NGameMode.Invade;
        Enlist(1, troop: TroopType.Troop_Invade);
        // A second troop, known by its hero's Card_Seq; it must take the field after the first has
        // fallen, and with it gone too the battle is over.
        var reserve = Enlist(1, troop: TroopType.Troop_Invade, troopNo: NTroopsNo.TroopsNo_3);
        OpenBattlefield();
        Game.SetBattleEnable(false);

        // With no base to defend it, the wave is held open.
        Foes.Enabled = false;
        StepTo(NGameState_BattleBegin);
        Fell(Heroes.Units);
        StepUntil(() => Heroes.FindPlayer(reserve.Card_Seq) is not null);
        StepTo(NGameState_BattleBegin);
        Fell(Heroes.Units);

        StepTo(NGameState_GameOver, seconds: 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFriendlyMatchIsDecidedWithoutTheServer(bool wins)
    {
        Stage.m_GameMode = NGameMode.PvPFriend;
        Enlist(1, troop: TroopType.Troop_Pvp);
        // The foe comes from this store and not from a wave; 77 marks its hero so that it can be
        // recognised on the field.
        var friend = new NPvpEnemyInfo { m_MasterCardInst = new(Monster()) { Card_Seq = 77 } };
        Store<NChallengeInven>().m_PvpEnemyInfo = friend;
        // Starts as the opposite of the expected result, so the test cannot pass unless the match
        // itself writes the flag.
        Attempt.ResultGameData.m_Success = !wins;
        BeginFight();
        Assert.Equal(77ul, Foes.Units.Single().m_CardInstance!.Card_Seq);

        Fell(wins ? Foes.Units : Heroes.Units);
        StepTo(NGameState_GameClear);

        Assert.Equal(wins, Attempt.ResultGameData.m_Success);
    }
}
