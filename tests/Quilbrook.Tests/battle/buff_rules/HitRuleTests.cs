/*
 * Checks in numbers how buffs alter damage, answer it, or act after a counted series of hits. Some
 * tests call a buff's hook directly with chosen physical and magical parts and read the reworked
 * parts, which leaves out the rest of the damage path. Others send whole hits through Hit or
 * TakeDamage and read the life, mana, cooldowns or buffs that result. Rows come from Row, where an
 * argument left out is mostly zero, so a case sets only the numbers that its rule needs. Witness
 * records the order in which the hooks of one hit run.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The rules that change or answer a hit. A plain hit deals 100.</summary>
public sealed class HitRuleTests : BuffRuleTest
{
    /// <summary>
    /// A max above zero caps the change: 30 percent of 1000 adds 300, but only 50 under a cap of
    /// 50. For IT_HitDamageIncBuff the cap binds the physical part alone (1050 and 1100), for
    /// IT_HitDamageDecBuff both parts (950 each). Nothing is clamped at zero here: 100 less 150
    /// percent is -50.
    /// </summary>
    [Theory]
    [InlineData(HitAdDamageIncBuff, 30, 0, 1000, 0, 1300, 0)]
    [InlineData(HitAdDamageIncBuff, 30, 50, 1000, 0, 1050, 0)]
    [InlineData(IT_HitDamageIncBuff, 10, 50, 1000, 1000, 1050, 1100)]
    [InlineData(IT_HitDamageDecBuff, 10, 50, 1000, 1000, 950, 950)]
    [InlineData(HitApDamageDecBuff, 150, 0, 0, 100, 0, -50)]
    [InlineData(IR_BoostAd, 30, 0, 1000, 0, 1000, 0)]
    [InlineData(Limited_Woman, 25, 0, 1000, 0, 750, 0)]
    [InlineData(Limited_Urk, 25, 0, 1000, 0, 1000, 0)]
    [InlineData(RoadTrial_Enemy, 0, 0, 1000, 0, 10, 0)]
    [InlineData(Blind, 100, 0, 1000, 0, 0, 0)]
    public void AnAttackersBuffReworksItsHit(NBuffType kind, float percent, float max, int ad, int ap, int newAd, int newAp)
    {
        Give(Us, Row(kind, percent, max: max))
            .OnBuffNotify_TryDamage(Them, new(Rows.Slash), ad, ap, NVitalDealType.AdDamage, null, null, out ad, out ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    /// <summary>
    /// Whether a reduction beyond 100 percent stops at zero depends on the kind: OnHitDamageDecBuff
    /// gives 0, OrrinSkill2 gives -50. DragonSkin takes a quarter off 10 and leaves the whole
    /// number 7. Immortality turns 600 and 600 into 999 physical and no magic, but lets 300 and 300
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(OnHitDamageIncBuff, 10, 1000, 500, 1100, 550)]
    [InlineData(OnHitDamageDecBuff, 150, 100, 100, 0, 0)]
    [InlineData(OrrinSkill2, 150, 100, 0, -50, 0)]
    [InlineData(ArmorOfGod, 150, 100, 100, 0, 0)]
    [InlineData(DragonSkin, 25, 10, 0, 7, 0)]
    [InlineData(Immortality, 0, 600, 600, 999, 0)]
    [InlineData(Immortality, 0, 300, 300, 300, 300)]
    [InlineData(Matchless, 0, 300, 300, 0, 0)]
    [InlineData(Hardness, 0, 300, 0, 300, 0)]
    public void ATargetsBuffReworksTheHit(NBuffType kind, float percent, int ad, int ap, int newAd, int newAp)
    {
        Give(Us, Row(kind, percent))
            .OnBuffNotify_TryOnHitDamage(Them, new(Rows.Slash), ad, ap, NVitalDealType.AdDamage, null, null, out ad, out ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    /// <summary>
    /// The owner is of fire, so the fire kind adds 50 percent and the water kind nothing. The
    /// static kind adds its flat 7, while the static skill kind matches the element and still adds
    /// nothing to a plain hit.
    /// </summary>
    [Theory]
    [InlineData(AwDmgIncHeroFire, 150)]
    [InlineData(AwDmgIncHeroWater, 100)]
    [InlineData(AwStaticDmgHeroFire, 107)]
    [InlineData(AwStaticSkillDmgHeroFire, 100)]
    public void AnAwakeningAsksForItsOwnersElement(NBuffType kind, int dealt)
    {
        Us.CardData!.m_Attribute = NAttribute.Fire;
        Give(Us, Row(kind, percent: 50, value: 7));

        Assert.Equal(dealt, Hit(Us, Them));
    }

    /// <summary>
    /// The losses are those of successive hits of 100. A pool of 250 swallows two, has 50 left for
    /// the third, which costs 50, and is gone by the fourth. A PrismShield with an empty pool, or
    /// in its activated form, stops nothing and is deleted at the first hit.
    /// </summary>
    [Theory]
    [InlineData(PrismShield, false, 250, new long[] { 0, 0, 50, 100 })]
    [InlineData(PrismShield, false, 0, new long[] { 100 })]
    [InlineData(PrismShield, true, 250, new long[] { 100 })]
    [InlineData(Transfusion, false, 150, new long[] { 0, 50, 100 })]
    [InlineData(IN_RandShield, true, 200, new long[] { 0, 0, 100 })]
    [InlineData(IS_HpConShield, true, 50, new long[] { 50, 100 })]
    public void AShieldTakesHitsUntilItsPoolIsEmpty(NBuffType kind, bool active, float pool, long[] losses)
    {
        var shield = active ? Rouse(Us, Row(kind, max: pool)) : Give(Us, Row(kind, max: pool));

        // The hits are dealt while the sequence is being compared, so the check for deletion has
        // to follow it.
        Assert.Equal(losses, losses.Select(_ => Hit(Them, Us)));
        Assert.True(shield.m_ForceDelete);
    }

    /// <summary>
    /// An original shot that was not yet copied yields one copy and is marked, which keeps it from
    /// being copied again. A shot that is itself a copy, or is already marked, yields none.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void AShotIsCopiedOnceAndACopyNeverWithoutDrawingWhereItWouldStart(bool original, bool copied, int copies)
    {
        var shot = new Node("shot").Add<NProjectile>();
        (shot.m_IsOriginal, shot.m_IsDuplicated) = (original, copied);
        var scatter = Give(Us, Row(HsienSkill3, percent: 50));
        Rng.Seed(3);

        scatter.OnBuffNotify_TryDamage(Them, new(Rows.Arrow), 100, 0, NVitalDealType.AdDamage, shot, null, out _, out _, out _, out _);

        // The next random number shows whether the rule drew one. With the same seed, an untouched
        // generator gives the same first value again.
        var drawn = Rng.Value;
        Rng.Seed(3);
        Assert.Equal(copies, Node.FindAll<NProjectile>().Count(copy => copy != shot && !copy.m_IsOriginal));
        Assert.True(shot.m_IsDuplicated || !original);
        // Only the refusing cases are compared, since a copy may well use up random numbers.
        if (copies == 0)
            Assert.Equal(Rng.Value, drawn);
    }

    /// <summary>
    /// An original shot uses up the critical blow and a copy leaves it. SivrelSkill2 is there
    /// because it works out a bonus from the same skill, and that inner calculation must not spend
    /// the critical blow on the copy's behalf.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ACopiedShotSpendsNoCriticalBlowAlsoWhereABonusIsWorkedOutFromItsSkill(bool original, bool keeps)
    {
        var shot = new Node("shot").Add<NProjectile>();
        shot.m_IsOriginal = original;
        Give(Us, Row(CriticalAttack));
        Give(Us, Row(SivrelSkill2), skill: Rows.Arrow);

        Us.m_Ability.OnBuffNotify_TryDamage(
            Them,
            new(Rows.Arrow),
            100,
            0,
            NVitalDealType.AdDamage,
            shot,
            null,
            out _,
            out _,
            out _,
            out _,
            checkSameBuff: false
        );

        Assert.Equal(keeps, Has(Us, CriticalAttack));
    }

    /// <summary>
    /// Chances are set to 0 or 100 for CloseEvade, so its outcome is certain. DangerSence,
    /// MaldrekSkill1 and LetonaSkill2 are tested against the skill Whirl, and the first and last
    /// are shown to ignore a plain Slash. WordShield stops both parts and returns half of their
    /// sum, 100 of 200, whereas LightningShield lets the hit through and returns 50.
    /// </summary>
    [Theory]
    [InlineData(Intercept, 100, false, 100, 0, 100, 0, 0)]
    [InlineData(Intercept, 100, false, 0, 100, 0, 0, 0)]
    [InlineData(CloseEvade, 100, false, 100, 0, 0, 0, 0)]
    [InlineData(CloseEvade, 0, false, 100, 0, 100, 0, 0)]
    [InlineData(DangerSence, 0, true, 100, 0, 0, 0, 0)]
    [InlineData(DangerSence, 0, false, 100, 0, 100, 0, 0)]
    [InlineData(MaldrekSkill1, 50, true, 100, 100, 50, 50, 0)]
    [InlineData(LetonaSkill2, 50, true, 100, 0, 0, 0, 0)]
    [InlineData(LetonaSkill2, 50, false, 100, 0, 100, 0, 0)]
    [InlineData(WordShield, 50, false, 100, 100, 0, 0, 100)]
    [InlineData(LightningShield, 50, true, 100, 0, 100, 0, 50)]
    public void ATargetDodgesOrAnswersAHitWhenItsSkillMay(
        NBuffType kind,
        float percent,
        bool bySkill,
        int ad,
        int ap,
        int newAd,
        int newAp,
        long returned
    )
    {
        var answer = Give(Us, Row(kind, percent, max: 1000), skill: Rows.Whirl);

        answer.OnBuffNotify_TryOnHitDamage(
            Them,
            new(bySkill ? Rows.Whirl : Rows.Slash),
            ad,
            ap,
            default,
            null,
            null,
            out ad,
            out ap,
            out _,
            out _
        );

        Assert.Equal((newAd, newAp, returned), (ad, ap, Lost(Them)));
    }

    /// <summary>
    /// The condition of 50 raises the magical 100 to 150. Applied to the negative part as well, it
    /// would give -30 in place of -20.
    /// </summary>
    [Fact]
    public void ComaLeavesAPartBelowZeroAsItIs()
    {
        Give(Us, Row(Coma, condition: 50))
            .OnBuffNotify_TryOnHitDamage(Them, new(Spell), -20, 100, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((-20, 150), (ad, ap));
    }

    /// <summary>
    /// The pool of 500 covers both parts, 120 in all, although the skill deals magic and the 20 is
    /// physical.
    /// </summary>
    [Fact]
    public void SoulFragmentsTakeThePhysicalBonusOfASpellToo()
    {
        var fragments = Rouse(Us, Row(SoulFragments, value: 500));

        fragments.OnBuffNotify_TryOnHitDamage(Them, new(Spell), 20, 100, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((0, 0), (ad, ap));
    }

    /// <summary>
    /// Armour of 300 halves the 100 to 50, the shield takes 10 of that, and armour halves the
    /// remaining 40 again, so 20 is lost.
    /// </summary>
    [Fact]
    public void WhatAShieldLetsThroughMeetsTheArmourASecondTime()
    {
        Give(Us, Row(Armor, value: 300));
        Give(Us, Row(WindShield, max: 10));

        Assert.Equal((50 - 10) / 2, Hit(Them, Us));
    }

    /// <summary>
    /// The share is 30 percent of a hit of 100. A kind bound to one sort of damage heals nothing
    /// from the other, and life starts at 500 to leave room for the healing.
    /// </summary>
    [Theory]
    [InlineData(AdSucking, false, 30)]
    [InlineData(AdSucking, true, 0)]
    [InlineData(ApSuckingTime, true, 30)]
    [InlineData(AdApSucking, false, 30)]
    [InlineData(Devil_ApSucking, false, 0)]
    [InlineData(BloodDrink, true, 30)]
    public void LifeStealHealsByAShareOfTheRightSortOfHit(NBuffType kind, bool magic, int healed)
    {
        Us.m_Ability.Hp = 500;
        Give(Us, Row(kind, percent: 30));

        Hit(Us, Them, magic ? Spell : null);

        Assert.Equal(500 + healed, Us.m_Ability.Hp);
    }

    /// <summary>
    /// The first blow has no skill and still heals 30. Ignition comes only after it, so the
    /// unchanged 530 shows that the second blow healed nothing.
    /// </summary>
    [Fact]
    public void LifeStealNeedsNoSkillButCannotHealTheBurning()
    {
        Us.m_Ability.Hp = 500;
        Give(Us, Row(AdApSuckingTime, percent: 30));

        Them.TakeDamage(NVitalDealType.AdDamage, 100, 0, notiBuff: true, Us, null);
        Give(Us, Row(Ignition));
        Hit(Us, Them);

        Assert.Equal(530, Us.m_Ability.Hp);
    }

    /// <summary>
    /// Ten percent of 1000 is 100, which the physical reflection returns under a cap of 500. A cap
    /// of 0 makes that kind return nothing, and the magical reflection ignores a physical hit.
    /// DamageReflect and WordShield come out at 99.
    /// </summary>
    [Theory]
    [InlineData(IT_AdReflectMax, 500, 100)]
    [InlineData(IT_AdReflectMax, 0, 0)]
    [InlineData(IT_ApReflectMax, 500, 0)]
    [InlineData(FancyCounter, 0, 100)]
    [InlineData(DamageReflect, 0, 99)]
    [InlineData(WordShield, 0, 99)]
    [InlineData(Response, 0, 250)]
    [InlineData(CounterAttack, 0, 250)]
    public void ACounterReturnsPartOfAHitOf1000(NBuffType kind, float max, int returned)
    {
        Rows.Slash.m_ADFactor = 10;
        // Life is raised before it is set to 2000, so that the owner outlives the hit and its
        // counter can be measured on the attacker.
        Give(Us, Row(Life, value: 1000));
        Us.m_Ability.Hp = 2000;
        Give(Us, Row(kind, percent: 10, value: 25, max, condition: 100), skill: Spell);

        Hit(Them, Us);

        Assert.Equal(returned, Lost(Them));
    }

    /// <summary>
    /// The counter would kill an attacker with 20 life. Immortality then turns the blow into a
    /// purely physical one, so no magical part remains to be returned and the life stays at 20.
    /// </summary>
    [Fact]
    public void ACounterForAPhysicalSkillReturnsOnlyWhatStaysMagic()
    {
        Give(Us, Row(CounterAttack, value: 25, condition: 100), skill: Rows.Slash);
        Give(Them, Row(Immortality));
        Them.m_Ability.Hp = 20;

        Hit(Them, Us);

        Assert.Equal(20, Them.m_Ability.Hp);
    }

    /// <summary>
    /// The number is the hit on which the activated form appears on the target. Hits are cut to a
    /// tenth so that the target lives through all ten. DeathSickle alone also starts the cooldown
    /// of the skill that it came from.
    /// </summary>
    [Theory]
    [InlineData(IW_RedIgnition, 3)]
    [InlineData(DeathSickle, 5)]
    [InlineData(ColdFrost, 6)]
    [InlineData(AwStun, 10)]
    public void ACarrierHandsItsEffectToTheTargetOfItsLastCountedHit(NBuffType kind, int hits)
    {
        Rows.Slash.m_ADFactor = 0.1f;
        Give(Us, Row(kind), skill: Rows.Whirl);

        for (var hit = 0; hit < hits; hit++)
        {
            // Checked before each hit, so an effect that arrives too early fails as well.
            Assert.Null(Them.m_Ability.FindBuffInst(kind, buffActive: true));
            Hit(Us, Them);
        }

        Assert.NotNull(Them.m_Ability.FindBuffInst(kind, buffActive: true));
        Assert.Equal(kind == DeathSickle, Us.m_SkillInven.IsSkillCool(Rows.Whirl));
    }

    /// <summary>
    /// The elapsed time is set to the full cool of 10, so counting starts with the first hit. The
    /// fifth takes 30 mana, from 100 to 70. No time passes after that, so the five further hits are
    /// not counted, or the tenth would leave 40.
    /// </summary>
    [Fact]
    public void AnAwakeningCountsOnlyTheHitsAfterItsCool()
    {
        var row = Row(AwThunder, value: 30);
        row.BuffTypeData!.m_BuffCool = 10;
        Give(Us, row).m_ProcTimeSec = 10;

        Assert.Equal(
            [100, 100, 100, 100, 70, 70, 70, 70, 70, 70],
            Enumerable
                .Range(0, 10)
                .Select(_ =>
                {
                    Hit(Us, Them);
                    return Them.m_Ability.Mana;
                })
        );
    }

    /// <summary>
    /// One refund falls within the ten hits and moves the clock on by 30 percent of the cooldown of
    /// 10, from 2 to 5.
    /// </summary>
    [Fact]
    public void ARefundMovesEachRunningCooldownOnByItsShare()
    {
        Give(Us, Row(IS_RandCool, percent: 30));
        var whirl = Us.m_SkillInven.FindSkillInst(Rows.Whirl)!;
        (whirl.m_Cooling, whirl.m_CoolTime, whirl.m_CoolProcTime) = (true, 10, 2);
        var finale = Us.m_SkillInven.FindSkillInst(Rows.Finale)!;
        // Noted before the hits, because a skill that is not cooling must keep its clock as it
        // was.
        var (isFinaleCooling, finaleCooled) = (finale.m_Cooling, finale.m_CoolProcTime);

        for (var hit = 0; hit < 10; hit++)
            Hit(Us, Them);

        Assert.Equal(5, whirl.m_CoolProcTime, 0.001f);
        Assert.Equal((false, finaleCooled), (isFinaleCooling, finale.m_CoolProcTime));
    }

    /// <summary>
    /// Half of the hit of 100 costs the owner 50. Half a percent is 0.5, which has no whole part,
    /// and the full blow of 100 is charged instead.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(0.5f, 100)]
    public void TheBlackArtChargesTheOwnerAShareOfItsHitOrElseTheWholeBlow(float percent, long lost)
    {
        Give(Us, Row(TheBlackArt, percent: percent));

        Hit(Us, Them);

        Assert.Equal(lost, Lost(Us));
    }

    /// <summary>
    /// Negative damage of the Recover kind heals. A tenth of that healing is more than the maximum
    /// of 50.5, so the store is cut to 50 and kept in the activated form.
    /// </summary>
    [Fact]
    public void AHealingShieldStoresUpToTheWholePartOfItsMaximum()
    {
        Give(Us, Row(IA_HealAccumShield, percent: 10, max: 50.5f), Them);
        Us.m_Ability.Hp = 100;

        Us.TakeDamage(NVitalDealType.Recover, -1000, 0, notiBuff: true, Them, null);

        Assert.Equal(50, Us.m_Ability.FindBuffInst(IA_HealAccumShield, buffActive: true)?.m_BuffValue);
    }

    /// <summary>
    /// SteelShock counts five hits. MakeTarget counts heals and hits together, so its four
    /// notifications alternate, with a heal on the odd ones.
    /// </summary>
    [Theory]
    [InlineData(SteelShock, 5, false)]
    [InlineData(MakeTarget, 4, true)]
    public void AMarkedUnitTakesTheChainedRowOnItsLastCountedNotification(NBuffType kind, int notifications, bool healsCount)
    {
        // The value of the mark is the index of the Stun row, which is how the rule finds the buff
        // that it hands out.
        var mark = Give(Us, Row(kind, value: Row(Stun).m_BuffIndex), Them);
        Us.m_Ability.Hp = 900;

        for (var notification = 1; notification <= notifications; notification++)
        {
            Assert.False(Has(Us, Stun));
            if (healsCount && notification % 2 == 1)
                Us.TakeDamage(NVitalDealType.Recover, -1, 0, notiBuff: true, Them, null);
            else
                Hit(Them, Us);
        }

        Assert.True(Has(Us, Stun));
        // Both counters start again; only the shock ends with its blow.
        Assert.Equal((0f, kind == SteelShock), (mark.m_BuffValue + mark.m_BuffValue1, mark.m_ForceDelete));
    }

    /// <summary>
    /// The hit takes 100 from 500 and half of it comes back, which makes 450 although Ignition
    /// blocks the healing of life steal.
    /// </summary>
    [Fact]
    public void ANemesisHealsEvenTheBurning()
    {
        Give(Us, Row(NemesisU, percent: 50));
        Give(Us, Row(Ignition));
        Us.m_Ability.Hp = 500;

        Hit(Them, Us);

        Assert.Equal(450, Us.m_Ability.Hp);
    }

    /// <summary>
    /// Turning to the other hero breaks the row, so two hits, one on the other and two more do not
    /// burst. The third in a row adds 70, and the count starts again after it.
    /// </summary>
    [Fact]
    public void AWeakPointBurstsOnTheThirdHitInARowOnOneHero()
    {
        var other = Foe(z: 1);
        Give(Us, Row(WeakPointAttack, max: 70), skill: Rows.Whirl);

        Assert.Equal(
            [100, 100, 100, 100, 100, 170, 100],
            new[] { Them, Them, other, Them, Them, Them, Them }.Select(target => Hit(Us, target))
        );
    }

    /// <summary>
    /// Whirl put the target to sleep, so its own damage does not count towards the 150. One plain
    /// hit makes 100 and the second 200, which wakes it.
    /// </summary>
    [Fact]
    public void ASleeperWakesWhenOtherSkillsHaveDealtEnough()
    {
        Give(Them, Row(Sleep, value: 150), Us, Rows.Whirl);

        Hit(Us, Them, Rows.Whirl);
        Hit(Us, Them);
        Assert.True(Has(Them, Sleep));
        Hit(Us, Them);
        Assert.False(Has(Them, Sleep));
    }

    /// <summary>
    /// A life of 60 makes the hit of 100 deadly, so the death and kill hooks run too. The recorded
    /// life shows that it is taken between the attacker's "dealt" and the target's "took".
    /// </summary>
    [Fact]
    public void TheHooksOfOneHitRunFromTheAttackerToTheTargetAndBack()
    {
        List<string> heard = [];
        foreach (var (unit, name) in new[] { (Us, "attacker"), (Them, "target") })
        {
            var witness = new Witness(hook => heard.Add($"{name} {hook} at {Them.m_Ability.Hp}"));
            witness.InitBuffInst(unit.m_Ability, unit, null, Row(Courage), null, null, false, default, 0);
            // Put into the list by hand, because AddBuffInstance is given a row and not a ready
            // instance.
            unit.m_Ability.m_BuffInstList.Add(witness);
        }
        Them.m_Ability.Hp = 60;

        Hit(Us, Them);

        Assert.Equal(
            [
                "attacker deals at 60",
                "target takes at 60",
                "attacker dealt at 60",
                "target took at 0",
                "target dies at 0",
                "attacker kills at 0",
            ],
            heard
        );
    }

    /// <summary>
    /// Both buffs work out skill damage, which notifies buffs again. Without an end to that nesting
    /// the call would never return; the range only asks for a plausible total.
    /// </summary>
    [Fact]
    public void BuffsThatWorkOutSkillDamageDoNotCallEachOtherForEver()
    {
        Give(Us, Row(SoulSprint), skill: Rows.Slash);
        Give(Us, Row(SivrelSkill2), skill: Rows.Slash);

        Assert.InRange(Hit(Us, Them), 300, 500);
    }

    /// <summary>
    /// The mark has neither caster nor target, yet three hits must still set off its explosion.
    /// With no caster to reckon from, the explosion carries the amount 0.
    /// </summary>
    [Fact]
    public void AnExplodingMarkBurstsWithoutItsCaster()
    {
        var row = Row(ExplosionMarker);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");
        var mark = Us.m_Ability.AddBuffInstance(null, null, row, new(Rows.Whirl))!;

        for (var hit = 0; hit < 3; hit++)
            Hit(Us, Them);

        Assert.Equal(0, mark.m_InitExplosion!.Get<NExplosion>()!.m_BuffParam);
    }

    /// <summary>
    /// An amount of 40 costs 40 life, but 0.5 has no whole part and gives way to the full blow of
    /// 100. SoulSteal heals its target by the amount instead, and LetonaUlt with 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(None, 40, 460)]
    [InlineData(None, 0.5f, 400)]
    [InlineData(SoulSteal, 40, 540)]
    [InlineData(LetonaUlt, 0, 500)]
    public void ABuffsShotDoesWhatItsKindSaysWithTheAmountThatItCarries(NBuffType kind, float amount, int life)
    {
        Them.m_Ability.Hp = 500;

        Us.ApplyReActSkill(kind, Them, new(Rows.Whirl), default, amount, null, null);

        Assert.Equal(life, Them.m_Ability.Hp);
    }

    /// <summary>
    /// Reports the hooks of a hit by name and hands the damage on unchanged, so that listening does
    /// not alter what is measured.
    /// </summary>
    private sealed class Witness(Action<string> hears) : NRealTurnBuffInstance
    {
        public override void OnBuffNotify_TryDamage(
            NPlayer? target,
            NSkillInstance? skill,
            int ad,
            int ap,
            NVitalDealType kind,
            NProjectile? shot,
            NExplosion? blast,
            out int newAd,
            out int newAp,
            out NVitalDealType newKind,
            out bool locks
        )
        {
            hears("deals");
            (newAd, newAp, newKind, locks) = (ad, ap, kind, false);
        }

        public override void OnBuffNotify_TryOnHitDamage(
            NPlayer? attacker,
            NSkillInstance? skill,
            int ad,
            int ap,
            NVitalDealType kind,
            NProjectile? shot,
            NExplosion? blast,
            out int newAd,
            out int newAp,
            out NVitalDealType newKind,
            out bool locks
        )
        {
            hears("takes");
            (newAd, newAp, newKind, locks) = (ad, ap, kind, false);
        }

        public override void OnBuffNotify_HitDamage(
            int ad,
            int ap,
            NPlayer target,
            NSkillInstance? skill,
            NProjectile? shot,
            NExplosion? blast
        ) => hears("dealt");

        public override void OnBuffNotify_OnHitDamage(
            int ad,
            int ap,
            NPlayer? attacker,
            NSkillInstance? skill,
            NProjectile? shot,
            NExplosion? blast
        ) => hears("took");

        public override void OnBuffNotify_Death(NPlayer? attacker, NSkillInstance? skill) => hears("dies");

        public override void OnBuffNotify_Kill(NPlayer target, NSkillInstance? skill) => hears("kills");
    }
}
