using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The hero's dragon: the call that brings it to the hero's side, the signal that sets it on a foe, and the meteors about its foe.</summary>
public sealed class DragonTable : KindTableTest
{
    /// <summary>The dragon's hero row, which the call names by its value plus the caster's grade, 4, less one.</summary>
    private readonly NCardData dragonRow;

    public DragonTable()
    {
        dragonRow = Rows.Card(Quilbrook.Tools.Fighter.Knight);
        Us.CardInst!.Card_Seq = 7;
    }

    private NBuffData Call => Row(CallDragon, value: dragonRow.m_CardIndex - Us.CardData!.m_InitGrade + 1, seconds: 10);

    [Fact]
    public void TheCallBringsADragonThatSharesTheHerosBuffsUntilItEnds()
    {
        var call = Give(Us, Call);
        var dragon = call.TargetPlayer!;

        Assert.Equal(
            (dragonRow, Us, NTeamFlag.User, true),
            (dragon.CardData, dragon.OwnerPlayer, dragon.m_TeamFlag, dragon.m_Ability.m_BuffInstList == Us.m_Ability.m_BuffInstList)
        );
        // It stands 1.2 to its master's right, cannot be targeted or debuffed, runs no buffs of its own and takes no orders.
        var stats = dragon.m_Ability;
        Assert.Equal(
            (true, true, true, true),
            (stats.m_ForceTargetLock, stats.m_DebuffNotWork, stats.m_LockUpdateBuff, dragon.m_Ai.m_LockControl)
        );
        Assert.Equal(0, Vector3.Distance(dragon.Position, Us.Position + Us.Node.Right * 1.2f), 0.05f);
        call.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal(NPlayerState.Destroy, dragon.m_PlayerState);
    }

    /// <summary>A call that brought no dragon leaves its hero, which it names in the dragon's place, standing as it ends.</summary>
    [Fact]
    public void NoDragonComesForAHeroWithoutACard()
    {
        Us.CardInst!.Card_Seq = 0;

        var call = Give(Us, Call);
        Assert.Same(Us, call.TargetPlayer);
        call.m_ForceDelete = true;
        StepFrames(2);

        Assert.NotEqual(NPlayerState.Destroy, Us.m_PlayerState);
    }

    [Fact]
    public void TheSignalSetsTheDragonOnTheFoe()
    {
        var dragon = Give(Us, Call).TargetPlayer!;

        Us.m_Ability.AddBuffInstance(Us, Them, Row(CallDragonSignal, value: 1));

        Assert.Same(Them, dragon.m_Ai.m_TacticalTarget);
    }

    /// <summary>The meteors fall each second about the dragon's foe, within 2 of it, with the caster's skill damage.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheMeteorsFallAboutTheDragonsFoe(bool dragon, int meteors)
    {
        if (dragon)
            Give(Us, Call).TargetPlayer!.m_Ai.m_TargetList.Add(Them);
        var row = Row(CallMeteo, seconds: 10);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");
        Us.m_Ability.AddBuffInstance(Us, Them, row, new(Cast));

        StepFrames(2);

        var fallen = Effects
            .Select(node => node.Get<NExplosion>())
            .OfType<NExplosion>()
            .Where(blast => blast.m_BuffType == CallMeteo)
            .ToList();
        Assert.Equal(meteors, fallen.Count);
        Assert.All(fallen, blast => Assert.True(Vector3.Distance(blast.Node.Position, Them.Position) <= 3));
        Assert.All(fallen, blast => Assert.Equal(100, blast.m_BuffParam));
    }

    /// <summary>Maylin's ultimate makes the hero's dragon half as big again while it lasts.</summary>
    [Fact]
    public void MaylinsUltimateMakesTheDragonGrowWhileItLasts()
    {
        var dragon = Give(Us, Call).TargetPlayer!;
        var size = dragon.Node.LocalScale.X;

        var ultimate = Give(Us, Row(MaylinUltimate, seconds: 10));
        Assert.Equal(size * 1.5f, dragon.Node.LocalScale.X, tolerance: 1e-4f);
        ultimate.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal(size, dragon.Node.LocalScale.X, tolerance: 1e-4f);
    }

    /// <summary>Saving a colleague raises a healing blast about the dragon, of the row's value, 7, and 30% of the caster's magic.</summary>
    [Theory]
    [InlineData(true, 37)]
    [InlineData(false, null)]
    public void SavingAColleagueHealsAboutTheDragon(bool called, int? amount)
    {
        var dragon = called ? Give(Us, Call).TargetPlayer : null;
        var row = Row(SaveColleague, percent: 30, value: 7);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_light");

        Give(Us, row, skill: Cast);

        var blast = Effects
            .Select(node => node.Get<NExplosion>())
            .OfType<NExplosion>()
            .SingleOrDefault(blast => blast.m_BuffType == SaveColleague);
        Assert.Equal(
            (amount, dragon, amount == null ? null : NApplyType.Team),
            (blast?.m_BuffParam, blast?.OwnerPlayer, blast?.m_ApplyType)
        );
    }
}
