using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The items' carriers that hand the active form of their own row out as the hero's skill hits the foe, or heals: to the
/// foe, to the hero, or to both; some only once a cool of 5 s, and some by using their giving skill, the hero's blast. Each
/// row gives what the hero and the foe hold after two hits a moment apart, and whether the blast is still ready.
/// </summary>
public sealed class SkillHandingTable : KindTableTest
{
    [Theory]
    [InlineData(IW_DarkAx, CastWhirl, 0, 1, true)]
    [InlineData(IW_DarkAx, BaseSlash, 0, 0, true)]
    [InlineData(IW_KingSord, CastWhirl, 0, 1, true)]
    [InlineData(IW_KingSord, BaseSlash, 0, 0, true)]
    [InlineData(IR_StealAp, CastWhirl, 1, 1, true)]
    [InlineData(IR_StealAp, BaseSlash, 0, 0, true)]
    [InlineData(IR_BoostSuck, CastWhirl, 1, 0, true)]
    [InlineData(IR_BoostSuck, BaseSlash, 0, 0, true)]
    [InlineData(IR_LifeWellBaseAtt, CastWhirl, 1, 0, true)]
    [InlineData(IR_LifeWellBaseAtt, BaseSlash, 0, 0, true)]
    [InlineData(IN_Spirit, CastWhirl, 1, 0, false)]
    [InlineData(IN_Spirit, BaseSlash, 0, 0, true)]
    [InlineData(IN_AttSpirit, CastWhirl, 1, 0, false)]
    [InlineData(IN_AttSpirit, BaseSlash, 0, 0, true)]
    public void ASkillsHitHandsTheRowOut(NBuffType kind, Blow blow, int hero, int foe, bool ready)
    {
        var row = Row(kind, percent: 30, stacks: 5);
        row.BuffTypeData!.m_BuffCool = 5;
        Give(Us, row, skill: Cast);

        Strike(SkillOf(blow));
        Strike(SkillOf(blow));

        Assert.Equal((hero, foe, ready), (Handed(Us, kind), Handed(Them, kind), IsReady(Cast)));
    }

    [Theory]
    [InlineData(IW_KingSord, 1)]
    [InlineData(IW_DarkAx, 2)]
    public void AWeaponOfACoolHandsItsRowOutOnceInEachCool(NBuffType kind, int stacks)
    {
        var row = Row(kind, percent: 30, stacks: 5);
        row.BuffTypeData!.m_BuffCool = 5;
        Give(Us, row, skill: Cast);

        Strike(Cast);
        Strike(Cast);

        Assert.Equal(stacks - 1, Them.m_Ability.FindBuffInst(kind, buffActive: true)!.m_OverlapCount);
    }

    [Fact]
    public void TheAttackSpiritAlsoComesEveryFifthBaseAttack()
    {
        Give(Us, Row(IN_AttSpirit, percent: 30), skill: Cast);

        for (var hit = 1; hit < 5; hit++)
            Strike(Rows.Slash);
        Assert.Equal(0, Handed(Us, IN_AttSpirit));
        Strike(Rows.Slash);

        Assert.Equal((1, true), (Handed(Us, IN_AttSpirit), IsReady(Cast)));
    }

    [Theory]
    [InlineData(CastWhirl, -100, 1)]
    [InlineData(CastWhirl, 100, 0)]
    [InlineData(BaseBolt, -100, 0)]
    public void TheBoostingWeaponHandsItsRowToTheUnitThatItsSkillHeals(Blow blow, int dealt, int handed)
    {
        var ally = Hero(z: 1);
        var weapon = Give(Us, Row(IW_BoostAtt, percent: 30), skill: Cast);

        weapon.OnBuffNotify_HitDamage(dealt, 0, ally, new(SkillOf(blow)), null, null);

        Assert.Equal((handed, 0), (Handed(ally, IW_BoostAtt), Handed(Us, IW_BoostAtt)));
    }

    /// <summary>
    /// The active forms that heal the hero, of 500 life, as it deals a hit of 100: the boosting thirst by the percent of the
    /// physical part for each of its stacks, the life well by the percent of a base attack.
    /// </summary>
    [Theory]
    [InlineData(IR_BoostSuck, BaseSlash, 1, 30)]
    [InlineData(IR_BoostSuck, BaseSlash, 2, 60)]
    [InlineData(IR_BoostSuck, BaseBolt, 1, 0)]
    [InlineData(IR_LifeWellBaseAtt, BaseSlash, 1, 30)]
    [InlineData(IR_LifeWellBaseAtt, BaseBolt, 1, 30)]
    [InlineData(IR_LifeWellBaseAtt, CastWhirl, 1, 0)]
    public void AnActiveFormHealsTheHeroAsItDeals(NBuffType kind, Blow blow, int stacks, long healed)
    {
        var row = Row(kind, percent: 30, stacks: 5);
        for (var stack = 0; stack < stacks; stack++)
            Rouse(Us, row);
        Us.m_Ability.Hp = 500;

        Strike(SkillOf(blow));

        Assert.Equal(500 + healed, Us.m_Ability.Hp);
    }
}
