using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that call up a unit of the hero's own hero on its side: which form calls it, how long it stays (the row's
/// 10 s, 0 for ever), and whether it may use its skills. The row names no hero of its own.
/// </summary>
public sealed class SummonTable : KindTableTest
{
    [Theory]
    [InlineData(IllusionKnight, false, 0, false)]
    [InlineData(FantasyVision, true, 10, true)]
    [InlineData(IR_SkillAttZombie, true, 10, true)]
    public void ASummonJoinsItsCastersSide(NBuffType kind, bool active, float lifetime, bool skillsLocked)
    {
        var row = Row(kind, percent: 100, seconds: 10);

        var summoner = active ? Rouse(Us, row) : Give(Us, row);

        var helper = summoner.TargetPlayer!;
        Assert.Equal(
            (true, Us, lifetime, skillsLocked),
            (helper.m_IsSummon, helper.OwnerPlayer, helper.m_LifeTime, helper.m_Ai.m_LockSkillAttack)
        );
        Assert.Equal((NTeamFlag.User, Us.CardData), (helper.GetTeamFlag(), helper.CardData));
    }

    [Theory]
    [InlineData(IllusionKnight, true)]
    [InlineData(FantasyVision, false)]
    [InlineData(IR_SkillAttZombie, false)]
    public void TheOtherFormCallsNoOne(NBuffType kind, bool active)
    {
        var row = Row(kind, percent: 100, seconds: 10);

        var summoner = active ? Rouse(Us, row) : Give(Us, row);

        Assert.Same(Us, summoner.TargetPlayer);
    }

    /// <summary>The fantasy rouses itself, and calls its vision, as a hit leaves the hero at 30% of its life or less.</summary>
    [Theory]
    [InlineData(350, true)]
    [InlineData(450, false)]
    public void TheFantasyCallsItsVisionWhenItsWearersLifeRunsLow(long life, bool calls)
    {
        Give(Us, Row(FantasyVision, percent: 30, seconds: 10), skill: Cast);
        Us.m_Ability.Hp = life;

        Hit(Them, Us);

        Assert.Equal((calls ? 1 : 0, !calls), (Handed(Us, FantasyVision), IsReady(Cast)));
    }

    /// <summary>
    /// The zombie's skill hit on the foe, once a cool, calls up a husk for the hero halfway to the foe, with the percent of
    /// the hit, 30 of 100, as its life and its mana.
    /// </summary>
    [Fact]
    public void TheZombiesSkillHitRaisesAHuskWorthAShareOfTheHit()
    {
        var row = Row(IR_SkillAttZombie, percent: 30, seconds: 10);
        row.BuffTypeData!.m_BuffCool = 5;
        Give(Us, row, skill: Cast);

        Strike(Cast);
        Strike(Cast);

        var raised = Them.m_Ability.m_BuffInstList.Where(buff => buff.BuffType == IR_SkillAttZombie).ToList();
        var husk = Assert.Single(raised).TargetPlayer!;
        Assert.Equal((true, Us, 30L, 30), (husk.m_IsSummon, husk.OwnerPlayer, husk.m_Ability.Hp, husk.m_Ability.Mana));
        Assert.Equal(0, husk.Node.Position.X, 0.1f);
    }
}
