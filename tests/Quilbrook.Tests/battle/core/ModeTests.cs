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
    public void A_mode_fields_its_own_troop_against_the_stages_wave(NGameMode mode, TroopType troop)
    {
        Stage.m_GameMode = mode;
        Enlist(1, troop: TroopType.Troop_Pvp);
        var hero = Enlist(3, troop: troop);
        AddWave([Monster()]);

        BeginFight();

        Assert.Equal(hero.Card_Seq, Heroes.Units.Single().m_CardInstance!.Card_Seq);
        Assert.NotSame(hero, Heroes.Units.Single().m_CardInstance);
        Assert.True(Vector3.Distance(Heroes.GetBattlePosition(0, 3), Heroes.Units.Single().Node.Position) < 0.3f);
        Assert.Single(Foes.Units);
    }

    [Theory]
    [InlineData(7001, NAttribute.Earth)]
    [InlineData(7005, NAttribute.Fire)]
    [InlineData(7024, NAttribute.Dark)]
    [InlineData(7025, NAttribute.None)]
    public void The_daily_dungeon_gives_its_monsters_the_days_element(int stageIndex, NAttribute element)
    {
        (Stage.m_GameMode, Stage.m_StageIndex) = (NGameMode.DailyDungeon, stageIndex);
        Enlist(1);
        AddWave([Monster()]);

        BeginFight();

        Assert.Equal(element, Foes.Units.Single().m_Attribute);
    }

    [Fact]
    public void An_invader_sends_troop_after_troop_until_none_is_left()
    {
        Stage.m_GameMode = NGameMode.Invade;
        Enlist(1, troop: TroopType.Troop_Invade);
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
    public void A_friendly_match_is_decided_without_the_server(bool wins)
    {
        Stage.m_GameMode = NGameMode.PvPFriend;
        Enlist(1, troop: TroopType.Troop_Pvp);
        var friend = new NPvpEnemyInfo { m_MasterCardInst = new(Monster()) { Card_Seq = 77 } };
        NSession.sm_Session!.Node.GetOrAdd<NChallengeInven>().m_PvpEnemyInfo = friend;
        Attempt.ResultGameData.m_Success = !wins;
        BeginFight();
        Assert.Equal(77ul, Foes.Units.Single().m_CardInstance!.Card_Seq);

        Fell(wins ? Foes.Units : Heroes.Units);
        StepTo(NGameState_GameClear);

        Assert.Equal(wins, Attempt.ResultGameData.m_Success);
    }
}
