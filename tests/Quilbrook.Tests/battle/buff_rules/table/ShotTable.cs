using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that throw shots of their own at the foe.</summary>
public sealed class ShotTable : KindTableTest
{
    /// <summary>
    /// The blade's charge fills with the hero's hits on the foe, by its condition, 50, for a base attack and its percent,
    /// 30, for a skill, and at 100 throws a shot of the hero's skill damage, 100, and starts again.
    /// </summary>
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

    /// <summary>
    /// Rohan's awakening copies every fifth physical shot of its ranger's base attack as a shot of half its hit: the foe
    /// loses 100 to each arrow and 50 to the copy.
    /// </summary>
    [Fact]
    public void RohansAwakeningCopiesEveryFifthShot()
    {
        var ranger = Hero(Quilbrook.Tools.Fighter.Ranger, x: -3);
        Give(ranger, Row(AwImmRohan, percent: 50));

        var lost = new List<long>();
        for (var shot = 0; shot < 5; shot++)
        {
            Them.m_Ability.Hp = Them.m_Ability.GetTotalLifeMax();
            Perform(ranger, Rows.Arrow, Them);
            StepSeconds(1);
            lost.Add(Lost(Them));
        }

        Assert.Equal([100, 100, 100, 100, 150], lost);
    }

    private static List<NProjectile> Shots =>
        [.. Effects.Select(node => node.Get<NProjectile>()).OfType<NProjectile>().Where(shot => shot.m_BuffType == BladeCharge)];
}
