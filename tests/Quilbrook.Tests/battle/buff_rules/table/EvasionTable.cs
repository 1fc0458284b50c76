using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs that answer a hit of 1000 physical and 500 magical damage from the foe by slipping it: what is left of
/// the hit, whether the hero now holds the buff's active form, and whether the skill that gave the buff is still ready (the
/// answer uses it). The buff has percent 100 (a sure chance).
/// </summary>
public sealed class EvasionTable : KindTableTest
{
    public static TheoryData<NBuffType, string, int, int, bool, bool> Answers =>
        new()
        {
            { CloseEvade, nameof(Rows.Slash), 0, 0, true, false },
            { CloseEvade, nameof(Rows.Whirl), 0, 0, true, false },
            { DangerSence, nameof(Rows.Whirl), 0, 0, true, false },
            { DangerSence, nameof(Rows.Slash), 1000, 500, false, true },
            // The devil's elasticity slips a magical shot of a cast skill.
            { Devil_Elastic, nameof(Rows.Volley), 0, 0, true, false },
            { Devil_Elastic, nameof(Rows.Whirl), 1000, 500, false, true },
            { Devil_Elastic, nameof(Rows.Arrow), 1000, 500, false, true },
            // The devil's void slips a cast skill, without the skill.
            { Devil_Void, nameof(Rows.Whirl), 0, 0, true, true },
            { Devil_Void, nameof(Rows.Slash), 1000, 500, false, true },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void ABuffSlipsTheHitAndWakes(NBuffType kind, string skill, int newAd, int newAp, bool woken, bool ready)
    {
        var evasion = Give(Us, Row(kind, percent: 100), skill: Cast);

        var (ad, ap) = Taken(evasion, Skill(skill));

        Assert.Equal((newAd, newAp, woken, ready), (ad, ap, Handed(Us, kind) == 1, IsReady(Cast)));
    }

    [Fact]
    public void TheDevilsVoidSlipsOnlyOneHitUntilItsTimeHasRun()
    {
        var row = Row(Devil_Void, percent: 100, seconds: 2);
        var evasion = Give(Us, row, skill: Cast);

        var hits = new[] { Taken(evasion, Cast), Taken(evasion, Cast) };
        var woken = Us.m_Ability.FindBuffInst(Devil_Void, buffActive: true)!;

        Assert.Equal([(0, 0), (1000, 500)], hits);
        Assert.Equal(5, woken.m_ActDuration);
    }

    [Fact]
    public void TheDevilsElasticityLocksTheShotsBuffOut()
    {
        var evasion = Give(Us, Row(Devil_Elastic, percent: 100), skill: Cast);

        evasion.OnBuffNotify_TryOnHitDamage(Them, new(Rows.Volley), 1000, 500, default, null, null, out _, out _, out _, out var locked);

        Assert.True(locked);
    }

    /// <summary>
    /// The devil's delay takes the condition's share, 20%, off a magical hit, holds back the percent, 30%, of the rest in a pool
    /// of its active form, and uses its skill. The pool is the foe's skill damage forced to that amount.
    /// </summary>
    [Theory]
    [InlineData(nameof(Rows.Bolt), 0, 560, 240, false)]
    [InlineData(nameof(Rows.Slash), 0, 1000, 0, true)]
    public void TheDevilsDelayHoldsBackAShareOfAMagicalHit(string skill, int newAd, int newAp, int pool, bool ready)
    {
        var delay = Give(Us, Row(Devil_Delay, percent: 30, condition: 20, seconds: 10), skill: Cast);

        var (ad, ap) = Taken(delay, Skill(skill), ad: 0, ap: 1000);

        var debt = Us.m_Ability.FindBuffInst(Devil_Delay, buffActive: true);
        Assert.Equal((newAd, newAp, pool, ready), (ad, ap, (int)(debt?.m_BuffValue ?? 0), IsReady(Cast)));
    }

    /// <summary>The close evasion also puts its chained row, dormant, on the hero as it slips a hit.</summary>
    [Fact]
    public void TheCloseEvasionAlsoPutsOnItsChainedRow()
    {
        var chained = Row(AP, value: 7, seconds: 10);
        var evasion = Give(Us, Row(CloseEvade, percent: 100, value: chained.m_BuffIndex), skill: Cast);

        Taken(evasion, Rows.Slash);

        Assert.Contains(Us.m_Ability.m_BuffInstList, buff => buff.m_BuffData == chained && !buff.m_BuffActivate);
    }

    /// <summary>The sense of danger does not slip a skill of the unit that cast it.</summary>
    [Fact]
    public void TheSenseOfDangerTrustsItsCaster()
    {
        var evasion = Give(Us, Row(DangerSence, percent: 100), by: Them, skill: Cast);

        Assert.Equal((1000, 500, 0), (Taken(evasion, Cast).Ad, Taken(evasion, Cast).Ap, Handed(Us, DangerSence)));
    }

    /// <summary>The hit of the foe's skill of that name: its melee or bolt base attack, its blast, its arrow or its volley.</summary>
    private NSkillData Skill(string name) =>
        name switch
        {
            nameof(Rows.Slash) => Rows.Slash,
            nameof(Rows.Bolt) => Rows.Bolt,
            nameof(Rows.Arrow) => Rows.Arrow,
            nameof(Rows.Volley) => Rows.Volley,
            _ => Rows.Whirl,
        };

    private (int Ad, int Ap) Taken(NBuffInstance buff, NSkillData skill, int ad = 1000, int ap = 500)
    {
        buff.OnBuffNotify_TryOnHitDamage(Them, new(skill), ad, ap, default, null, null, out var newAd, out var newAp, out _, out _);
        return (newAd, newAp);
    }
}
