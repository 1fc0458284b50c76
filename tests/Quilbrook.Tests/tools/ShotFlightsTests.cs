using System.Xml.Linq;
using Quilbrook.Battle;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>How often the bake reads that a shot of a template may land on one unit is the most that the battle lands it there.</summary>
public class ShotFlightsTests : BattleTest
{
    /// <summary>
    /// A shot fired at the first of two foes side by side, which leaps on so many times, or passes through both: the battle
    /// lands it on the first no more often than the bake reads of the same markup, for which its leaps come back to the first
    /// at every second one.
    /// </summary>
    [Theory]
    [InlineData("chain_wind", 0, 1)]
    [InlineData("chain_wind", 1, 1)]
    [InlineData("chain_wind", 2, 2)]
    [InlineData("chain_wind", 3, 2)]
    [InlineData("chain_wind", 4, 3)]
    [InlineData("lance_wind", 0, 1)]
    public void A_shot_lands_on_the_first_of_two_foes_as_often_as_the_bake_reads(string template, int leaps, int landings)
    {
        NPlayer[] foes = [Foe(x: 3), Foe(x: 4.2f)];
        Assert.Equal(landings, ShotFlights.Of(Fired(template, leaps, foes)));
        // Where it leaps back and forth longer, its flight may end before its leaps do.
        Assert.InRange((1000 - (int)foes[0].m_Ability.Hp) / 100, leaps < 4 ? landings : 1, landings);
    }

    /// <summary>
    /// A shot that leaps on goes from the foe that it struck to the farthest other, far beyond the range of the skill that
    /// fired it, and the bake reads that it leaps; one that passes through the foes in its way, or that leaps no more, strikes
    /// no foe that far off.
    /// </summary>
    [Theory]
    [InlineData("chain_wind", 1, true)]
    [InlineData("chain_wind", 0, false)]
    [InlineData("lance_wind", 0, false)]
    public void A_shot_that_leaps_strikes_a_foe_far_beyond_its_range(string template, int leaps, bool strikesAfar)
    {
        NPlayer[] foes = [Foe(x: 3), Foe(x: 3 + 3 * Rows.Arrow.m_AttackRage)];
        Assert.Equal(leaps > 0, ShotFlights.Leaps(Fired(template, leaps, foes)));
        Assert.Equal(strikesAfar, foes[1].m_Ability.Hp < 1000);
    }

    /// <summary>
    /// A ranger four paces behind the line fires the template's shot at the first foe, set to leap on so many times, and the
    /// battle plays it out: the markup that the bake would read of it.
    /// </summary>
    private XElement Fired(string template, int leaps, NPlayer[] foes)
    {
        Rows.Arrow.m_ProjectileDataId = Rows.Projectile(template);
        Order(Hero(Fighter.Ranger, x: -4), Rows.Arrow, foes[0]);
        StepUntil(() => Node.FindAll<NProjectile>().Any());
        var shot = Node.FindAll<NProjectile>().Single();
        shot.m_ChaseCount = shot.m_CurChaseCountStep = leaps;
        StepUntil(() => Effects.Count == 0);
        return new XElement(
            "Node",
            new XElement(nameof(NProjectile), new XAttribute("m_ChaseCount", leaps), new XAttribute("m_HitCount", shot.m_HitCount))
        );
    }
}
