/*
 * The battle runs in the manual PvP mode, where local hits, moves and casts leave life, place and
 * mana as they were. The tests then play the room's part by calling the receiving methods, such as
 * RecvTakeDamage and SetAiState_MoveFoNetPvp, and check that these do change the unit. What a unit
 * reports is heard through the static NPlayer.Dealt event.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

/// <summary>In a live duel a unit only reports what it does; nothing happens until the room says so.</summary>
public class LiveDuelTests() : BattleTest(NGameMode.PvPManual)
{
    [Fact]
    public void AHitCountsWhenItComesBackWithTheLifeThatTheRoomNames()
    {
        var (hero, foe) = (Hero(), Foe());

        Assert.Equal(0, Hit(hero, foe));
        // The life named wins over the damage: 1000 less 100 would be 900, but the foe must stand
        // at 640.
        foe.RecvTakeDamage(640, NVitalDealType.AdDamage, 100, 0, notiBuff: true, hero, null, printDamage: true);
        Assert.Equal(640, foe.m_Ability.Hp);

        foe.RecvTakeDamage(0, NVitalDealType.AdDamage, 100, 0, notiBuff: true, hero, null, printDamage: true);
        Assert.Equal(NPlayerState.Disable, foe.PlayerState);
    }

    [Fact]
    public void ABanishmentThatTheRoomRelaysPutsTheUnitDownWhereASilentChangeLeavesItStanding()
    {
        var (hero, foe, other) = (Hero(), Foe(), Foe(x: 2));

        // Both calls name a life of 0 and differ only in target and amounts. An ordinary silent
        // change stops at 1 life and leaves the unit up; the banishment's amount is what lets the
        // second call put its unit down.
        other.RecvTakeDamage(0, NVitalDealType.None, 0, 5000, notiBuff: false, hero, null, printDamage: false);
        foe.RecvTakeDamage(
            0,
            NVitalDealType.None,
            (int)foe.m_Ability.Hp,
            Banishment.Amount,
            notiBuff: false,
            hero,
            null,
            printDamage: false
        );

        Assert.Equal((1L, NPlayerState.Enable), (other.m_Ability.Hp, other.PlayerState));
        Assert.Equal((0L, NPlayerState.Disable), (foe.m_Ability.Hp, foe.PlayerState));
    }

    [Fact]
    public void AUnitWalksAndCastsOnlyOnTheRoomsWord()
    {
        var (hero, foe, goal) = (Hero(x: -5), Foe(), new Vector3(-1, 0, 0));

        hero.m_Ai.SetAiState_Move(goal);
        Order(hero, Rows.Whirl, foe);
        StepSeconds(2);
        // Two seconds are ample for a walk or a cast to show, yet neither the place nor the mana
        // has changed.
        Assert.Equal((-5, 100), (hero.Node.Position.X, hero.m_Ability.Mana));

        hero.m_Ai.SetAiState_MoveFoNetPvp(goal);
        StepUntil(() => hero.m_Ai.AiState == NAiState.AiState_None);
        Assert.Equal(goal.X, hero.Node.Position.X, 0.5f);

        hero.m_Ai.SetAiState_ImmediatelySkill(Rows.Whirl, [foe], goal);
        // Falling mana shows that the cast was taken up; the wait after it sees the unit come to
        // rest again.
        StepUntil(() => hero.m_Ability.Mana < 100);
        StepUntil(() => hero.m_Ai.AiState == NAiState.AiState_None);
    }

    /// <summary>
    /// Rusk's ultimate makes it the first hero of its line, who has more life: its game tells the room the life that the form
    /// adds, as the unit's sheet gives it, for the room takes no more.
    /// </summary>
    [Fact]
    public void AHeroThatBecomesAnotherTellsTheRoomTheLifeThatItsSheetSaysTheFormAdds()
    {
        var tables = GameTables();
        var row = tables.FindCardData(61)!;
        var hero = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
        hero.Level = hero.MaxLevel;
        var rusk = Fight.Spawn(NTeamFlag.User, hero, Vector3.Zero);
        StepUntil(rusk.ExistModel);
        var form = UnitSheet.Of(hero, NCardManager.BackingOf(rusk)).Forms.Single();
        List<int> told = [];
        // Keeps only what the unit deals to itself with the form's skill, so that other reports do
        // not mix in.
        void Tell(NPlayer target, NPlayer? dealer, NSkillInstance? skill, int ad, int ap)
        {
            if (target == rusk && dealer == rusk && skill?.m_SkillData?.m_SkillIndex == form.SkillKey)
                told.Add(ad + ap);
        }
        // The event is static and would keep this handler beyond the test, hence the removal in
        // the finally block.
        NPlayer.Dealt += Tell;
        try
        {
            var ultimate = tables.FindSkillData(form.SkillKey)!;
            Give(rusk, ultimate.m_SelfBuffData!, rusk, ultimate);
            StepUntil(() => told.Count > 0);
        }
        finally
        {
            NPlayer.Dealt -= Tell;
        }
        // Life gained is reported as negative damage, so a gain of 500 would be told as -500, and
        // told once.
        Assert.Equal([-(int)form.Gain], told);
        // Without this, a form that adds nothing could pass with a report of 0.
        Assert.True(form.Gain > 0);
    }

    /// <summary>The duel's room counts its games' time at the duel's speed, so that no setting may run a live duel faster.</summary>
    [Fact]
    public void AnUltimateWhosePresentationIsSkippedPlaysAtTheDuelsSpeed()
    {
        // Both settings that could hasten the fight are on, and the half second stepped lies well
        // within the scene's 2 seconds, so a speed-up would still be visible when the clock is
        // read.
        NConfigManager.OnSkipUltimate = true;
        Fight.Options.Acceleration = true;
        Clock.Scale = DuelField.Speed;
        var (hero, cutScene) = (Hero(), new Node("CutScene").Add<Timeline>());
        cutScene.Duration = 2;

        Fight.Game.OnNotify_OnSkill(hero, Rows.Finale, cutScene);
        StepSeconds(0.5f);

        Assert.Equal((0f, DuelField.Speed), (Fight.Game.m_HiperAccelerationTime, Clock.Scale));
    }

    [Fact]
    public void ThePeersUnitsDecideNothingHere()
    {
        var (hero, foe) = (Hero(), Foe());

        // The foe belongs to the peer, so a skill reserved for it locally must not enter its list.
        foe.m_Ai.ReserveSkill(Rows.Whirl, hero, 0, hero.Node.Position, Quaternion.Identity);

        Assert.Empty(foe.m_Ai.SkillReserveInfoList);
    }
}
