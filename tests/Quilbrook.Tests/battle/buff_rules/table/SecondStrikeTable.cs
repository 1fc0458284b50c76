using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tools;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs whose base attacks strike the foe a second time: the horror knight by its chance while its skill, the
/// hero's blast of 100, is ready, the forced door with what its carrier stored of the hero's hits, and the copies of an
/// aimed shot.
/// </summary>
public sealed class SecondStrikeTable : KindTableTest
{
    /// <summary>The horror knight strikes again with the skill's damage, starts the skill, and puts the row its value names on the foe.</summary>
    [Theory]
    [InlineData(100, new long[] { 200, 100 }, true)]
    [InlineData(0, new long[] { 100, 100 }, false)]
    public void TheHorrorKnightStrikesAgainByItsChance(float chance, long[] losses, bool stuns)
    {
        var stun = Row(Stun);
        Give(Us, Row(HorrorKnight, percent: chance, value: stun.m_BuffIndex), skill: Cast);

        var lost = losses.Select(_ =>
        {
            Them.m_Ability.Hp = 1000;
            Hit(Us, Them);
            return Lost(Them);
        });

        Assert.Equal(losses, lost);
        Assert.Equal((!stuns, stuns), (IsReady(Cast), Has(Them, Stun, active: true)));
    }

    [Fact]
    public void TheHorrorKnightLeavesACastSkillAlone()
    {
        Give(Us, Row(HorrorKnight, percent: 100), skill: Cast);

        Assert.Equal((100, true), (Hit(Us, Them, Cast), IsReady(Cast)));
    }

    /// <summary>The forced door's carrier adds up every hit that its wearer deals, and hands the sum to its active form as it ends.</summary>
    [Fact]
    public void TheForcedDoorStoresTheHitsAndHandsThemOnAsItEnds()
    {
        var door = Give(Us, Row(ForceDoorOpen, seconds: 60), skill: Cast);

        Strike(Rows.Slash);
        Strike(Cast);
        door.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal(200, Us.m_Ability.FindBuffInst(ForceDoorOpen, buffActive: true)?.m_BuffValue);
    }

    /// <summary>The forced door's active form spends its store on the next base attack as a fixed blow, and ends.</summary>
    [Theory]
    [InlineData(true, 150, true)]
    [InlineData(false, 100, false)]
    public void TheForcedDoorSpendsItsStoreOnTheNextBaseAttack(bool baseAttack, long lost, bool spent)
    {
        var door = Rouse(Us, Row(ForceDoorOpen, seconds: 60));
        door.m_BuffValue = 50;

        Assert.Equal(lost, Hit(Us, Them, baseAttack ? Rows.Slash : Cast));
        Assert.Equal(spent, door.m_ForceDelete);
    }

    /// <summary>
    /// Hsien's volley sends a copy of every shot that its wearer aims, from about its hand, carrying the percent, 50, of the
    /// shot's hit of 100; a blow up close is not copied.
    /// </summary>
    [Theory]
    [InlineData(Fighter.Ranger, 50)]
    [InlineData(Fighter.Knight, 0)]
    public void HsiensVolleyCopiesEveryAimedShot(Fighter fighter, float carried)
    {
        var archer = Hero(fighter, z: 1);
        Give(archer, Row(HsienSkill3, percent: 50));
        var copied = 0f;

        Order(archer, archer.m_Ai.GetBaseSkill()!, Them);
        StepUntil(() => Lost(Them) > 0, seconds: 10);
        for (var frame = 0; frame < 3; frame++)
        {
            copied = Math.Max(
                copied,
                Effects
                    .Select(node => node.Get<NProjectile>())
                    .Where(shot => shot is { m_IsOriginal: false })
                    .Sum(shot => shot!.m_BuffParam)
            );
            StepFrames();
        }

        Assert.Equal(carried, copied);
    }

    /// <summary>
    /// The spirit's active form sends a copy of every base shot that its wearer aims from the spirit's orb, 2 above the
    /// wearer, carrying the percent, 50, of the shot's hit of 100.
    /// </summary>
    [Theory]
    [InlineData(IN_Spirit)]
    [InlineData(IN_AttSpirit)]
    public void TheSpiritCopiesEveryAimedBaseShotFromItsOrb(NBuffType kind)
    {
        var archer = Hero(Fighter.Ranger, z: 1);
        var row = Row(kind, percent: 50);
        row.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/glow_light");
        var look = Rouse(archer, row).m_InitEffect.Live!;
        look.Add<NBuffEffect>().m_BuffObj = new Node("Orb", look) { Position = archer.Node.Position + new Vector3(0, 2, 0) };
        var copies = new List<(float, float)>();

        Order(archer, Rows.Arrow, Them);
        StepUntil(() => Lost(Them) > 0, seconds: 10);
        copies.AddRange(
            Effects
                .Select(node => node.Get<NProjectile>())
                .Where(shot => shot is { m_IsOriginal: false })
                .Select(shot => (shot!.m_BuffParam, shot.Node.Position.Y))
        );

        var (carried, height) = Assert.Single(copies);
        Assert.Equal(50, carried);
        Assert.InRange(height, 1.5f, 2.5f);
    }
}
