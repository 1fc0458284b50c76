using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that end summoned units, or end with them: the foe's summon here is a copy of the foe's hero for 10 s.</summary>
public sealed class SummonEndTable : KindTableTest
{
    /// <summary>The devil's summon kill lays low a summoned foe that the hero's base attack hits, uses its skill and wakes; it spares a hero.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSummonKillLaysLowASummonedFoe(bool summoned, bool laidLow)
    {
        var foe = summoned ? Summon(Them) : Them;
        var kill = Give(Us, Row(Devil_SummonKill, percent: 30), skill: Cast);

        kill.OnBuffNotify_TryDamage(foe, new(Rows.Slash), 100, 0, default, null, null, out _, out _, out _, out _);

        Assert.Equal(
            (laidLow, laidLow, !laidLow),
            (foe.m_PlayerState == NPlayerState.Disable, Has(Us, Devil_SummonKill, active: true), IsReady(Cast))
        );
    }

    [Fact]
    public void TheActiveSummonKillLaysLowASummonedFoeWithoutItsSkill()
    {
        var summon = Summon(Them);
        var kill = Rouse(Us, Row(Devil_SummonKill, percent: 30));

        kill.OnBuffNotify_TryDamage(summon, new(Rows.Slash), 100, 0, default, null, null, out var ad, out _, out _, out _);

        Assert.Equal((NPlayerState.Disable, 130, true), (summon.m_PlayerState, ad, IsReady(Cast)));
    }

    [Fact]
    public void TheLinkToTheSpiritEndsWhenTheSpiritFalls()
    {
        var link = Give(Us, Row(ConnectIfrit, 100, seconds: 10));
        var spirit = link.TargetPlayer!;
        StepFrames(2);
        Assert.False(link.m_ForceDelete);

        Kill(spirit, Them);
        StepFrames(2);

        Assert.True(link.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(link));
    }

    /// <summary>
    /// The angry sand bursts about the hero with 30% of its magic and its skill damage, 130, and so does each summon that
    /// the hero made, which the sand takes with it.
    /// </summary>
    [Fact]
    public void TheAngrySandBurstsAboutTheHeroAndItsSummons()
    {
        var made = Give(Us, Row(MakeAgo, 100, seconds: 10));
        var row = Row(AngrySand, percent: 30);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");

        Give(Us, row, skill: Cast);

        var blasts = Effects.Select(node => node.Get<NExplosion>()).OfType<NExplosion>().Where(blast => blast.m_BuffType == AngrySand);
        Assert.Equal([130, 130], blasts.Select(blast => blast.m_BuffParam));
        Assert.True(made.m_ForceDelete);
    }

    private NPlayer Summon(NPlayer maker) => Give(maker, Row(MakeAgo, 100, seconds: 10)).TargetPlayer!;
}
