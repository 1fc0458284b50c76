using static Quilbrook.Battle.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The blade's charge fills with the hero's hits on the foe, by its condition, 50, for a base attack and its percent, 30,
/// for a skill, and at 100 throws a shot of the hero's skill damage, 100, at the foe, and starts again.
/// </summary>
public sealed class ShotTable : KindTableTest
{
    [Theory]
    [InlineData(BaseSlash, 2)]
    [InlineData(CastWhirl, 4)]
    public void TheBladesChargeThrowsAShotAtAHundred(Blow blow, int hits)
    {
        var row = Row(BladeCharge, percent: 30, condition: 50);
        row.BuffTypeData!.m_ProjDataId = Rows.Projectile("arrow_wind");
        var charge = Give(Us, row, skill: Cast);

        for (var hit = 1; hit < hits; hit++)
            Strike(SkillOf(blow));
        Assert.Empty(Shots);
        Strike(SkillOf(blow));

        Assert.Equal([100f], Shots.Select(shot => shot.m_BuffParam));
        Assert.Equal(0, charge.m_BuffValue);
    }

    private static List<NProjectile> Shots =>
        [.. Effects.Select(node => node.Get<NProjectile>()).OfType<NProjectile>().Where(shot => shot.m_BuffType == BladeCharge)];
}
