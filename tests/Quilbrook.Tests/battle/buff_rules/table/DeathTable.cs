using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that answer their wearer's death or its kills. A revival stands the hero up with 30% of its 1000 life unless
/// something on it bars revival, and either ends with its attempt or stays for a later death; a kill counter counts the
/// other units that the hero kills, never itself.
/// </summary>
public sealed class DeathTable : KindTableTest
{
    [Theory]
    [InlineData(Samsara, None, 300, true)]
    [InlineData(Samsara, BurnSoul, 0, true)]
    [InlineData(Samsara, Limited_Revive, 0, true)]
    [InlineData(Imperishable, None, 300, false)]
    [InlineData(Imperishable, BurnSoul, 0, false)]
    [InlineData(IA_Revive, None, 300, false)]
    [InlineData(IA_Revive, Limited_Revive, 0, false)]
    public void ARevivalStandsTheHeroUpUnlessItIsBarred(NBuffType kind, NBuffType bar, long life, bool ends)
    {
        var revival = Give(Us, Row(kind, percent: 30), skill: Cast);
        if (bar != None)
            Give(Us, Row(bar));

        Kill(Us, Them);

        Assert.Equal((life, life > 0, ends), (Us.m_Ability.Hp, Us.IsEnabled, revival.m_ForceDelete));
    }

    [Fact]
    public void ImperishableUsesItsSkillAndWaitsForItAgain()
    {
        Give(Us, Row(Imperishable, percent: 30), skill: Cast);

        Kill(Us, Them);
        Assert.Equal((true, false), (Us.IsEnabled, IsReady(Cast)));
        Kill(Us, Them);

        Assert.False(Us.IsEnabled);
    }

    [Theory]
    [InlineData(IH_CollectKill, 0, 2)]
    [InlineData(IN_KillHpMpRegen, 1, 1)]
    [InlineData(IN_KillHpMpRegen, 5, 2)]
    [InlineData(Devil_CorpseSuck, 0, 2)]
    [InlineData(Devil_Mantra, 0, 2)]
    public void AKillCounterCountsTheOtherUnitsKilled(NBuffType kind, float max, float count)
    {
        var counter = Give(Us, Row(kind, max: max));

        Kill(Them, Us);
        Kill(Foe(z: 2), Us);
        Kill(Us, Us);

        Assert.Equal(count, counter.m_BuffValue);
    }

    [Theory]
    [InlineData(true, 5.4f)]
    [InlineData(false, 3)]
    public void AKillHastensTheSkillsThatCoolDown(bool byUs, float run)
    {
        Give(Us, Row(IS_KillCool, percent: 30));
        Us.m_SkillInven.OnSkill(Cast);
        Us.m_SkillInven.FindSkillInst(Cast)!.CoolProcTime = 3;

        Kill(Them, byUs ? Us : Them);

        Assert.Equal(run, Us.m_SkillInven.FindSkillInst(Cast)!.CoolProcTime, 3);
    }
}
