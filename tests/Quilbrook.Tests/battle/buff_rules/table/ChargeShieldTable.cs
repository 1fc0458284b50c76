using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The shields of charges: each charge, one for each effect that the shield showed as it began, turns 30% of one qualifying
/// hit of 100 from the foe back on the foe, and the shield ends with its last charge. What the hero and the foe lose, and
/// whether the shield has ended.
/// </summary>
public sealed class ChargeShieldTable : KindTableTest
{
    [Theory]
    // The boomerang answers a magical skill.
    [InlineData(BoomerangShield, BaseBolt, 70, 30, true)]
    [InlineData(BoomerangShield, BaseSlash, 100, 0, false)]
    // The anti-magic answers the magical part of any hit.
    [InlineData(AntiMagic86, BaseBolt, 70, 30, true)]
    [InlineData(AntiMagic86, BaseSlash, 100, 0, false)]
    public void AChargeTurnsAShareOfAHitBack(NBuffType kind, Blow blow, long heroLoss, long foeLoss, bool ends)
    {
        var row = Row(kind, percent: 30);
        row.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/glow_fire");
        var shield = Give(Us, row, skill: Cast);

        Hit(Them, Us, SkillOf(blow));

        Assert.Equal((heroLoss, foeLoss, ends), (Lost(Us), Lost(Them), shield.m_ForceDelete));
    }

    [Theory]
    [InlineData(BoomerangShield)]
    [InlineData(AntiMagic86)]
    public void AShieldWithoutChargesTurnsNothingBack(NBuffType kind)
    {
        var shield = Give(Us, Row(kind, percent: 30), skill: Cast);

        Hit(Them, Us, Spell);

        Assert.Equal((100L, 0L, true), (Lost(Us), Lost(Them), shield.m_ForceDelete));
    }
}
