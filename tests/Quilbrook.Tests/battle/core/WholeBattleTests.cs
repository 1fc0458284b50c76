/*
 * Runs whole battles on the simulated stage inherited from StageTest and checks how they move from
 * state to state, end and set the clock's speed. Each test enlists heroes, adds waves, opens the
 * field and then steps time by hand, since nothing moves between steps. FightThreeWaves plays a
 * seeded battle and records every frame, which two tests compare as a state sequence or as a
 * whole.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tools;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

public sealed class WholeBattleTests : StageTest
{
    [Fact]
    public void ThreeWavesAreFoughtFromTheFirstStepToTheRewards()
    {
        var states = FightThreeWaves(seed: 1).Select(moment => moment.State).ToList();

        NGameState[] wave = [NGameState_IntroWave, NGameState_BattleBegin, NGameState_BattleEnd];
        // Runs of equal states collapse to their first frame. The last wave has no BattleEnd: its
        // BattleBegin goes straight to GameClearWait.
        Assert.Equal(
            [NGameState_GameBegin, .. wave, .. wave, NGameState_IntroWave, NGameState_BattleBegin, NGameState_GameClearWait],
            states.Where((state, index) => index == 0 || state != states[index - 1])
        );
        // The three waves hold 3 + 4 + 3 foes, one of them a boss.
        Assert.Equal((10, 1), (Game.GetKillCount(), Game.GetKillCount(NConstantsCS.Troops.Mob_Class_Boss)));
        Assert.Equal(Foes.DeckTotalDamage, Heroes.m_PlayerList.Sum(hero => hero.m_AttAd + hero.m_AttAp));

        StepSeconds(1);
        Assert.Equal(0.2f, Clock.Scale);
        StepSeconds(2.5f);
        Game.SetGameState(NGameState_GameClear);
        var cleared = Clock.Time;
        StepTo(NGameState_GameReward);

        Assert.Equal(4.5f, Clock.Time - cleared, 0.05f);
        Assert.All(Heroes.Units, hero => Assert.Equal(180, hero.Node.Euler.Y, 1f));
        // Doubling, rounding and halving snaps each X to the nearest half, so 55.4 becomes 110.8,
        // 111 and then 55.5.
        Assert.Equal([54, 55.5f, 57], Heroes.Units.Select(hero => MathF.Round(hero.Node.Position.X * 2) / 2));
        Assert.True(Vector3.Distance(new(55.5f, 3.5f, -13.5f), Game.m_MainCamera!.Node.Position) < 0.1f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameBattle()
    {
        var battle = FightThreeWaves(seed: 7);

        // The lists are compared frame by frame, so a single differing life or position fails. The
        // other seed shows that the seed matters at all.
        Assert.Equal(battle, FightThreeWaves(seed: 7));
        Assert.NotEqual(battle, FightThreeWaves(seed: 8));
    }

    [Fact]
    public void ADefeatIsReportedAfterItsSlowMotion()
    {
        Enlist(1, Monster(life: 50));
        AddWave([Monster(life: 5000, attack: 100)]);
        BeginFight(unitsThink: true);

        StepTo(NGameState_GameOverWait);
        var fallen = Clock.Time;
        StepSeconds(1);
        Assert.Equal(0.2f, Clock.Scale);
        StepTo(NGameState_GameOver);

        Assert.Equal(3.1f, Clock.Time - fallen, 0.05f);
        Assert.Equal(1.05f, Clock.Scale);
    }

    [Fact]
    public void AnIntroThatIsStartedTwiceBeginsTheFightOnce()
    {
        Enlist(1);
        AddWave([Monster()]);
        OpenBattlefield();
        Game.SetBattleEnable(false);
        StepUntil(() => Game.m_MainCamera!.CameraState == NCameraState.CameraState_Move);

        Game.m_SkipWaveSpawn = true;
        Game.OnPath_StarUp();
        StepTo(NGameState_BattleBegin);
        // WaitFor serves as a marker: a second start of the fight within the next three seconds
        // would overwrite it.
        Game.SetGameState(NGameState_WaitFor);
        StepSeconds(3);

        Assert.Equal(NGameState_WaitFor, Game.m_GameState);
    }

    /// <summary>
    /// Adventure ends at 3600 but not two frames after 3598, and Story goes on even at 9999. In
    /// Arena the same hero wins against a foe of 1000 life and loses against 2000. Invade skips the
    /// wait and goes directly to GameOver.
    /// </summary>
    [Theory]
    [InlineData(NGameMode.Adventure, 3600, 1000, NGameState_GameOverWait)]
    [InlineData(NGameMode.Adventure, 3598, 1000, NGameState_BattleBegin)]
    [InlineData(NGameMode.Story, 9999, 1000, NGameState_BattleBegin)]
    [InlineData(NGameMode.GuildWar, 120, 1, NGameState_GameOverWait)]
    [InlineData(NGameMode.Arena, 600, 1000, NGameState_GameClearWait)]
    [InlineData(NGameMode.Arena, 600, 2000, NGameState_GameOverWait)]
    [InlineData(NGameMode.Invade, 0.9f, 1, NGameState_GameOver)]
    public void TheTimeLimitEndsTheSideThatTheModeNames(NGameMode mode, float clock, int foesLife, NGameState expected)
    {
        Enlist(1);
        AddWave([Monster(foesLife)]);
        BeginFight();

        (Stage.m_GameMode, Game.m_fPlayTime) = (mode, clock);
        StepFrames(2);

        Assert.Equal(expected, Game.m_GameState);
    }

    [Fact]
    public void LeavingInSlowMotionRestoresTheSpeed()
    {
        Enlist(1);
        AddWave([Monster()]);
        BeginFight();
        Fell(Foes.Units);
        StepSeconds(1);

        Game.Node.DestroyNow();

        Assert.Equal(1, Clock.Scale);
    }

    /// <summary>Every frame of an automatic battle, up to the report of its victory.</summary>
    private List<(NGameState State, long HeroesLife, long FoesLife, Vector3 Centre)> FightThreeWaves(int seed)
    {
        // A fresh start lets one test play several battles without the earlier one leaking into
        // the later.
        StartAfresh(seed);
        Enlist(1);
        Enlist(3, Rows.Card(Fighter.Ranger));
        Enlist(5, Rows.Card(Fighter.Witch));
        var (grunt, archer) = (Monster(), Monster(fighter: Fighter.Ranger));
        AddWave([grunt, grunt, archer]);
        AddWave([Monster(life: 400), grunt, archer, archer], NConstantsCS.Troops.Mob_Class_MidBoss);
        AddWave([Monster(life: 900), grunt, archer], NConstantsCS.Troops.Mob_Class_Boss);
        OpenBattlefield();

        List<(NGameState, long, long, Vector3)> frames = [];
        // The condition doubles as the recorder. It adds the frame before it tests the state, so
        // the closing GameClearWait is in the list. The comparison relies on the enum's order: the
        // states of a running wave must not come after SpawnTroop.
        StepUntil(
            () =>
            {
                frames.Add((Game.m_GameState, Heroes.GetTotalHp(), Foes.GetTotalHp(), Heroes.GetDeckCenterPosition()));
                return Game.m_GameState > NGameState_SpawnTroop;
            },
            seconds: 180
        );
        return frames;
    }
}
