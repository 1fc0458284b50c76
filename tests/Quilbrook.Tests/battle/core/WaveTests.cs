/*
 * Plays stages wave by wave and checks when a wave comes, what ends it and what passes on to the
 * next: timed and grouped waves, cut scenes, bosses and wards, drops, traps, guests, levels, stars
 * and continues. Stage holds the stage's own settings and Attempt what belongs to this try at it,
 * and tests fill both before the fight where its start depends on them. Heroes and waves are
 * likewise added first. Fell then brings units down, and StepTo and StepUntil run the game until
 * it reaches a state or condition.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tools;
using static Quilbrook.Battle.NGameState;
using static Quilbrook.Battle.NPlayerStateInfo;

namespace Quilbrook.Tests.Battle;

public sealed class WaveTests : StageTest
{
    /// <summary>
    /// A new group comes at every full interval within the time: 12 seconds at intervals of 5 give
    /// groups at 0, 5 and 10, so three. Each has one monster, and nobody fells them, so the kill
    /// count shows that the end of the time did.
    /// </summary>
    [Theory]
    [InlineData(NWavePurpose.SurvivalTime, 20, 20, 1)]
    [InlineData(NWavePurpose.SurvivalTimeWave10s, 30, 28, 3)]
    [InlineData(NWavePurpose.SurvivalTimeWave5s, 12, 10, 3)]
    public void ATimedWaveEndsByItselfAndFellsEveryGroupThatCame(NWavePurpose purpose, int value, float seconds, int groups)
    {
        Enlist(1);
        AddWave([Monster()], purpose: purpose, value: value);
        BeginFight();

        StepTo(NGameState_GameClearWait, seconds: 40);

        // Each further group holds the countdown while it spawns, and each second is rounded up to a frame.
        Assert.InRange(Game.m_fPlayTime, seconds, seconds + 1.2f);
        Assert.Equal(groups, Game.GetKillCount());
    }

    /// <summary>
    /// A level of 30 shared by 4 groups gives 7.5, rounded down to 7 for each monster.
    /// </summary>
    [Theory]
    [InlineData(NWavePurpose.SurvivalWave)]
    [InlineData(NWavePurpose.SurvivalWave10s)]
    public void AWaveOfGroupsSharesTheLevelOutCountsItsGroupsAndLastsUntilTheLastIsDown(NWavePurpose purpose)
    {
        Stage.m_StageLevel = 30;
        Enlist(1);
        AddWave([Monster()], purpose: purpose, value: 4);
        BeginFight();

        for (var group = 0; group < 4; group++)
        {
            // Between groups the field is empty for a while, so both conditions are needed: a foe
            // that lives and no spawn still under way.
            StepUntil(() => Foes.IsAlive() && !Foes.m_SpawnPending, seconds: 3);
            Assert.Equal((NGameState_BattleBegin, 7), (Game.m_GameState, Foes.Units.Single().m_CardInstance!.LevelNoLimit));
            // The panel needs a frame to show the new group's number.
            StepFrames(1);
            Assert.EndsWith($"{group + 1} / 4[-]", NWavePurposeGui.sm_Instance!.m_TxPurpose.Text);
            Fell(Foes.Units);
        }
        StepTo(NGameState_GameClearWait, seconds: 1);
    }

    /// <summary>
    /// The stage has one wave, at index 0. Index 1 is past its end, and the pending flag is raised
    /// by hand as if a spawn were expected. If SpawnWave left it up, the game would go on waiting
    /// for a group that never comes.
    /// </summary>
    [Theory]
    [InlineData(NGameMode.Adventure)]
    [InlineData(NGameMode.DeathTemple)]
    public void AGroupThatCannotSpawnLeavesNothingWaiting(NGameMode mode)
    {
        Enlist(1);
        AddWave([Monster()]);
        BeginFight();
        (Stage.m_GameMode, Foes.m_WaveIndex, Foes.m_SpawnPending) = (mode, 1, true);

        Game.SpawnWave();
        Game.SetGameState(NGameState_WaitFor);
        StepSeconds(1);

        Assert.False(Foes.m_SpawnPending);
        Assert.Empty(Node.FindAll<NLoadingBlockGui>());
    }

    /// <summary>
    /// With goesOn the wave is already on the field while the scene plays, otherwise it comes
    /// afterwards. Both ways are tried for the opening wave and for a later one.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void AWaveComesOnceWhetherUnderItsCutSceneOrAfterIt(int wave, bool goesOn)
    {
        Enlist(1);
        NSpawnTroopData[] waves = [AddWave([Monster()]), AddWave([Monster()])];
        waves[wave].m_WaveCutSceneDataId = Rows.Add(
            new NCutSceneData
            {
                m_Index = Rows.NextId(),
                m_GoGame = goesOn,
                m_CutStepList = [new() { m_Duration = 4 }],
            }
        ).m_Index;
        // The story flag has to be on for the scene to play, and it must be set before the
        // battlefield opens.
        Attempt.TryGameData.m_ShowStory = true;
        OpenBattlefield();
        Game.SetBattleEnable(false);
        // The scene of the second wave is reached by winning the first.
        if (wave > 0)
        {
            StepTo(NGameState_BattleBegin);
            Fell(Foes.Units);
        }

        StepUntil(() => BattleStatus.IsCutScenePlaying);
        // Three of the scene's four seconds pass, so it is still playing when the field is
        // checked.
        StepSeconds(3);
        Assert.Equal((goesOn ? 1 : 0, false), (Foes.Units.Count, BattleStatus.IsFighting));
        StepTo(NGameState_BattleBegin);
        // Five more seconds would reveal a wave that spawned a second time or a clock left at the
        // wrong speed.
        StepSeconds(5);

        Assert.Equal((1, NGameState_BattleBegin, 1.05f), (Foes.Units.Count, Game.m_GameState, Clock.Scale));
    }

    /// <summary>
    /// The scene names its cast by card group. With the enlisted hero's group it is offered, and
    /// with a group that nobody on the field has it is not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosingCutSceneIsOfferedWhenItsCastHasFoughtToTheEnd(bool castFought)
    {
        var group = Enlist(1).CardData!.m_CardGroup;
        Stage.m_WaveClearCutSceneId = Rows.Add(
            new NCutSceneData
            {
                m_Index = Rows.NextId(),
                m_CardGroupList = [castFought ? group : Rows.NextId()],
                m_CutStepList = [new() { m_Duration = 4 }],
            }
        ).m_Index;
        Attempt.TryGameData.m_ShowStory = true;
        AddWave([Monster()]);
        BeginFight();

        Fell(Foes.Units);
        StepTo(NGameState_GameClearWait);
        Game.SetGameState(NGameState_GameClear);

        Assert.Equal(castFought, Game.ExistWaveClearCutScene);
    }

    /// <summary>
    /// The first monster is the boss. Felling a follower removes that one alone, while the boss
    /// takes the last follower along: three kills in all, one of them of the boss class.
    /// </summary>
    [Fact]
    public void TheBossTakesItsFollowersWithIt()
    {
        Enlist(1);
        AddWave([Monster(), Monster(), Monster()], NConstantsCS.Troops.Mob_Class_Boss);
        BeginFight();

        Fell(Foes.Units[1]);
        Assert.Equal(2, Foes.Units.Count);
        Fell(Foes.Units[0]);

        Assert.Empty(Foes.Units);
        Assert.Equal((3, 1), (Game.GetKillCount(), Game.GetKillCount(NConstantsCS.Troops.Mob_Class_Boss)));
    }

    /// <summary>
    /// The wave's value names the ward by card group. Losing the ward, hero 0, ends the fight
    /// though another hero still stands, and losing the other lets it go on.
    /// </summary>
    [Theory]
    [InlineData(0, NGameState_GameOverWait)]
    [InlineData(1, NGameState_BattleBegin)]
    public void AProtectWaveIsLostOnlyWithItsWard(int fallen, NGameState expected)
    {
        var ward = Enlist(1);
        Enlist(2);
        AddWave([Monster()], purpose: NWavePurpose.Protect, value: ward.CardData!.m_CardGroup);
        BeginFight();

        Fell(Heroes.Units[fallen]);
        StepFrames(2);

        Assert.Equal(expected, Game.m_GameState);
    }

    /// <summary>
    /// The first wave has two monsters of the rare card, which carry the gold and that card's drop.
    /// The common card, of grade 3, has no carrier among them, so its drop waits for the second
    /// wave.
    /// </summary>
    [Fact]
    public void DropsAreDealtOnceEachAndTheRestWaitsForTheNextWave()
    {
        Enlist(1);
        var (rare, common) = (Monster(), Monster());
        common.m_InitGrade = 3;
        AddWave([rare, rare]);
        AddWave([common, rare], NConstantsCS.Troops.Mob_Class_MidBoss);
        Attempt.UpdateDropRewardInfo(
            NStageInstance.NDropRewardType.Drop,
            new()
            {
                is_drop_gold = true,
                drop_card_indices = [(uint)rare.m_CardIndex, (uint)common.m_CardIndex],
                drop_item_indices = [],
            }
        );
        BeginFight();
        Assert.Equal([NDeathSpawnType.Gold, NDeathSpawnType.HighCard], Carried());

        Fell(Foes.Units);
        // The drops remove themselves later, so they are counted soon after the fall, one for each
        // carrier.
        StepSeconds(0.6f);
        Assert.Equal(2, Node.FindAll<NAutoDestroy>().Count);
        StepTo(NGameState_BattleBegin);

        Assert.Contains(NDeathSpawnType.NorCard, Carried());
        Assert.NotEqual(NDeathSpawnType.None, Foes.m_PlayerList[0].m_DeathSpawnType);
        // Nothing may be left to deal once the last drop has found a carrier.
        Assert.False(Attempt.TryGameData.ExistDrop());

        static IEnumerable<NDeathSpawnType> Carried() => Foes.m_PlayerList.Select(record => record.m_DeathSpawnType).Order();
    }

    [Fact]
    public void AsAWaveEndsTheGaugesThatItsStandingHeroesPutOnAgainAndTheNextWavesUnitsAreCopiedAhead()
    {
        Enlist(1);
        Enlist(2);
        Enlist(3);
        AddWave([Monster()]);
        var witch = Monster(fighter: Fighter.Witch);
        // Two of the three monsters share the witch's model, so its template needs two copies
        // while the common unit prefab needs three.
        AddWave([witch, Monster(), witch]);
        BeginFight();
        Template[] made =
        [
            BattleEffects.Load("bundle/gui/ingame/NVitalGaugePreFab.prefab")!,
            NConstants.sm_Instance!.NPlayerPrefab!,
            BattleEffects.Load(witch.GetModelPath(false))!,
        ];

        // The third hero falls before the wave ends and so needs no new gauge.
        Fell(Heroes.Units[2]);
        Fell(Foes.Units);
        StepTo(NGameState_BattleEnd);
        // Two heroes stand to put a gauge on again, and three monsters come, two of them witches.
        Assert.Equal([2, 3, 2], made.Select(template => template.CopiesWaiting));

        StepTo(NGameState_BattleBegin);
        // Counts of 0 show that the next wave took exactly the copies made ahead, with none left
        // over.
        Assert.Equal([0, 0, 0], made.Select(template => template.CopiesWaiting));
        Assert.All(Heroes.m_PlayerList.Take(2).Concat(Foes.m_PlayerList.TakeLast(3)), record => Assert.NotNull(record.m_VitalGauge));
    }

    [Fact]
    public void WhatAWavesClearShowsWaitsMadeAheadFromTheFightsBeginning()
    {
        var hero = Enlist(1);
        AddWave([Monster()]);
        // The level-up effect depends on the saved deck. Entry 0 is empty and the hero is in entry
        // 1, matching its slot.
        Attempt.SaveDeckExp([null, hero]);
        Attempt.UpdateDropRewardInfo(
            NStageInstance.NDropRewardType.Drop,
            new()
            {
                is_drop_gold = true,
                drop_card_indices = [],
                drop_item_indices = [],
            }
        );
        BeginFight();
        var coin = BattleEffects.Load("bundle/shape/effect/sceneEff/fxIngame_Coin.prefab")!;
        // The coin with the model that it holds, its flight to the HUD and the icon that it lands on, an emotion's bubble
        // and the one hero's level-up.
        Template[] kept =
        [
            coin,
            coin.Root.GetInChildren<Instance>(includeInactive: true)!.Template!,
            BattleEffects.Load("bundle/gui/ingame/projGui_Gold")!,
            NSceneGameRootGui.sm_Instance!.m_DropIconPrefab!,
            NCardEmotionManager.sm_Instance!.m_EmotionIconPrefab!,
            BattleEffects.Load("bundle/shape/effect/sceneEff/fx_levelUp.prefab")!,
        ];

        // The wait runs on wall time and steps no frame, so the copies must be made without the
        // game loop's help. If they are not ready within ten seconds, the message lists each
        // template's count.
        Assert.True(
            SpinWait.SpinUntil(() => kept.All(template => template.CopiesWaiting == 1), TimeSpan.FromSeconds(10)),
            string.Join(", ", kept.Select(template => $"{template.Name} {template.CopiesWaiting}"))
        );
    }

    /// <summary>
    /// The monster of the trap is told from the wave's own by its level of 9.
    /// </summary>
    [Fact]
    public void ATrapsMonstersJoinTheWaveAndCarryItsGoldInEveryAttempt()
    {
        Enlist(1);
        AddWave([Monster()]);
        var trap = Rows.Add(
            new NTrapData
            {
                m_TrapIndex = 5,
                m_EpicDataList = [Monster()],
                m_EpicLevelList = [9],
            }
        );
        Attempt.TryGameData.m_WaveTrapList = [trap.m_TrapIndex];
        // The flag is already raised, as an earlier attempt would leave it, and the trap's monster
        // must carry the gold all the same.
        Attempt.TryGameData.m_EpicDropInfo.m_DropGoldFlag = true;
        Attempt.UpdateDropRewardInfo(NStageInstance.NDropRewardType.Trap, new() { is_drop_gold = true });

        BeginFight();

        var ambusher = Foes.m_PlayerList.Single(record => record.m_Player.m_CardInstance!.LevelNoLimit == 9);
        Assert.Equal((NDeathSpawnType.Gold, 20.9f), (ambusher.m_DeathSpawnType, MathF.Round(ambusher.m_Player.Node.Position.X, 1)));
    }

    /// <summary>
    /// The first guest is the same card as hero 2 and replaces it, in slot 4 and at level 12. Hero
    /// 3 stays out because its slot belongs to the second guest, whose wave of 1 is the second
    /// wave, counted from 0.
    /// </summary>
    [Fact]
    public void GuestsTakeThePlaceOfThePlayersHeroesAndLaterOnesRunIn()
    {
        var (kept, twin) = (Enlist(1), Enlist(2));
        Enlist(3);
        var stranger = Monster();
        Stage.m_OverrideDeck0 = new()
        {
            m_CardIndex = twin.m_CardIndex,
            m_SlotPostion = 4,
            m_Level = 12,
        };
        Stage.m_OverrideDeck1 = new()
        {
            m_CardIndex = stranger.m_CardIndex,
            m_SlotPostion = 3,
            m_Wave = 1,
        };
        AddWave([Monster()]);
        AddWave([Monster()]);

        BeginFight();
        Assert.Equal([(twin.m_CardIndex, 4, 12), (kept.m_CardIndex, 1, 1)], Roster());
        Fell(Foes.Units);
        StepTo(NGameState_IntroWave);
        StepTo(NGameState_BattleBegin);

        Assert.Equal((stranger.m_CardIndex, 3, 1), Roster().Last());
        // The late guest has run in by the time the second wave's fight begins, so it stands up
        // ahead with that wave. Its level was not set and comes out as 1.
        Assert.Equal(31.05f, Heroes.Units[^1].Node.Position.X, 0.3f);

        static IEnumerable<(int, int, int)> Roster() =>
            Heroes.m_PlayerList.Select(record =>
                (record.m_Player.m_CardInstance!.m_CardIndex, record.m_DeckSlot, record.m_Player.m_CardInstance.LevelNoLimit)
            );
    }

    [Fact]
    public void AHeroThatGainsALevelIsHealedAndTheStagesSnapshotStays()
    {
        var hero = Enlist(1);
        AddWave([Monster()]);
        Attempt.SaveDeckExp([null, hero]);
        BeginFight();
        var unit = Heroes.Units.Single();
        // A life of 1 makes the healing visible, since a unit at full life would hide it.
        unit.m_Ability.Hp = 1;

        hero.m_CardExp = NDataManager.GetCardLevelExp(3, hero.GetCardGrade());
        // The level is raised first and the experience noted afterwards. Deck_WaveExps then moves
        // on to the new value, while Deck_Exps keeps the 0 from the start of the stage.
        Attempt.ProcWaveLevelUp();
        Attempt.UpdateWaveDeckExp();

        Assert.Equal((3, unit.m_Ability.GetTotalLifeMax(null)), (unit.m_CardInstance!.Level, unit.m_Ability.Hp));
        Assert.Equal((0, hero.m_CardExp), (Attempt.Deck_Exps[1]!.m_Exp, Attempt.Deck_WaveExps[1]!.m_Exp));
    }

    /// <summary>
    /// Guests come first in Units, so index 0 is the guest, whose fall leaves 3 stars, and index 1
    /// is the player's own hero, whose fall leaves 2. In chapter 1, slot 4 the same loss costs
    /// nothing.
    /// </summary>
    [Fact]
    public void OnlyAFallenHeroOfThePlayersOwnCostsAStar()
    {
        Enlist(1);
        Enlist(2);
        Stage.m_OverrideDeck0 = new() { m_CardIndex = Monster().m_CardIndex, m_SlotPostion = 5 };
        AddWave([Monster()]);
        BeginFight();

        Fell(Heroes.Units[0]);
        Assert.Equal(3, Stars());
        Fell(Heroes.Units[1]);
        Assert.Equal(2, Stars());
        (Stage.m_Chapter, Stage.m_Slot) = (1, 4);
        Assert.Equal(3, Stars());

        static int Stars() => Attempt.CalculationGameClear(NGameMode.Adventure, NLevelOfDifficulty.Easy);
    }

    [Fact]
    public void APaidContinueRaisesTheHeroesAndResumesTheFight()
    {
        // The revived heroes receive this buff, so its row must exist before the continue.
        AddBuff(31050);
        Enlist(1);
        Enlist(2);
        AddWave([Monster()]);
        BeginFight();
        // The failure is set directly, with no hero felled, because the test is about the way back
        // from that state.
        Game.SetGameState(NGameState_GameFail);
        var started = Clock.Time;

        Heroes.StartRoutine(Heroes.RebirthDeckCo());
        StepTo(NGameState_BattleBegin);

        // The return to the fight takes one second of game time, give or take a few frames.
        Assert.Equal(1, Clock.Time - started, 0.06f);
        Assert.All(Heroes.Units, hero => Assert.Contains(hero.m_Ability.m_BuffInstList, buff => buff.m_BuffData.m_BuffIndex == 31050));
    }
}
