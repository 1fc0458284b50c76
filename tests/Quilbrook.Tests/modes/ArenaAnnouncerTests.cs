/*
 * Feeds hits, deaths and match states to an announcer and reads which lines it queues. Notify
 * calls go through its rules for counting and for the state of the fight, while PushExplanation
 * tries the queue's own limits directly. The win is never announced by a test: it is noticed while
 * frames are stepped.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using static Quilbrook.Modes.NArenaAnnouncer;

namespace Quilbrook.Tests;

/// <summary>The arena's announcer: which battle events become lines, and how many wait.</summary>
public sealed class ArenaAnnouncerTests : BattleTest
{
    private readonly NArenaAnnouncer announcer = new Node("Announcer").Add<NArenaAnnouncer>();

    private static readonly NSkillData Active = new() { m_SkillType = NSkillType.Use };
    private static readonly NSkillData Basic = new() { m_SkillType = NSkillType.Base };

    /// <summary>
    /// Builds a new list at each read, in queue order, so an assertion sees the queue as it is at
    /// that moment.
    /// </summary>
    private List<NExplanation> Queued => announcer.m_ExplQueueList.ConvertAll(line => line.m_Explanation);

    [Fact]
    public void ThreeSkillHitsOfOneHeroWithinFiveSecondsAreOneLineAndBasicAttacksNone()
    {
        var hero = Hero();
        for (var i = 0; i < 3; i++)
            announcer.Notify_SkillDamage(hero, Basic, 50);
        Assert.Empty(Queued);

        for (var i = 0; i < 3; i++)
            announcer.Notify_SkillDamage(hero, Active, 50);
        Assert.Equal([NExplanation.OnHitSkill], Queued);

        // The hits that made the line are forgotten, and a line about the same hero waits already.
        for (var i = 0; i < 3; i++)
            announcer.Notify_SkillDamage(hero, Active, 50);
        Assert.Equal([NExplanation.OnHitSkill], Queued);
    }

    [Fact]
    public void HitsOlderThanFiveSecondsAreForgotten()
    {
        var hero = Hero();
        announcer.Notify_SkillDamage(hero, Active, 50);
        announcer.Notify_SkillDamage(hero, Active, 50);
        // Past the five seconds, so the third hit counts as one and not as the third.
        StepSeconds(5.5f);
        announcer.Notify_SkillDamage(hero, Active, 50);
        Assert.DoesNotContain(NExplanation.OnHitSkill, Queued);
    }

    [Fact]
    public void AZeroDamageHitAfterAHealRaisesRecover()
    {
        var hero = Hero();
        // Zero damage alone raises nothing; it needs a heal before it.
        announcer.Notify_SkillDamage(hero, Active, 0);
        Assert.Empty(Queued);
        // A heal arrives as negative damage.
        announcer.Notify_SkillDamage(hero, Active, -40);
        announcer.Notify_SkillDamage(hero, Active, 0);
        Assert.Equal([NExplanation.Recover], Queued);
    }

    [Fact]
    public void OnlyFourLinesAboutUnitsWaitButTheMatchsOwnLinesAlwaysDo()
    {
        var (a, b) = (Hero(), Foe());
        announcer.PushExplanation(NExplanation.Out, a);
        // The same line about the same unit does not wait twice.
        announcer.PushExplanation(NExplanation.Out, a);
        Assert.Single(Queued);
        announcer.PushExplanation(NExplanation.DeadDealer, a);
        announcer.PushExplanation(NExplanation.Out, b);
        announcer.PushExplanation(NExplanation.DeadDealer, b);
        // Four lines about units wait already, two for each hero, so this fifth one is dropped.
        announcer.PushExplanation(NExplanation.Recover, b);
        Assert.Equal(4, Queued.Count);

        // Lines without a unit pass the limit of four and join at the end, which makes six.
        announcer.PushExplanation(NExplanation.Win, null);
        announcer.PushExplanation(NExplanation.Turnaround, null);
        Assert.Equal(
            [
                NExplanation.Out,
                NExplanation.DeadDealer,
                NExplanation.Out,
                NExplanation.DeadDealer,
                NExplanation.Win,
                NExplanation.Turnaround,
            ],
            Queued
        );
    }

    [Fact]
    public void AWinEmptiesTheQueueBeforeItsOwnLine()
    {
        announcer.PushExplanation(NExplanation.Out, Hero());
        StepFrames();
        Fight.Game.m_GameState = NGameState.NGameState_GameClearWait;
        StepFrames();
        // The waiting Out line is gone, and the win is still in the queue although it is also the
        // current line.
        Assert.Equal([NExplanation.Win], Queued);
        Assert.Equal(NExplanation.Win, announcer.m_CurExplanation);
    }

    [Fact]
    public void NothingIsHeardOutsideTheFightItself()
    {
        // In this state the announcer drops both notices instead of keeping them for later.
        Fight.Game.m_GameState = NGameState.NGameState_GameClear;
        var hero = Hero();
        announcer.Notify_Out(hero);
        announcer.Notify_Death(hero);
        Assert.Empty(Queued);
    }

    [Theory]
    [InlineData(NExplanation.None, 0)]
    [InlineData(NExplanation.Intro, 1)]
    [InlineData(NExplanation.DeadTanker, 2)]
    [InlineData(NExplanation.Win, 3)]
    [InlineData(NExplanation.Lose, 4)]
    public void TheRefereeGesturesByTheLine(NExplanation line, int gesture) => Assert.Equal(gesture, GetMecanim(line));
}
