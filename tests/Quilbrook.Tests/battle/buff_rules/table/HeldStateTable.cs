/*
 * Calls single buffs' damage hooks directly and compares the parts they give back, so no hit has
 * to land. An attacker's buff goes through Deal to OnBuffNotify_TryDamage, while the venom bite,
 * worn by the unit hit, answers OnBuffNotify_TryOnHitDamage. The stun or poison must be in place
 * before the hook runs.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that rework a hit of 1000 physical and 500 magical damage by the state that the foe or the hero is in: a foe
/// held fast, or a hero that is poisoned. The buff has percent 30.
/// </summary>
public sealed class HeldStateTable : KindTableTest
{
    [Theory]
    [InlineData(CurseOfBinding, BaseSlash, true, 1300, 650)]
    [InlineData(CurseOfBinding, CastWhirl, true, 1300, 650)]
    [InlineData(CurseOfBinding, BaseSlash, false, 1000, 500)]
    [InlineData(AwDisable, BaseSlash, true, 1300, 650)]
    [InlineData(AwDisable, BaseSlash, false, 1000, 500)]
    public void AnAttackersBuffHitsAHeldFoeHarder(NBuffType kind, Blow blow, bool held, int newAd, int newAp)
    {
        if (held)
            Give(Them, Row(Stun));
        var buff = Give(Us, Row(kind, percent: 30));

        Assert.Equal((newAd, newAp), Deal(buff, blow));
    }

    [Fact]
    public void TheAwakenedDisablingStrikeWaitsForItsCoolAndSparesAHarmlessSkill()
    {
        Give(Them, Row(Stun));
        var row = Row(AwDisable, percent: 30);
        row.BuffTypeData!.m_BuffCool = 5;
        var strike = Give(Us, row);
        // Matches the cool of 5, so the strike is ready without stepping time.
        strike.m_ProcTimeSec = 5;
        Cast.m_DamageDisable = true;

        // Order matters: the harmless cast passes unchanged and leaves the cool unspent, the first
        // slash gains 30% (1000 to 1300, 500 to 650), and the second, with no time passed, finds
        // the strike cooling.
        var dealt = new[] { Deal(strike, CastWhirl), Deal(strike, BaseSlash), Deal(strike, BaseSlash) };

        Assert.Equal([(1000, 500), (1300, 650), (1000, 500)], dealt);
    }

    /// <summary>
    /// The form counts as well as the kind: Poison doubles 500 to 1000 only when inactive,
    /// PoisonousHerb only when active.
    /// </summary>
    [Theory]
    [InlineData(None, false, 1000, 500)]
    [InlineData(Poison, false, 1000, 1000)]
    [InlineData(Poison, true, 1000, 500)]
    [InlineData(PollutionArea, false, 1000, 1000)]
    [InlineData(KissOfSnake, false, 1000, 1000)]
    [InlineData(PoisonousHerb, true, 1000, 1000)]
    [InlineData(PoisonousHerb, false, 1000, 500)]
    public void APoisonDoublesTheMagicThatTheVenomBiteLetsIn(NBuffType poison, bool active, int newAd, int newAp)
    {
        if (poison != None)
            Us.m_Ability.AddBuffInstance(Them, Us, Row(poison), new(Spell), buffActive: active);
        var bite = Give(Us, Row(Amazonsk02));

        bite.OnBuffNotify_TryOnHitDamage(Them, new(Rows.Slash), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        Assert.Equal((newAd, newAp), (ad, ap));
    }

    private (int, int) Deal(NBuffInstance buff, Blow blow)
    {
        buff.OnBuffNotify_TryDamage(Them, new(SkillOf(blow)), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);
        return (ad, ap);
    }
}
