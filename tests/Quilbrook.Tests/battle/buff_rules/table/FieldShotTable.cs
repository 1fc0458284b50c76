using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that send blasts and shots of their own kind about the field, or move their wearer over it: on the hero's base
/// attacks, around it with time, from one foe to the next, loaded into its skills' shots, or pulling a foe to the hero. Each carries the skill damage of the hero's blast, 100; the row
/// has value 2.
/// </summary>
public sealed class FieldShotTable : KindTableTest
{
    /// <summary>The rage swing bursts about the hero as it uses a base attack, and not as it uses a skill.</summary>
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, null)]
    public void TheRageSwingBurstsWithEachBaseAttackUsed(bool baseAttack, int? amount)
    {
        Give(Us, Armed(RageSwing), skill: Cast);

        Us.m_Ability.OnBuffNotify_OnSkill(baseAttack ? Rows.Slash : Cast, 0);

        Assert.Equal(amount, Carriers<NExplosion>(RageSwing).SingleOrDefault()?.m_BuffParam);
    }

    /// <summary>The thunder cloud strikes about its wearer every 0.3 s while its caster stands.</summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void TheThunderCloudStrikesAboutItsWearer(bool casterStands, int strikes)
    {
        var cloud = Give(Them, Armed(ThunderCloud), Us, Cast);
        if (!casterStands)
            cloud.m_CastPlayer = null;

        StepSeconds(1);

        Assert.Equal(strikes, Carriers<NExplosion>(ThunderCloud).Count);
        Assert.All(Carriers<NExplosion>(ThunderCloud), strike => Assert.Equal(100, strike.m_BuffParam));
    }

    /// <summary>The record's release shoots at every fifth base attack's target, a shot that leaps on to the value's further units.</summary>
    [Fact]
    public void TheRecordIsReleasedAtTheFifthBaseAttack()
    {
        Give(Us, Armed(ReleaseRecord), skill: Cast);

        for (var hit = 1; hit < 5; hit++)
            Strike(Rows.Slash);
        Assert.Empty(Carriers<NProjectile>(ReleaseRecord));
        Strike(Rows.Slash);

        var shot = Assert.Single(Carriers<NProjectile>(ReleaseRecord));
        Assert.Equal((100f, 2, Them, false), (shot.m_BuffParam, shot.m_AddChaseCnt, shot.m_Target, IsReady(Cast)));
    }

    /// <summary>The soul's crack loads a skill's shot with the caster's skill damage and the value for each spent fragment.</summary>
    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(true, 3, 108)]
    public void TheSoulsCrackLoadsASkillsShot(bool fragments, int extra, float amount)
    {
        if (fragments)
            Rouse(Us, Row(SoulFragments, stacks: 5)).m_OverlapCount = extra;
        var crack = Give(Us, Row(SoulCrack, value: 2), Us, Cast);
        var shot = new NProjectile { m_SkillInst = new(Cast) };

        Us.m_Ability.OnBuffNotify_OnProjectile(shot);

        Assert.Equal((true, amount, true), (shot.m_ReAct, shot.m_BuffParam, crack.m_ForceDelete));
        Assert.Equal(fragments, Us.m_Ability.FindBuffInst(SoulFragments, true)?.m_ForceDelete ?? false);
    }

    [Fact]
    public void TheSoulsCrackLeavesABaseAttacksShot()
    {
        var crack = Give(Us, Row(SoulCrack, value: 2), Us, Cast);
        var shot = new NProjectile { m_SkillInst = new(Rows.Slash) };

        Us.m_Ability.OnBuffNotify_OnProjectile(shot);

        Assert.Equal((false, false), (shot.m_ReAct, crack.m_ForceDelete));
    }

    /// <summary>Lina's bouncing shot goes to each foe in range in turn, the nearest first, twice a second at a value of 2.</summary>
    [Fact]
    public void LinasShotBouncesToEachFoeInTurn()
    {
        var farther = Foe(x: 2.5f);
        var bounce = Us.m_Ability.AddBuffInstance(Us, Them, Row(LinaSkill3, value: 2), new(Spell))!;
        Assert.Null(bounce.TargetPlayer);

        var targets = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                StepSeconds(0.5f);
                return bounce.TargetPlayer;
            });

        Assert.Equal([Them, farther, Them], targets);
    }

    /// <summary>The magnet pulls its wearer to the caster at 10 a second, up to twice the wearer's radius and 0.1, and lets go when the caster falls.</summary>
    [Fact]
    public void TheMagnetPullsItsWearerToTheCaster()
    {
        Them.SetPosition(new(5, 0, 0));
        var magnet = Give(Them, Row(Magnetic, seconds: 60), Us);

        StepSeconds(0.2f);
        Assert.Equal(3, Them.Node.Position.X, tolerance: 0.3f);
        StepSeconds(2);
        Assert.Equal(0.2f, Them.Node.Position.X, tolerance: 0.05f);
        Kill(Us, Them);
        StepFrames(2);

        Assert.True(magnet.m_ForceDelete);
    }

    /// <summary>
    /// Rohan's effect copies each physical base attack shot from where it stands, with the row's percent, half, of the shot's
    /// 100; a melee base attack or a shot already copied is left alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, 50f)]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void RohansEffectCopiesThePhysicalShots(bool shooting, bool original, float? amount)
    {
        var rohan = Give(Us, Row(Rohan, 50), skill: Cast);
        var post = new Node("post").Add<NBuffEffect>();
        post.m_BuffObj = new Node("spot");
        post.m_BuffObj.Position = new(0, 2, 4);
        rohan.m_InitEffect = post.Node;
        var shot = new Node("shot").Add<NProjectile>();
        shot.m_IsOriginal = original;

        var skill = shooting ? Rows.Arrow : Rows.Slash;
        rohan.OnBuffNotify_TryDamage(Them, new(skill), 100, 0, NVitalDealType.AdDamage, shot, null, out _, out _, out _, out _);

        var copy = Carriers<NProjectile>(Rohan).SingleOrDefault();
        Assert.Equal(amount, copy?.m_BuffParam);
        if (copy != null)
            Assert.Equal(new Vector3(0, 2, 4), copy.Node.Position);
    }

    /// <summary>The wild card sends its wearer to stand a step before the ally farthest from the foes' spot.</summary>
    [Fact]
    public void TheWildCardSendsItsWearerToItsRearmostAlly()
    {
        var rearmost = Hero(x: -6);
        var spot = Fight.Foes.GetSpotPos(NEnemyManager.sm_Instance!.m_WaveIndex);
        Assert.True(Vector3.Distance(rearmost.Position, spot) > Vector3.Distance(Us.Position, spot));

        Give(Us, Row(WildCard));

        Assert.Equal(1, Vector3.Distance(Us.Position, rearmost.Position), tolerance: 0.05f);
    }

    /// <summary>
    /// The soul's theft takes the caster's skill damage, 100, from its wearer in shots of an equal share to each unit of the
    /// caster's side, each of which heals the unit it reaches.
    /// </summary>
    [Fact]
    public void TheSoulsTheftHealsTheCastersSideFromItsWearer()
    {
        var ally = Hero(z: 2);
        (Us.m_Ability.Hp, ally.m_Ability.Hp) = (500, 500);

        Them.m_Ability.AddBuffInstance(Us, Them, Shooting(SoulSteal), new(Spell));
        StepSeconds(3);

        Assert.Equal((100L, 550L, 550L), (Lost(Them), Us.m_Ability.Hp, ally.m_Ability.Hp));
    }

    /// <summary>
    /// The star's blessing costs its caster the condition's share of its life, 200, and sends the ally its skill damage and
    /// a share of the ally's life, 100 and 100; a caster that cannot pay sends nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 800, 700)]
    [InlineData(150, 150, 500)]
    public void TheStarsBlessingTradesTheCastersLifeForAHeal(long life, long casterLeft, long allyHealed)
    {
        var ally = Hero(z: 2);
        (Us.m_Ability.Hp, ally.m_Ability.Hp) = (life, 500);
        var row = Shooting(StarBlessing);
        (row.m_BuffPersent, row.m_BuffCondition, row.BuffTypeData!.m_BuffMaxValue) = (10, 20, 1000);

        ally.m_Ability.AddBuffInstance(Us, ally, row, new(Spell));
        Assert.Equal(casterLeft, Us.m_Ability.Hp);
        StepSeconds(3);

        Assert.Equal(allyHealed, ally.m_Ability.Hp);
    }

    /// <summary>
    /// The well of life sends its skill's own buff to each unit of its wearer's side, and ends at once. The shot at the
    /// wearer itself starts where it would land, so while the wearer stands it never moves and brings nothing.
    /// </summary>
    [Fact]
    public void TheWellOfLifeShowersItsSide()
    {
        var ally = Hero(z: 2);
        Cast.m_SelfBuffDataId = Row(AD, value: 7).m_BuffIndex;

        var well = Give(Us, Shooting(WellofLife), skill: Cast);
        Assert.True(well.m_ForceDelete);
        StepSeconds(3);

        Assert.Equal((false, true, false), (Has(Us, AD, active: true), Has(ally, AD, active: true), Has(Them, AD, active: true)));
    }

    /// <summary>The active arrest drags its wearer to the point where it was laid at 4 a second; the sacred mark at its value over its time.</summary>
    [Theory]
    [InlineData(MagneticArrest, 3)]
    [InlineData(SacredMark, 4)]
    public void AnArrestDragsItsWearerToItsPoint(NBuffType kind, float x)
    {
        Them.SetPosition(new(5, 0, 0));

        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, value: 4, seconds: 2), new(Spell), null, new(-5, 0, 0), buffActive: true);
        StepSeconds(0.5f);

        Assert.Equal(x, Them.Node.Position.X, tolerance: 0.25f);
    }

    /// <summary>
    /// Molly's active mark remembers each foe that the skill is cast at; at the third it lays a blast of the caster's skill
    /// damage between the first and the third, and ends.
    /// </summary>
    [Fact]
    public void MollysMarkLaysABlastBetweenTheFirstAndTheThirdFoe()
    {
        var (second, third) = (Foe(x: 2, z: 2), Foe(x: 4));
        var row = Armed(MollySkill01);
        row.BuffTypeData!.m_BuffOverlapCount = 5;

        foreach (var foe in (NPlayer[])[Them, second])
            Us.m_Ability.AddBuffInstance(Us, foe, row, new(Spell), buffActive: true);
        Assert.Empty(Carriers<NExplosion>(MollySkill01));
        var mark =
            Us.m_Ability.AddBuffInstance(Us, third, row, new(Spell), buffActive: true) ?? Us.m_Ability.FindBuffInst(MollySkill01, true)!;

        var blast = Assert.Single(Carriers<NExplosion>(MollySkill01));
        Assert.Equal((100, true), (blast.m_BuffParam, mark.m_ForceDelete));
        Assert.Equal((Them.Position + third.Position) / 2, blast.Node.Position);
    }

    /// <summary>The sun turns its blast to the foe that the moon marks, and fires a shot of the caster's skill damage each second.</summary>
    [Fact]
    public void TheSunShinesAtTheMoonEachSecond()
    {
        Give(Them, Row(NebraSkyMoon), Us, Spell);
        var sun = Us.m_Ability.AddBuffInstance(Us, Us, Armed(NebraSkySun), new(Spell))!;

        StepSeconds(0.3f);
        var towards = (Them.Position - Us.Position) with { Y = 0 };
        Assert.Equal(1, Vector3.Dot(sun.m_InitExplosion!.Forward, towards.Normalized), tolerance: 0.01f);
        Assert.Equal(100, Lost(Them));
        StepSeconds(1);

        Assert.Equal(200, Lost(Them));
    }

    /// <summary>The chickens' blast walks to the hero whose group its row names, at the row's condition, 2, a second.</summary>
    [Fact]
    public void TheChickensWalkToTheirHero()
    {
        var keeper = Hero(x: -6);
        var row = Armed(SummonChickin);
        (row.m_BuffValue, row.m_BuffCondition) = (keeper.CardData!.m_CardGroup, 2);
        var chickens = Us.m_Ability.AddBuffInstance(Us, Us, row, new(Spell), null, new(4, 0, 0))!;

        StepSeconds(1);

        Assert.Equal(2, chickens.m_InitExplosion!.Position.X, tolerance: 0.2f);
    }

    private NBuffData Armed(NBuffType kind)
    {
        var row = Row(kind, value: 2);
        (row.BuffTypeData!.m_ExpDataId, row.BuffTypeData.m_ProjDataId) = (Rows.Explosion("burst_fire"), Rows.Projectile("missile_fire"));
        return row;
    }

    private NBuffData Shooting(NBuffType kind)
    {
        var row = Row(kind);
        row.BuffTypeData!.m_ProjDataId = Rows.Projectile("missile_fire");
        return row;
    }

    private static List<T> Carriers<T>(NBuffType kind)
        where T : SkillCarrier => [.. Effects.Select(node => node.Get<T>()).OfType<T>().Where(carrier => carrier.m_BuffType == kind)];
}
