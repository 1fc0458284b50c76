/*
 * Checks buff rules one by one by adding rows to units and reading life, mana, counts and
 * durations afterwards. Give adds a row to a unit as a dormant carrier and Rouse adds it in its
 * activated form; both take the target first and the caster last, whereas AddBuffInstance takes
 * the caster before the target. Many rules differ between the two forms, so the choice of helper
 * is part of what a test states. Ends are brought about by letting the duration pass or by setting
 * m_ForceDelete and stepping frames, since the removal happens as the unit is updated.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>What buffs do as they begin, as their own kind comes again, and as they end. Our hero's spell deals 100.</summary>
public sealed class BeginAndEndRuleTests : BuffRuleTest
{
    [Fact]
    public void ASkillsDamageGrowsWithItsLevelAndOnlyAnUltimateTakesTheUltimateBonuses()
    {
        var stats = Us.m_Ability;
        Rows.Finale.m_Damage = 50;

        // Each level after the first adds 3 % of the attack. The sum is a float, so 1.06 × 100 falls just short of 106.
        Assert.Equal(
            (0, 100, 105, 150),
            (stats.GetTotalSkillDamage(NJobType.Warrior, null), Of(Rows.Slash), Of(Rows.Slash, 3), Of(Rows.Finale))
        );
        // Together the two buffs make the ultimate's own 50 count four times, while the 100 beside
        // it stays single: 4 × 50 + 100 = 300. Slash stays at 100, as it is no ultimate.
        Give(Us, Row(IT_UltiOrder, value: 2));
        Give(Us, Row(IR_UltimateUp, value: 1));
        Assert.Equal((100, 4 * 50 + 100), (Of(Rows.Slash), Of(Rows.Finale)));
        // With neither caster nor skill there is nothing to scale by, so the row's plain value
        // comes back.
        Assert.Equal(7, stats.GetTotalBuffValue(Row(Stun, value: 7), null, null));

        // The level is set on a new object made from the row, so one call's level doesn't leak
        // into the next.
        int Of(NSkillData skill, int level = 1) => stats.GetTotalSkillDamage(NJobType.None, new(skill) { m_SkillLevel = level });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoRuleFailsForWantOfACasterASkillOrAnItem(bool active)
    {
        // None and Max are markers at the two ends and not kinds, so the range leaves both out.
        foreach (var kind in Enum.GetValues<NBuffType>().Where(kind => kind is > NBuffType.None and < NBuffType.Max))
        {
            var row = Row(kind, seconds: 0.25f);
            // Caster and skill are both null here. A rule that reads either without asking throws,
            // and the test fails at that kind.
            Us.m_Ability.AddBuffInstance(null, null, row, buffActive: active);
            // A blow each way runs the rules for being hit as well as those for hitting, and the
            // quarter second that follows runs the ones for time and for the end.
            Hit(Them, Us);
            Hit(Us, Them);
            StepSeconds(0.25f);
            // Passes a copy, as clearing may change the very list that is being gone through.
            Us.m_Ability.ClearBuffInst([.. Us.m_Ability.m_BuffInstList]);
            Us.m_Ability.FlushBuffInst();
            foreach (var unit in (NPlayer[])[Us, Them])
            {
                // A kind may have killed, stunned or drained either unit. Both are set right again
                // so that the next kind meets them in working order.
                unit.SetPlayerState(NPlayerState.Enable);
                NCardManager.Refill(unit);
            }
        }
    }

    [Fact]
    public void ADormantCarrierThatIsPermanentOutlivesItsTime()
    {
        var row = Row(Stun, seconds: 1);
        // The row still has a duration of one second. It is the permanent use that has to keep the
        // carrier past it.
        row.BuffTypeData!.m_BuffUse = NBuffUse.Permanent;
        Give(Us, row);

        StepSeconds(2);

        Assert.True(Has(Us, Stun));
    }

    [Fact]
    public void AStackDoesNotTossAUnitAgainAndOnlyACarrierFillsItsShield()
    {
        var toss = Row(Airbone, seconds: 2, stacks: 3);
        var tossed = Give(Us, toss);
        // A mark: a second toss would begin the buff anew and overwrite this 1, so finding it
        // below shows that the stack just raised the count.
        tossed.m_BuffValue = 1;
        Give(Us, toss);
        Assert.Equal((1, 1), (tossed.m_OverlapCount, tossed.m_BuffValue));

        var shield = Row(WindShield, max: 300);
        // The same row gives a carrier its full 300 and the activated form 0.
        Assert.Equal((300, 0), (Give(Us, shield).m_BuffValue, Rouse(Us, shield).m_BuffValue));
    }

    [Fact]
    public void AControlEffectEndsTheSkillThatItsUnitIsPerforming()
    {
        Order(Us, Rows.Slash, Them);
        StepUntil(Us.m_Ai.IsSkillSync);

        // The stun comes while the skill is known to be running, thanks to the wait above. Sent
        // earlier, it would stop the order and not the performance.
        Give(Us, Row(Stun, seconds: 2), Them);

        Assert.False(Us.m_Ai.IsSkillSync());
    }

    [Fact]
    public void BanishmentTakesASummonButSparesAHero()
    {
        // The summoned unit is reached through the buff that made it, so that the same banishment
        // can be tried on it and on a hero.
        var summon = Give(Us, Row(MakeAgo, percent: 100, seconds: 10)).TargetPlayer!;

        Give(Us, Row(MagicJail), Them);
        Give(summon, Row(MagicJail), Them);

        // The hero stays enabled and loses no life, so he is spared altogether and not hurt in
        // place of being banished.
        Assert.Equal((true, 0L, false), (Us.IsEnabled, Lost(Us), summon.IsEnabled));
    }

    // The foe has 1000 life and 100 mana.
    [Theory]
    [InlineData(JeusThunder, false, 50, 30, 30)]
    [InlineData(ManaStiffness, false, 50, 30, 30)]
    [InlineData(StoneMaker, false, 50, 0, 50)]
    [InlineData(GazeOfFear, true, 50, 0, 50)]
    [InlineData(MakingAshes, true, 0, 0, 100)]
    [InlineData(Stalactite, false, 0, 0, 100)]
    [InlineData(PrismLight, false, 0, 0, 100)]
    [InlineData(DivinityProtect, false, 0, 0, 100)]
    [InlineData(DeathSickle, true, 10, 50, 50)]
    [InlineData(OnceBlade, false, 100, 0, 1000)]
    [InlineData(OnceBlade, false, 0, 0, 0)]
    public void ABeginningStrikesItsOwnerAtOnce(NBuffType kind, bool active, float percent, float max, long lost)
    {
        Them.m_Ability.Mana = 100;

        // A positive max caps the blow: DeathSickle's 10 % of 1000 life would be 100 and stops at
        // 50. With max 0 StoneMaker's 50 stands uncut.
        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, percent, max: max), new(Spell), buffActive: active);

        Assert.Equal(lost, Lost(Them));
    }

    // Our hero is down to 500 life; an ally's spell heals 100. A burn keeps the heals that ask from landing.
    [Theory]
    [InlineData(UesEffHeal, false, false, 600)]
    [InlineData(UesEffHeal, false, true, 500)]
    [InlineData(AbsHealing, false, true, 600)]
    [InlineData(JusticeProtect, false, true, 600)]
    [InlineData(FocusCure, false, true, 600)]
    [InlineData(PrismLight, false, true, 600)]
    [InlineData(SurvivalInstint, false, false, 750)]
    [InlineData(SurvivalInstint, false, true, 500)]
    [InlineData(SwiftBattle, true, false, 550)]
    [InlineData(Govere, true, true, 500)]
    public void ABeginningHealsItsOwnerAtOnce(NBuffType kind, bool active, bool burning, long life)
    {
        var ally = Hero(z: 2);
        Us.m_Ability.Hp = 500;
        // The burn separates two sorts of heal: UesEffHeal, SurvivalInstint and Govere leave the
        // life at 500 under it, while AbsHealing, JusticeProtect, FocusCure and PrismLight still
        // bring it to 600.
        if (burning)
            Give(Us, Row(Ignition, seconds: 60), Them);

        // One row serves all the kinds, each of which reads its own fields. UesEffHeal adds 100 to
        // 500, and SurvivalInstint adds 50 % of 500 to reach 750.
        Us.m_Ability.AddBuffInstance(ally, Us, Row(kind, percent: 50, value: 100, condition: 10), new(Spell), buffActive: active);

        Assert.Equal(life, Us.m_Ability.Hp);
    }

    [Fact]
    public void AShieldOrAPlagueIsNeverRenewedAndAFogStacksOnlyInItsActivatedForm()
    {
        var shield = Row(AwLifeShield, seconds: 10, stacks: 3);
        var held = Give(Us, shield, Them);
        // Lets the shield age, so that a renewal, which would set its clock back, can be told from
        // a refusal.
        StepSeconds(1);
        var age = held.m_ProcTime;
        // Null is the answer to a refused addition. The shield allows three stacks, so the refusal
        // is not for want of room.
        Assert.Null(Us.m_Ability.AddBuffInstance(Them, Us, shield));
        Assert.Equal((0, age), (held.m_OverlapCount, held.m_ProcTime));

        var fog = Row(SandFog, seconds: 10, stacks: 3);
        Give(Us, fog);
        Assert.Null(Us.m_Ability.AddBuffInstance(Us, Us, fog));
        Rouse(Us, fog);
        // A count starts at 0 with the first instance, so 1 means that the second activated fog
        // was stacked on the first.
        Assert.Equal(1, Rouse(Us, fog).m_OverlapCount);
    }

    [Fact]
    public void ASecondDrinkHealsAgainAndASunnyDayClearsEachNewHarm()
    {
        Us.m_Ability.Hp = 500;
        var drink = Row(Govere, value: 100, seconds: 10, stacks: 3);
        Rouse(Us, drink);
        Rouse(Us, drink);
        // Each drink heals its 100 on arrival: 500 + 100 + 100.
        Assert.Equal(700, Us.m_Ability.Hp);

        var (slow, sun) = (Row(Slow, seconds: 10, harmful: true), Row(SunnyDay, seconds: 10));
        // The second round is the one that matters: the sunny day is then held already, and its
        // coming again has to clear the new harm too.
        foreach (var time in (int[])[1, 2])
        {
            Give(Us, slow, Them);
            Give(Us, sun);
            Assert.False(Has(Us, Slow), $"time {time}");
        }
    }

    [Fact]
    public void ManaIsExtractedOnlyAsFarAsThereIsAny()
    {
        var row = Row(ManaExtraction, value: 50, stacks: 3);
        (Us.m_Ability.Mana, Them.m_Ability.Mana) = (30, 0);

        Give(Us, row, Them);
        // The row asks for 50, but with 30 there the owner falls to 0, not below, and the caster
        // gains 30 and not 50.
        Assert.Equal((0, 30), (Us.m_Ability.Mana, Them.m_Ability.Mana));
        Us.m_Ability.Mana = 80;
        Give(Us, row, Them);
        // Now there is enough, so the full 50 changes hands: 80 falls to 30, and 30 rises to 80.
        Assert.Equal((30, 80), (Us.m_Ability.Mana, Them.m_Ability.Mana));
    }

    [Fact]
    public void RockPaperScissorsStunsOnlyOnTheThirdHand()
    {
        var stun = Row(Stun, seconds: 60);
        // The hand names the stun through its condition, which holds the index of the row to give.
        var hand = Row(RPS, condition: stun.m_BuffIndex, stacks: 9);

        // Each call plays one more hand on the same foe, so the order of the results is the order
        // of the hands. The fourth must not stun again.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => Stuns()));

        bool Stuns()
        {
            // Takes away the stun of an earlier hand, which lasts 60 seconds and would otherwise
            // be counted for the hands after it.
            Them.m_Ability.RemoveBuffInstance(stun, buffActive: false);
            Give(Them, hand, Us);
            return Has(Them, Stun);
        }
    }

    [Fact]
    public void AGazeFrightensTheFoesInItsConeAndEndsAtOnce()
    {
        var (ahead, beside, behind) = (Foe(x: 3), Foe(x: -0.7f, z: 3), Foe(x: -3));
        // The hero looks along positive x. Seen from the middle of the field, the foe at x -0.7
        // and z 3 is then about 103 degrees off, so just outside even a half circle.
        Us.Node.Rotation = Quaternion.Look(Vector3.Right);

        var gaze = Give(Us, Row(GazeOfFear, percent: 30), Us);

        Assert.Equal([true, true, false, false], ((NPlayer[])[ahead, Them, beside, behind]).Select(unit => Has(unit, GazeOfFear, true)));
        // The gaze on the hero himself is marked for removal at once, though the fright stays on
        // the foes.
        Assert.True(gaze.m_ForceDelete);
    }

    [Fact]
    public void AStarBlessingCostsItsCasterLifeOnlyWhenItCanPay()
    {
        var (blessing, ally) = (Row(StarBlessing, condition: 30), Hero(z: 2));

        Us.m_Ability.Hp = 300;
        Give(ally, blessing, Us);
        // The price is 300 life, and paying it would leave 0, so nothing is taken. At 301 it is
        // paid and 1 is left.
        Assert.Equal(300, Us.m_Ability.Hp);
        Us.m_Ability.Hp = 301;
        Give(ally, blessing, Us);
        Assert.Equal(1, Us.m_Ability.Hp);
    }

    [Theory]
    [InlineData(1, 50, 1.5f)]
    [InlineData(1, 500, 2)]
    [InlineData(1.2f, -50, 1.2f)]
    public void AGiantGrowsFromItsHerosScaleUpToTwice(float scale, float percent, float grown)
    {
        Us.CardData!.m_Scale = scale;

        // A growth of 50 % takes scale 1 to 1.5, one of 500 % stops at 2, and a negative one
        // leaves 1.2 as it was.
        Give(Us, Row(Giant, percent));

        Assert.Equal(grown, Us.Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AnAssaultWithNoFoesLeftFacesTheMiddleOfTheField()
    {
        Fight.Foes.RemovePlayerObj(Them.Node);
        Us.Node.Position = new(3, 0, 3);
        var row = Row(EnemyAssault, value: 5);
        // The buff needs a begin effect, since the direction is read off that effect below.
        row.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/glow_fire");

        var assault = Give(Us, row);

        Assert.Equal(5, assault.m_BuffValue);
        // The dot product of two unit vectors is 1 when they point the same way. From (3, 0, 3)
        // the way to the middle is (-1, 0, -1), normalized.
        Assert.Equal(1, Vector3.Dot(assault.m_InitEffect!.Forward, new Vector3(-1, 0, -1).Normalized), 0.01f);
    }

    [Fact]
    public void ProlongingControlTouchesOnlyHarmsThatCanBeCleansed()
    {
        // This row is not harmful, so its 10 seconds stay. It is active from here on and lengthens
        // the harmful row below by 50 %, to 15.
        Assert.Equal(10, Us.m_Ability.AddBuffInstance(Them, Us, Row(Limited_CC_Time, 50, seconds: 10), buffActive: true)!.m_ActDuration);
        Assert.Equal(15, Us.m_Ability.AddBuffInstance(Them, Us, Row(Limited_CC_Time, 50, seconds: 10, harmful: true))!.m_Duration);
    }

    [Fact]
    public void TimeTurnsBackOnlyTheLifeThatWasLost()
    {
        var row = Row(TimeMachine);
        // In the first pair life was gained, so 700 stays. In the second it fell from 800 to 200
        // and goes back to 800.
        foreach (var (before, after) in (ReadOnlySpan<(long, long)>)[(500, 700), (800, 200)])
        {
            Us.m_Ability.Hp = before;
            // The buff has to begin between the two settings of life, as the life at its beginning
            // is what it returns to.
            var machine = Rouse(Us, row);
            Us.m_Ability.Hp = after;
            machine.m_ForceDelete = true;
            StepFrames(2);
            Assert.Equal(Math.Max(before, after), Us.m_Ability.Hp);
        }
    }

    [Fact]
    public void AnAbsorptionThatTookNothingReleasesNothing()
    {
        var absorption = Give(Us, Row(AbsorptionExp, percent: 100, max: 100));
        // The value still stands at its full 100, so nothing has been absorbed before the end.
        Assert.Equal(100, absorption.m_BuffValue);

        absorption.m_ForceDelete = true;
        StepFrames(2);

        Assert.DoesNotContain(Effects, effect => effect.Get<NExplosion>() != null);
    }

    [Fact]
    public void AnEndHealsOrHurtsItsOwnerByWhatWasStored()
    {
        Us.m_Ability.Hp = 100;
        // Stands in for what was stored in the course of the buff: the end heals 10 % of 1000 plus
        // 50, which is 150 and under the max of 500.
        Give(Us, Row(Transfusion, percent: 10, value: 50, max: 500, seconds: 1)).m_BuffValue1 = 1000;
        // The hurt at this one's end is held to its max of 80. Both last a second and so end
        // within the same wait.
        Us.m_Ability.AddBuffInstance(Them, Us, Row(JordanRiver, percent: 10, max: 80, seconds: 1), new(Rows.Slash), buffActive: true);

        StepSeconds(1.2f);

        Assert.Equal(100 + 150 - 80, Us.m_Ability.Hp);
    }

    [Fact]
    public void AShortChargeStillCountsOnce()
    {
        Give(Us, Row(EnergyCharge, seconds: 0.5f), Us, Rows.Slash);

        StepSeconds(0.6f);

        // The charge ran for just half a second, yet its activated form has to hold one full count
        // of 100.
        Assert.Equal(100, Us.m_Ability.FindBuffInst(EnergyCharge, buffActive: true)?.m_BuffValue1);
    }

    [Fact]
    public void TheArmourOfGodAwakensTheSwordAndTheChargesOfItsWearerWhileWorn()
    {
        var glow = Rows.Path("bundle/shape/effect/buff/glow_fire");
        var sword = Give(Us, Row(SpeedSword86, seconds: 30));
        // Both the begin and the act effect are given, so that waking the charges could add a
        // second effect, which the count below would show.
        var charges = Give(
            Us,
            Rows.Buff(AntiMagic86, seconds: 30, kind: type => (type.m_BeginBuffPath, type.m_ActBuffPath) = (glow, glow))
        );

        // The armour's value is the index of a hero's card, and it is worn for one second, far
        // shorter than the 30 of the two buffs that it wakes.
        Give(Us, Row(ArmorOfGod, value: Rows.Card(Fighter.Ranger).m_CardIndex, seconds: 1));
        Assert.Equal((true, true, 1), (sword.m_BuffActivate, charges.m_BuffActivate, charges.m_InitEffectList?.Count));
        StepSeconds(1.5f);
        // Both buffs outlive the armour and merely go back to sleep. The one effect remains,
        // neither doubled nor taken away.
        Assert.Equal((false, false, 1), (sword.m_BuffActivate, charges.m_BuffActivate, charges.m_InitEffectList?.Count));
    }

    [Fact]
    public void AFallingStarFillsTheCometsOfBothItsTargetAndItsCaster()
    {
        Give(Them, Row(StarMarker, seconds: 10), Us);
        var comet = Give(Them, Row(HalleyComet, seconds: 10, stacks: 5), Us);
        // The target holds its comet as a carrier and the caster in the activated form, so one
        // star has to reach both forms.
        var tail = Rouse(Us, Row(HalleyComet, seconds: 10, stacks: 5));

        Give(Them, Row(StarFragments, percent: 50), Us, Spell);

        // The limit is 5, so a count of 4 is what the star gave and not a count cut off at the
        // limit.
        Assert.Equal((4, 4), (comet.m_OverlapCount, tail.m_OverlapCount));
    }

    [Fact]
    public void AFullShockGivesWayToItsChainedRowForTheShocksOwnTime()
    {
        // The value names the row that follows a full shock. That stun is set to 60 seconds, so a
        // duration of 7 can come from the shock alone.
        var row = Row(Devil_Shock, value: Row(Stun, seconds: 60).m_BuffIndex, stacks: 2, seconds: 7);

        Rouse(Them, row, Us);
        // The second shock reaches the limit of two stacks and so sets off the change to the stun.
        Rouse(Them, row, Us);

        Assert.Equal(7, Them.m_Ability.FindBuffInst(Stun)?.m_Duration);
        Assert.False(Has(Them, Devil_Shock, active: true));
    }

    [Fact]
    public void ACopyOfAHarmGoesBackAndACurseTurnsEachBenefitIntoPain()
    {
        Give(Us, Row(AtomCopy, seconds: 10));
        Give(Us, Row(Slow, seconds: 10, harmful: true), Them);
        // The foe gets a copy, but the hero keeps his own slow too: the harm is returned, not
        // turned away.
        Assert.True(Has(Them, Slow) && Has(Us, Slow));

        Give(Them, Row(AtomDecomposition, percent: 50, seconds: 10, harmful: true), Us);
        Give(Them, Row(AbyssCurse, seconds: 10, harmful: true), Us, Spell);
        // The benefit comes last, as both harms have to be in place to act on its arrival, and
        // from another foe than the one who carries them.
        Give(Them, Row(AD, value: 10, seconds: 10), Foe(z: 2));

        // The benefit is gone, and the foe has paid for it twice over, 50 and 100.
        Assert.Equal((false, 50 + 100L), (Has(Them, AD), Lost(Them)));
    }

    [Fact]
    public void ABookKeepsTheSkillOfTheFirstHarmThatComes()
    {
        var harm = Row(Slow, seconds: 10, harmful: true);
        Give(Us, Row(WriteBook, seconds: 20), Us, Rows.Whirl);

        Us.m_Ability.AddBuffInstance(Them, Us, harm, new(Rows.Finale));
        // The second harm is like the first but for its skill, so the book's skill tells which of
        // the two it kept.
        Us.m_Ability.AddBuffInstance(Them, Us, harm, new(Rows.Slash));

        Assert.Equal(Rows.Finale, Us.m_Ability.FindBuffInst(WriteBook, buffActive: true)?.BySkillData);
        Assert.True(Us.m_SkillInven.IsSkillCool(Rows.Whirl));
    }

    [Fact]
    public void TheReleasedSwordEnergyLastsThroughTheSkillAndEndsAfterIt()
    {
        Give(Us, Row(SwordEnergyRelease));

        Us.m_Ability.OnBuffNotify_OnSkill(Rows.Whirl, 0);
        // Read before the closing notification, as the answer changes with it: the buff has to be
        // there through the skill and gone after it.
        var duringTheSkill = Has(Us, SwordEnergyRelease);
        Us.m_Ability.OnBuffNotify_OnPostSkill(Rows.Whirl, 0);

        Assert.Equal((true, false), (duringTheSkill, Has(Us, SwordEnergyRelease)));
    }
}
