using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Cue;

namespace Quilbrook.Tests.Battle;

/// <summary>What sets off a carrier's blast or shot.</summary>
public enum Cue
{
    /// <summary>The hero's melee base attack lands on the foe.</summary>
    BaseHit,

    /// <summary>The hero's cast skill lands on the foe.</summary>
    CastHit,

    /// <summary>The hero casts its skill.</summary>
    SkillUse,

    /// <summary>A second passes.</summary>
    Second,

    /// <summary>The foe's cast skill lands on the hero.</summary>
    SkillTaken,

    /// <summary>The hero falls.</summary>
    Death,
}

/// <summary>
/// The carriers that let off a blast or a shot of their own kind, which then reacts to the units it meets: on which cue, at
/// the nth, and with which amount. The carrier has percent 30, value 7 and cap 1000, and a cool of 5 s; it was given by the
/// hero's cast skill, whose shot it borrows; the hero has 100 attack and magic, 100 armour and no resistance.
/// </summary>
public sealed class BlastTable : KindTableTest
{
    public BlastTable() => Give(Us, Rows.Buff(Armor, 100));

    [Theory]
    // A share of the hero's magic, healing around it, every eighth base attack.
    [InlineData(IA_Rescue, BaseHit, 8, 30)]
    // Every melee base attack, a share of the hit.
    [InlineData(IW_BigWield, BaseHit, 1, 30)]
    // Every third base attack, on the foe, the value.
    [InlineData(IW_Thunder, BaseHit, 3, 7)]
    // The awakened meteor, every tenth base attack while its cool is ready, on the foe, the value.
    [InlineData(AwMeteo, BaseHit, 10, 7)]
    // Each base attack, on the foe, the hero's skill damage.
    [InlineData(GodOfAngry, BaseHit, 1, 100)]
    // The third base attack on one foe, there, the hero's skill damage.
    [InlineData(ExplosionMarker, BaseHit, 3, 100)]
    // A skill's hit on the hero while the skill is ready, around the hero, its skill damage; its fall, the percent of it.
    [InlineData(LastExplosion, SkillTaken, 1, 100)]
    [InlineData(LastExplosion, Death, 1, 30)]
    // The third or fifth base attack while the skill is ready, on the foe, the hero's skill damage.
    [InlineData(ExtremeColumn, BaseHit, 3, 100)]
    [InlineData(EntranceToUnderworld, BaseHit, 3, 100)]
    [InlineData(Frostbite, BaseHit, 5, 100)]
    // While the skill is ready, every second or fifth base attack, the hero's skill damage.
    [InlineData(DoubleBlade, BaseHit, 2, 100)]
    [InlineData(BallFire, BaseHit, 5, 100)]
    // Every third base attack, in front of the hero, its skill damage.
    [InlineData(ElecCharge, BaseHit, 3, 100)]
    // A cast skill's hit, once a cool, a share of the hero's attack and magic.
    [InlineData(IN_SkillAttMeteo, CastHit, 1, 60)]
    // The use of a cast skill, once a cool, a share of the hero's defences up to the cap.
    [InlineData(IN_SkillEarthquake, SkillUse, 1, 30)]
    // The use of a cast skill, to hand the skill's own buff to the allies that it meets.
    [InlineData(IH_SkillPureRange, SkillUse, 1, 0)]
    [InlineData(IR_SkillRangeMana, SkillUse, 1, 0)]
    // Each cool, around the caster, the value.
    [InlineData(IA_Sunflame, Second, 1, 7)]
    // The heroes' own blasts: on the foe every third or fifth base attack while the skill is ready, with the skill's damage.
    [InlineData(Punishment, BaseHit, 3, 100)]
    [InlineData(SteelPile, BaseHit, 5, 100)]
    // On every base attack: the hit itself (which Maylin's 30% more attack makes 130), a share of the hero's magic, or a
    // skill's damage.
    [InlineData(MaylinUltimate, BaseHit, 1, 130)]
    [InlineData(NewBlood, BaseHit, 1, 30)]
    [InlineData(MoonSkyDance, BaseHit, 1, 100)]
    [InlineData(ThunderStrike, BaseHit, 1, 100)]
    [InlineData(ThunderHammer, BaseHit, 1, 100)]
    // On every cast skill's hit, a wind for the hero's side that carries nothing.
    [InlineData(ValleyOfWind, CastHit, 1, 0)]
    public void ACarrierLetsOffItsBlastAtItsCue(NBuffType kind, Cue cue, int nth, int amount)
    {
        Arm(kind, Cast);

        for (var cued = 1; cued < nth; cued++)
            Prompt(cue);
        Assert.Empty(Blasts(kind));
        Prompt(cue);

        Assert.Equal([amount], Blasts(kind).Select(blast => blast.m_BuffParam));
    }

    /// <summary>
    /// The energy charge grows by its condition, 50, in hundredths a second while it lasts, and at its end hands its active
    /// form, the shot it lets go, its growth and the hero's skill damage for each second past the first it was held, at least once.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f, 300)]
    [InlineData(0.5f, 0.25f, 100)]
    public void TheEnergyChargeLetsGoAShotThatGrewAsItWasHeld(float seconds, float growth, float damage)
    {
        var row = Row(EnergyCharge, condition: 50, seconds: seconds);
        row.BuffTypeData!.m_ActBuffPath = Rows.Path("bundle/shape/effect/buff/glow_fire");
        Give(Us, row, skill: Cast);

        StepSeconds(seconds + 0.2f);

        var shot = Us.m_Ability.FindBuffInst(EnergyCharge, buffActive: true)!;
        Assert.Equal(growth, shot.m_BuffValue, 0.1f);
        Assert.Equal(damage, shot.m_BuffValue1, damage * 0.05f);
    }

    /// <summary>The charge's active form loads the shot it goes with: raised and swollen by its growth, and reacting with its damage.</summary>
    [Theory]
    [InlineData(true, 3, 300)]
    [InlineData(false, 1, 0)]
    public void TheEnergyChargeLoadsItsShot(bool active, float scale, float carried)
    {
        var row = Row(EnergyCharge, condition: 50);
        var charge = active ? Rouse(Us, row) : Give(Us, row);
        (charge.m_BuffValue, charge.m_BuffValue1) = (2, 300);
        var start = Us.Node.Position + Vector3.Up;
        var node = NProjectile.SpawnProjectile(
            Us,
            Them,
            new(Spell),
            null,
            NApplyType.Enemy,
            false,
            None,
            start,
            Quaternion.Identity,
            Vector3.One
        )!;
        var (shot, height) = (node.Get<NProjectile>()!, node.Position.Y);

        charge.OnBuffNotify_OnProjectile(shot);

        Assert.Equal((active, carried, scale), (shot.m_ReAct, shot.m_BuffParam, node.LocalScale.X));
        Assert.Equal(height + (active ? 0.5f : 0), node.Position.Y, 0.01f);
    }

    /// <summary>Letona's ultimate lets off its blast where it was made, following its caster, with the caster's skill damage.</summary>
    [Fact]
    public void LetonasUltimateLetsOffItsBlastAsItBegins()
    {
        var row = Row(LetonaUlt, percent: 30);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");

        Them.m_Ability.AddBuffInstance(Us, Them, row, new(Cast), attackPos: Them.Node.Position);

        Assert.Equal([100], Blasts(LetonaUlt).Select(blast => blast.m_BuffParam));
    }

    [Theory]
    [InlineData(IN_SkillAttMeteo, CastHit)]
    [InlineData(IN_SkillEarthquake, SkillUse)]
    public void ACarrierOfACoolLetsOffOneBlastInEachCool(NBuffType kind, Cue cue)
    {
        Arm(kind, Cast);

        Prompt(cue);
        Prompt(cue);
        Assert.Single(Blasts(kind));
        StepSeconds(5.5f);
        var earlier = Blasts(kind);
        Prompt(cue);

        Assert.Single(Blasts(kind).Except(earlier));
    }

    [Theory]
    [InlineData(IA_Rescue, CastHit, 8)]
    [InlineData(IW_BigWield, CastHit, 1)]
    [InlineData(IW_Thunder, CastHit, 3)]
    [InlineData(Frostbite, CastHit, 5)]
    [InlineData(GodOfAngry, CastHit, 1)]
    [InlineData(ExplosionMarker, CastHit, 3)]
    [InlineData(IN_SkillAttMeteo, BaseHit, 1)]
    [InlineData(IN_SkillEarthquake, BaseHit, 1)]
    [InlineData(IH_SkillPureRange, BaseHit, 1)]
    [InlineData(Punishment, CastHit, 3)]
    [InlineData(MaylinUltimate, CastHit, 1)]
    [InlineData(NewBlood, CastHit, 1)]
    [InlineData(MoonSkyDance, CastHit, 1)]
    [InlineData(ThunderStrike, CastHit, 1)]
    [InlineData(ThunderHammer, CastHit, 1)]
    [InlineData(ValleyOfWind, BaseHit, 1)]
    public void ACarrierLetsOffNothingAtAnotherCue(NBuffType kind, Cue cue, int times)
    {
        Arm(kind, Cast);

        for (var cued = 0; cued < times; cued++)
            Prompt(cue);

        Assert.Empty(Blasts(kind));
    }

    /// <summary>The thunder's blast also burns the value of the foe's mana, never below nothing.</summary>
    [Theory]
    [InlineData(60, 53)]
    [InlineData(5, 0)]
    public void TheThunderBurnsTheFoesMana(int mana, int left)
    {
        Arm(IW_Thunder, Cast);
        Them.m_Ability.Mana = mana;

        for (var hit = 0; hit < 3; hit++)
            Strike(Rows.Slash);

        Assert.Equal(left, Them.m_Ability.Mana);
    }

    /// <summary>The chain ball throws the giving skill's shot at the foe, carrying a share of the hero's magic.</summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, null)]
    public void TheChainBallThrowsItsSkillsShotAsTheHeroCastsASkill(bool shooting, int? amount)
    {
        Arm(IN_ChainBall, shooting ? Rows.Volley : Cast);

        Us.m_Ability.OnBuffNotify_OnSkill(Cast, 0);

        var shot = Effects.Select(node => node.Get<NProjectile>()).FirstOrDefault(shot => shot?.m_BuffType == IN_ChainBall);
        Assert.Equal(amount, (int?)shot?.m_BuffParam);
    }

    private void Arm(NBuffType kind, NSkillData skill)
    {
        var row = Row(kind, percent: 30, value: 7, max: 1000);
        (row.BuffTypeData!.m_BuffCool, row.BuffTypeData.m_ExpDataId) = (5, Rows.Explosion("burst_fire"));
        Give(Us, row, skill: skill);
    }

    private void Prompt(Cue cue)
    {
        switch (cue)
        {
            case BaseHit:
                Strike(Rows.Slash);
                break;
            case CastHit:
                Strike(Cast);
                break;
            case SkillUse:
                Us.m_Ability.OnBuffNotify_OnSkill(Cast, 0);
                break;
            case SkillTaken:
                Hit(Them, Us, Cast);
                break;
            case Death:
                Kill(Us, Them);
                break;
            default:
                StepSeconds(1);
                break;
        }
    }

    private static List<NExplosion> Blasts(NBuffType kind) =>
        [.. Effects.Select(node => node.Get<NExplosion>()).OfType<NExplosion>().Where(blast => blast.m_BuffType == kind)];
}
