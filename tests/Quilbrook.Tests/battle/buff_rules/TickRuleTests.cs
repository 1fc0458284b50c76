/*
 * Buffs are put on one of two units, Us and Them, the fight's clock is stepped by frames or
 * seconds, and the life, place, controls or buffs that result are compared with worked figures.
 * Give lays a row on in its dormant form and Rouse in its active one; both return the buff, so
 * that a test can read or preset its counters. The order is to set the units up, give the buff,
 * step and then look, since later ticks come only as the clock moves.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The rules that act over time, and those that act when a buff is stacked.</summary>
public sealed class TickRuleTests : BuffRuleTest
{
    /// <summary>
    /// Spell is worth 100 here, so poison of 30 percent takes 30 a tick, while half a percent is
    /// dropped at each tick and never adds up to a point. The max caps a single tick, not the
    /// total: suffocation adds 30, then 50 and 50, and neurotoxin stops at 70 each time. Bleed
    /// takes nothing because the unit stands still.
    /// </summary>
    [Theory]
    [InlineData(Poison, 30, 0, new long[] { 30, 60, 90 })]
    [InlineData(Poison, 0.5f, 0, new long[] { 0, 0, 0 })]
    [InlineData(CursedFlame, 30, 0, new long[] { 60, 120, 180 })]
    [InlineData(TreeJail, 0.5f, 0, new long[] { 100, 200, 300 })]
    [InlineData(Suffocation, 30, 50, new long[] { 0, 30, 80, 130 })]
    [InlineData(Neurotoxin, 10, 70, new long[] { 70, 140 })]
    [InlineData(Bleed, 30, 0, new long[] { 0, 0 })]
    public void DamageOverTimeComesAtOnceAndThenEachSecond(NBuffType kind, float percent, float max, long[] lost)
    {
        Give(Them, Row(kind, percent, value: kind == Bleed ? 1 : 0, max), Us, Spell);

        // Half a second of offset puts the samples between two ticks, at 0.5, 1.5 and 2.5 seconds,
        // so that the rounding of a frame cannot move a tick across a sample.
        StepSeconds(0.5f);
        foreach (var total in lost)
        {
            Assert.Equal(total, Lost(Them));
            StepSeconds(1);
        }
    }

    [Fact]
    public void PoisonMeetsTheTargetsBuffsTwice()
    {
        // The halving applies once to the poison's amount and once more to its tick: 100 becomes
        // 50 and then 25. A single pass would leave 50.
        Give(Them, Row(OnHitDamageDecBuff, percent: 50));
        Give(Them, Row(Poison, percent: 100), Us, Spell);

        StepFrames();

        Assert.Equal(25, Lost(Them));
    }

    /// <summary>
    /// The glide of 3.5 holds three whole stretches of the row's value, 1, and the half left over
    /// costs nothing: 75 is three times 25, and 375 three times 125. The deep bleed acts in its
    /// active form alone.
    /// </summary>
    [Theory]
    [InlineData(BleedAd, false, 75)]
    [InlineData(IH_DeepBleed, true, 375)]
    [InlineData(IH_DeepBleed, false, 0)]
    public void AWoundBleedsWithEachStretchThatTheUnitIsMoved(NBuffType kind, bool active, long lost)
    {
        var row = Row(kind, percent: 25, value: 1);
        _ = active ? Rouse(Them, row, Us) : Give(Them, row, Us);
        Give(Them, Row(GlideAttker, value: 3.5f, seconds: 1), Us);

        StepSeconds(2);

        Assert.Equal(lost, Lost(Them));
    }

    [Fact]
    public void DelayedDamageIsPaidInInstalments()
    {
        // Of the hit of 100, 60 percent is put off and 40 lands at once. The 60 owed is spread
        // over 3 seconds, 20 at a time, so the first instalment brings the loss to 60 and the last
        // to 100.
        Give(Us, Row(IW_DelayDeath, percent: 60, seconds: 3, stacks: 1));

        Assert.Equal(40, Hit(Them, Us, Spell));
        StepSeconds(0.5f);
        Assert.Equal(60, Lost(Us));
        StepSeconds(3);
        Assert.Equal(100, Lost(Us));
    }

    [Fact]
    public void AnInstalmentIsTheSmallerOfItsShareAndWhatIsStillOwed()
    {
        // Presetting the counters spares the test a hit: 25 is still owed and 10 is the share, so
        // the payments are 10, 10, 5 and then none.
        var debt = Rouse(Us, Row(IW_DelayDeath));
        (debt.m_BuffValue, debt.m_BuffValue1) = (25, 10);

        StepSeconds(0.5f);
        List<long> lost = [];
        for (var second = 0; second < 4; second++, StepSeconds(1))
            lost.Add(Lost(Us));

        Assert.Equal([10, 20, 25, 25], lost);
    }

    [Theory]
    [InlineData(SnakeHair, 600)]
    [InlineData(BloodLineSuck, 800)]
    public void ABuffThatStrikesEachSecondEndsAfterItsLastBlow(NBuffType kind, long lost)
    {
        var row = Row(kind, percent: 10, max: 1000);
        row.BuffTypeData!.m_ProjDataId = Rows.Projectile("missile_fire");
        // Setting the phase and the target by hand starts the buff at its striking stage. The
        // deletion flag, read at the end, shows that it closed itself.
        var buff = Rouse(Them, row, Us);
        (buff.m_TargetPlayer, buff.m_BuffPhase) = (Them, 2);

        StepSeconds(8);

        Assert.Equal((lost, true), (Lost(Them), buff.m_ForceDelete));
    }

    /// <summary>
    /// Gains of 300 and 150 within 2.5 seconds fit three ticks, at 0, 1 and 2 seconds; meditation's
    /// 50 a tick is 5 percent of 1000 life.
    /// </summary>
    [Theory]
    [InlineData(Heal, 0, 800)]
    [InlineData(Meditation, 0, 650)]
    [InlineData(Bandage, 3, 550)]
    public void HealingOverTimeComesEachSecond(NBuffType kind, float value, long life)
    {
        Us.m_Ability.Hp = 500;
        Give(Us, Row(kind, percent: 5, value), skill: Spell);

        StepSeconds(2.5f);

        Assert.Equal(life, Us.m_Ability.Hp);
    }

    [Theory]
    [InlineData(Purification, false, true)]
    [InlineData(Judgment, true, false)]
    public void CleansingTakesHarmsAndPurgingTakesBenefits(NBuffType kind, bool keepsHarm, bool keepsBenefit)
    {
        Give(Us, Row(Slow, harmful: true));
        Give(Us, Row(AdUp));
        Give(Us, Row(kind));

        StepFrames(2);

        Assert.Equal((keepsHarm, keepsBenefit, true), (Has(Us, Slow), Has(Us, AdUp), Has(Us, kind)));
    }

    /// <summary>
    /// A speed of 4 for half a second covers 2 units: a push leads from 5 to 7, two add up to 9,
    /// and a drag leads back to 3. The last two pull the unit almost to 0.
    /// </summary>
    [Theory]
    [InlineData(KnockBack, 1, 7)]
    [InlineData(KnockBack, 2, 9)]
    [InlineData(Drag, 1, 3)]
    [InlineData(Taken, 1, -0.3f)]
    [InlineData(Magnetic, 1, 0.2f)]
    public void APushOrPullMovesTheUnitForHalfASecond(NBuffType kind, int times, float x)
    {
        Them.SetPosition(new(5, 0, 0));
        for (var time = 0; time < times; time++)
            Give(Them, Row(kind, value: 4, seconds: 0.5f), Us);

        StepSeconds(1);

        Assert.Equal(x, Them.Node.Position.X, tolerance: 0.25f);
    }

    [Fact]
    public void ATossedUnitRisesAndLands()
    {
        Give(Them, Row(Airbone, seconds: 1), Us);

        StepSeconds(0.45f);
        Assert.True(Them.Node.Position.Y > 1);
        StepSeconds(2);
        Assert.Equal(0, Them.Node.Position.Y, tolerance: 0.1f);
        Assert.True(Them.m_Ability.GetEnableState());
    }

    [Fact]
    public void AHoveringHunterGetsItsWeightBackWithoutASecondAnimation()
    {
        Give(Us, Row(HuntingSpot, seconds: 1), skill: Rows.Whirl);
        Assert.False(Us.m_Ai.m_Navi.m_UseGravity);

        StepSeconds(1.5f);

        Assert.True(Us.m_Ai.m_Navi.m_UseGravity);
    }

    [Fact]
    public void AStunnedUnitDoesNothingUntilItComesRound()
    {
        // Us stays stunned throughout, so the fight may think without Us disturbing Them. Them
        // must not strike before its 5 seconds are over.
        Give(Us, Row(Stun));
        Give(Them, Row(Stun, seconds: 5), Us);
        Fight.Thinks = true;

        StepSeconds(4.9f);
        Assert.Equal((0, AnimationNames.StunReaction), (Lost(Us), Them.m_Ai.AniState_Integer(AnimationNames.Damage)));
        StepUntil(() => Lost(Us) > 0);
    }

    /// <summary>
    /// The case that starts locked proves that the earlier state is put back, where simply clearing
    /// the lock would fail.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LyingInWaitLocksTheControlsOnlyForItsTime(bool wasLocked)
    {
        Us.m_Ai.m_LockControl = wasLocked;
        Give(Us, Row(HideCritical));
        Assert.True(Us.m_Ai.m_LockControl);

        Hit(Us, Them);
        StepFrames();

        Assert.Equal(wasLocked, Us.m_Ai.m_LockControl);
    }

    [Theory]
    [InlineData(Frostbite, true, 5, 5)]
    [InlineData(StarNest, true, 3, 3)]
    [InlineData(HighnoteOfThrill, true, 4, 4)]
    [InlineData(HorizonOfVoid, false, 9, 4)]
    public void AFullStackGivesWayToTheChainedRow(NBuffType kind, bool active, int stacks, int applications)
    {
        // The row's value names the row that follows, here a stun. Three kinds turn over when
        // their own stack count is reached, but the horizon does so at its fourth application
        // although its row allows 9.
        var row = Row(kind, value: Row(Stun).m_BuffIndex, stacks: stacks);

        for (var time = 0; time < applications; time++)
        {
            Assert.False(Has(Them, Stun));
            _ = active ? Rouse(Them, row, Us) : Give(Them, row, Us);
        }

        Assert.Equal((true, false), (Has(Them, Stun), Has(Them, kind, active)));
    }

    [Fact]
    public void EachStackAddsItsShareUpToTheLimit()
    {
        var row = Row(OnHitDamageIncStack, percent: 10, stacks: 3);

        // Select is lazy, so each pair of stacking and hitting runs as the assertion walks the
        // sequence. The fourth application finds three stacks already there and stays at 130.
        Assert.Equal(
            [110, 120, 130, 130],
            Enumerable
                .Range(0, 4)
                .Select(_ =>
                {
                    Give(Them, row, Us);
                    return Hit(Us, Them);
                })
        );
    }

    [Fact]
    public void AVolleyTakesItsTollShotByShotAfterItsBuffIsGone()
    {
        Hero(z: 2);
        var row = Row(SoulSteal);
        row.BuffTypeData!.m_BuffUse = NBuffUse.Instance;

        Give(Them, row, Us, Spell);
        Assert.Equal(50, Lost(Them));
        StepSeconds(0.35f);
        Assert.Equal(100, Lost(Them));
    }

    /// <summary>
    /// The 100 is shared out by the number of heroes, and as many shots are fired: one of 100, or
    /// three of 33 with the fraction dropped, 99 in all. The repeated last figure shows that no
    /// further shot follows.
    /// </summary>
    [Theory]
    [InlineData(1, new long[] { 100, 100 })]
    [InlineData(3, new long[] { 33, 66, 99, 99 })]
    public void AVolleyFiresAtOnceAndThenEveryThreeTenthsOfASecond(int targets, long[] lost)
    {
        for (var more = 1; more < targets; more++)
            Hero(z: 2 * more);

        Give(Them, Row(SoulSteal), Us, Spell);

        List<long> seen = [Lost(Them)];
        while (seen.Count < lost.Length)
        {
            StepSeconds(0.31f);
            seen.Add(Lost(Them));
        }
        Assert.Equal(lost, seen);
    }
}
