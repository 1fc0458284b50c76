using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs that turn a hit taken from the foe into something more: a row handed on, a stack gained, a blow sent
/// back, or a death put off. The foe's hits deal 100.
/// </summary>
public sealed class TakenHitTable : KindTableTest
{
    /// <summary>The skull knight's guard hands its chained row, here a stun, to the foe whose base attack hit the hero.</summary>
    [Fact]
    public void TheSkullKnightsGuardStunsTheBaseAttacker()
    {
        Give(Us, Row(SkullknightSkill2, value: Row(Stun).m_BuffIndex), Us, Cast);

        Hit(Them, Us, Cast);
        Assert.False(Has(Them, Stun));
        Hit(Them, Us, Rows.Slash);

        Assert.True(Has(Them, Stun));
    }

    /// <summary>The steel shock counts the base attacks its wearer takes and stuns it at the fifth, as it ends.</summary>
    [Fact]
    public void TheSteelShockStunsItsWearerAtTheFifthBaseAttack()
    {
        var shock = Give(Us, Row(SteelShock, value: Row(Stun).m_BuffIndex), Them, Cast);

        Hit(Them, Us, Cast);
        var stunned = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                Hit(Them, Us, Rows.Slash);
                return Has(Us, Stun);
            });

        Assert.Equal([false, false, false, false, true], stunned);
        Assert.True(shock.m_ForceDelete);
    }

    /// <summary>Super strength gains a stack, and 10% of attack with it, for each magical hit taken.</summary>
    [Fact]
    public void SuperStrengthGrowsWithEachMagicalHitTaken()
    {
        Give(Us, Row(SuperStrength, 10, stacks: 5), Us, Cast);

        var attack = new[] { Rows.Slash, Spell, Spell }.Select(skill =>
        {
            Hit(Them, Us, skill);
            return Us.m_Ability.GetTotalAdMax();
        });

        Assert.Equal([110, 120, 130], attack);
    }

    /// <summary>The summoned death sends half of each hit back at the attacker through its caster's skill, and lets its wearer live.</summary>
    [Fact]
    public void TheSummonedDeathStrikesBackAndKeepsItsWearerAlive()
    {
        Give(Us, Row(SummonDeath, 50), Us, Cast);
        Us.m_Ability.Hp = 60;

        Hit(Them, Us, Rows.Slash);

        Assert.Equal((1L, 50L), (Us.m_Ability.Hp, Lost(Them)));
    }

    /// <summary>A projection takes the whole hit and sends half of it back at the attacker.</summary>
    [Fact]
    public void AProjectionTakesTheHitAndSendsHalfBack()
    {
        Give(Us, Row(Projection, 50), Us, Cast);

        Hit(Them, Us, Rows.Slash);

        Assert.Equal((0L, 50L), (Lost(Us), Lost(Them)));
    }

    /// <summary>The whip of pain ties its wearer to the rest of its side, nearest first, and passes half of each hit it takes along.</summary>
    [Fact]
    public void TheWhipOfPainPassesHalfOfEachHitAlongItsLine()
    {
        var (next, last) = (Foe(x: 2), Foe(x: 3.5f));
        var whip = Row(WhipOfPain, 50);
        whip.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/link");
        Give(Them, whip, Us, Cast);

        Hit(Us, Them, Rows.Slash);

        Assert.Equal((100L, 50L, 50L), (Lost(Them), Lost(next), Lost(last)));
    }

    /// <summary>
    /// Molly's dodge slips 2 behind a foe whose skill would hit her, and rouses itself with her skill; the roused dodge slips
    /// away from two more skills. A base attack always lands.
    /// </summary>
    [Fact]
    public void MollysDodgeSlipsBehindTheFoesSkills()
    {
        Give(Us, Row(MollySkill02, seconds: 30), Us, Cast);

        Assert.Equal(100, Hit(Them, Us, Rows.Slash));
        var lost = Enumerable.Range(0, 4).Select(_ => Hit(Them, Us, Cast));

        Assert.Equal([0, 0, 0, 100], lost);
        Assert.Equal((true, false), (Has(Us, MollySkill02, active: true), IsReady(Cast)));
        Assert.Equal(0, Vector3.Distance(Us.Position, Them.Position - Them.Node.Forward * 2), 0.1f);
    }

    /// <summary>Pitt's overload counts the magical hits its wearer takes, and at the third bursts with its caster's skill damage and ends.</summary>
    [Fact]
    public void PittsOverloadBurstsAtTheThirdMagicalHit()
    {
        var row = Row(PittSkill3);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");
        var overload = Them.m_Ability.AddBuffInstance(Us, Them, row, new(Cast))!;

        Hit(Us, Them, Rows.Slash);
        Hit(Us, Them, Spell);
        Hit(Us, Them, Spell);
        Assert.DoesNotContain(Effects, node => node.Get<NExplosion>()?.m_BuffType == PittSkill3);
        Hit(Us, Them, Spell);

        var blast = Assert.Single(Effects, node => node.Get<NExplosion>()?.m_BuffType == PittSkill3).Get<NExplosion>()!;
        Assert.Equal((100, true), (blast.m_BuffParam, overload.m_ForceDelete));
    }

    /// <summary>Molly's carrier hands its caster the active mark, about the wearer, when the caster's skill that gives it hits.</summary>
    [Fact]
    public void MollysCarrierHandsItsCasterTheMark()
    {
        var row = Row(MollySkill01);
        Give(Them, row, Us, Cast);
        Cast.m_TarBuffDataId = row.m_BuffIndex;

        Hit(Us, Them, Rows.Slash);
        Assert.False(Has(Us, MollySkill01, active: true));
        Hit(Us, Them, Cast);

        Assert.Same(Them, Us.m_Ability.FindBuffInst(MollySkill01, true)?.TargetPlayer);
    }
}
