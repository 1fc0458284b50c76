using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests;

// How the bound of a hit on a named foe meets what the battle's own damage rule lands on it.
public partial class UnitSheetTests
{
    /// <summary>
    /// A grown mage's cinder burst on a front-line foe whose resistance its place raises by a share: 41 points, 12 % more, are
    /// 45.92, which the battle holds as 45 before the mage's penetration takes a point. The bound is what the game's rule lands
    /// at the skill's best roll, never less, however the defence's fraction falls, and no looser than the rounding of a hit.
    /// </summary>
    [Theory]
    [InlineData(1.12f, 41f, 1f)]
    [InlineData(1.12f, 25f, 1f)]
    [InlineData(1.27f, 56f, 0f)]
    [InlineData(1f, 45f, 1f)]
    public void A_hit_on_a_named_foe_is_bound_to_what_the_battle_lands_of_its_whole_defence(float ratio, float points, float penetration)
    {
        const int burst = 212;
        var magic = new StatShape(1.164f, 1154);
        var dealer = new UnitSheet(10_000, 1523, 5_000)
        {
            Element = NAttribute.Fire,
            Hits = new Dictionary<int, IReadOnlyList<SkillHit>>
            {
                [burst] = [new(NDamageType.Ap, 46, 0, 1.1, new(new StatShape(1.084f, 262), magic))],
            },
            Piercing = (default, new(0, 0, penetration, 0)),
        };
        var foe = new UnitSheet(1_760, 54, 100) { Element = NAttribute.Earth, Guard = new(default, new StatShape(ratio, points)) };

        var best = Maths.FloorToInt(46 + 1.1f * (int)magic.Total);
        var resistance = (int)(Math.Max(ratio, 0) * points);
        int Landed(int defence) =>
            DamageRules.Mitigate(Maths.RoundToInt(best * DamageRules.AdvantageFactor), DamageRules.Pierce(defence, 0, 0, penetration, 0));
        Assert.InRange(dealer.BoundOn(burst, foe, [dealer]), Landed(resistance), Landed(resistance) + 3);
    }
}
