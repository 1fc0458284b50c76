using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs that heal it from the hits that it deals: what the hero, at 500 of its 1000 life, gains from one hit of
/// 100 on the foe. The buff has percent 30; the hero has 100 attack.
/// </summary>
public sealed class LifeStealTable : KindTableTest
{
    [Theory]
    // A share of the whole hit, of the damage type that the kind names.
    [InlineData(AdSucking, BaseSlash, 30)]
    [InlineData(AdSucking, CastWhirl, 30)]
    [InlineData(AdSucking, BaseBolt, 0)]
    [InlineData(ApSucking, BaseBolt, 30)]
    [InlineData(ApSucking, BaseSlash, 0)]
    [InlineData(AdApSucking, BaseSlash, 30)]
    [InlineData(AdApSucking, BaseBolt, 30)]
    // A share of the physical or the magical part, while the devil crystals work.
    [InlineData(Devil_AdSucking, BaseSlash, 30)]
    [InlineData(Devil_AdSucking, BaseBolt, 0)]
    [InlineData(Devil_ApSucking, BaseBolt, 30)]
    [InlineData(Devil_ApSucking, BaseSlash, 0)]
    // A share of the hero's own attack, at every hit.
    [InlineData(BloodDrink, BaseSlash, 30)]
    [InlineData(BloodDrink, BaseBolt, 30)]
    [InlineData(BloodDrink, CastWhirl, 30)]
    public void AHitDealtHealsTheHero(NBuffType kind, Blow blow, long healed)
    {
        Give(Us, Row(kind, percent: 30), skill: Cast);
        Us.m_Ability.Hp = 500;

        Strike(SkillOf(blow));

        Assert.Equal(500 + healed, Us.m_Ability.Hp);
    }
}
