/*
 * Pins the numbers a buff's damage hook hands back, by calling that hook straight on the buff
 * instead of playing out a hit. The first theory builds a row for the given kind, puts it on the
 * hero in its plain or its roused form, and compares the two damage parts that come out of the
 * hook with the expected ones. The second varies the hero's life and the sign of the damage for
 * the one kind whose share depends on them. The buff has to be on the hero before its hook is
 * called, because the hook runs on the instance that Give or Rouse returns.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hit unit's buffs that rework a hit of 1000 physical and 500 magical damage before it lands: what is left of each
/// part. The buff has percent 30 and condition 20, and was cast by its wearer, who has 100 attack and is unhurt.
/// </summary>
public sealed class TargetReworkTable : KindTableTest
{
    /// <summary>
    /// The columns are the kind, whether its active form is worn, the blow, the row's cap, and the
    /// physical and magical damage left. Both parts go in whichever blow is named, so the blow only
    /// picks the skill that the buff looks at, and a result of 1000 and 500 means that the buff let
    /// this skill or this form pass. Most changes follow the 30 percent, as 1000 to 1300 or 700;
    /// Coma, ShortOut and Devil_Barrier follow the condition of 20, giving 1200 or 800. With a cap
    /// of 50, the 300 that 30 percent would add or take shrinks to 50, hence 1050 and 950.
    /// </summary>
    [Theory]
    // Vulnerabilities on both parts.
    [InlineData(DarkMarker, false, BaseSlash, 0, 1300, 650)]
    [InlineData(OnHitDamageIncBuff, false, BaseSlash, 0, 1300, 650)]
    [InlineData(OnHitDamageIncStack, false, CastWhirl, 0, 1300, 650)]
    [InlineData(ShortOut, false, BaseSlash, 0, 1200, 600)]
    [InlineData(ChainOfRedemption, true, BaseBolt, 0, 1300, 650)]
    [InlineData(ChainOfRedemption, true, BaseSlash, 0, 1000, 500)]
    [InlineData(ChainOfRedemption, false, BaseBolt, 0, 1000, 500)]
    [InlineData(Coma, false, BaseSlash, 0, 1200, 600)]
    [InlineData(Limited_OnHit, false, BaseSlash, 0, 1300, 650)]
    [InlineData(Limited_AdOnHit, false, BaseSlash, 0, 1300, 650)]
    [InlineData(Limited_AdOnHit, false, BaseBolt, 0, 1000, 500)]
    [InlineData(Limited_ApOnHit, false, BaseBolt, 0, 1300, 650)]
    [InlineData(Limited_ApOnHit, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Wormhole, false, BaseBolt, 0, 1300, 650)]
    [InlineData(Wormhole, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Devil_Injury, true, CastWhirl, 0, 1300, 650)]
    [InlineData(Devil_Injury, true, BaseSlash, 0, 1000, 500)]
    [InlineData(Devil_Injury, false, CastWhirl, 0, 1000, 500)]
    // Changes to one part.
    [InlineData(RuneJail, false, BaseSlash, 0, 1000, 650)]
    [InlineData(MagicSeal, false, BaseSlash, 0, 1000, 650)]
    [InlineData(StarNest, true, BaseSlash, 0, 1450, 500)]
    [InlineData(StarNest, true, BaseBolt, 0, 1000, 500)]
    [InlineData(StarNest, false, BaseSlash, 0, 1000, 500)]
    [InlineData(BlackFlame, true, BaseSlash, 0, 1300, 500)]
    [InlineData(BlackFlame, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Injury, false, BaseSlash, 0, 1030, 500)]
    [InlineData(Injury, false, CastWhirl, 0, 1000, 500)]
    [InlineData(OnAdDamageIncBuff, false, BaseSlash, 0, 1300, 500)]
    [InlineData(IT_OnAdDamageIncBuff, false, BaseSlash, 50, 1050, 500)]
    [InlineData(OnAdDamageDecBuff, false, BaseSlash, 0, 700, 500)]
    [InlineData(IT_OnAdDamageDecBuff, false, BaseSlash, 50, 950, 500)]
    // A road trial's level, below 1 here, lifts the hits on the foes and holds back those on the team.
    [InlineData(RoadTrial_Enemy, false, BaseSlash, 0, 1990, 995)]
    [InlineData(RoadTrial_Team, false, BaseSlash, 0, 10, 5)]
    // Reductions on both parts.
    [InlineData(ArmorOfGod, false, BaseSlash, 0, 700, 350)]
    [InlineData(OrrinUltimate, false, BaseSlash, 0, 700, 350)]
    [InlineData(IndomitableWill, true, BaseSlash, 0, 700, 350)]
    [InlineData(IndomitableWill, false, BaseSlash, 0, 1000, 500)]
    [InlineData(Sandbag, true, BaseSlash, 0, 700, 350)]
    [InlineData(Sandbag, false, BaseSlash, 0, 1000, 500)]
    [InlineData(OrrinSkill2, false, BaseSlash, 0, 700, 350)]
    [InlineData(OnHitDamageDecBuff, false, BaseSlash, 0, 700, 350)]
    [InlineData(OnHitDamageDecStack, false, BaseSlash, 0, 700, 350)]
    [InlineData(DragonSkin, false, BaseSlash, 0, 700, 350)]
    [InlineData(LightShield, false, BaseSlash, 0, 700, 350)]
    [InlineData(Devil_Barrier, false, CastWhirl, 0, 800, 400)]
    [InlineData(Devil_Barrier, false, BaseSlash, 0, 1000, 500)]
    [InlineData(AwSuckApDmg, false, BaseBolt, 0, 700, 350)]
    [InlineData(AwSuckApDmg, false, CastWhirl, 0, 1000, 500)]
    [InlineData(AwSuckApDmg, true, BaseBolt, 0, 1000, 500)]
    // Immunities.
    [InlineData(Matchless, false, BaseSlash, 0, 0, 0)]
    [InlineData(JusticeProtect, false, BaseSlash, 0, 0, 0)]
    [InlineData(Unbeatable, false, BaseSlash, 0, 0, 0)]
    [InlineData(LunaSkill3, false, BaseSlash, 0, 0, 0)]
    [InlineData(Moonlight, true, BaseSlash, 0, 0, 0)]
    [InlineData(Moonlight, false, BaseSlash, 0, 1000, 500)]
    [InlineData(IA_Unbeatable, true, BaseSlash, 0, 0, 0)]
    [InlineData(IA_Unbeatable, false, BaseSlash, 0, 1000, 500)]
    [InlineData(GodOfWar, true, BaseSlash, 0, 0, 0)]
    [InlineData(GodOfWar, false, BaseSlash, 0, 1000, 500)]
    [InlineData(WhiteShield, false, BaseSlash, 0, 0, 0)]
    [InlineData(WhiteShield, true, BaseSlash, 0, 1000, 500)]
    [InlineData(SandFog, false, BaseBolt, 0, 0, 0)]
    [InlineData(SandFog, false, BaseSlash, 0, 1000, 500)]
    [InlineData(SandVortex, false, CastWhirl, 0, 0, 0)]
    [InlineData(Hardness, false, BaseBolt, 0, 0, 0)]
    [InlineData(Hardness, false, BaseSlash, 0, 1000, 500)]
    [InlineData(ImmProj, false, BaseBolt, 0, 0, 0)]
    [InlineData(ImmProj, false, CastWhirl, 0, 1000, 500)]
    [InlineData(HuntingSpot, false, BaseSlash, 0, 0, 0)]
    [InlineData(HuntingSpot, false, BaseBolt, 0, 1000, 500)]
    [InlineData(IW_IgnoreBase, true, BaseSlash, 0, 0, 0)]
    [InlineData(IW_IgnoreBase, true, CastWhirl, 0, 1000, 500)]
    [InlineData(IW_IgnoreBase, false, BaseSlash, 0, 1000, 500)]
    [InlineData(DontBully, true, BaseSlash, 0, 0, 500)]
    [InlineData(DontBully, false, BaseSlash, 0, 1000, 500)]
    // Stores for a later attack.
    [InlineData(BlackBrush, false, BaseSlash, 0, 1000, 350)]
    [InlineData(SteelWill, false, BaseBolt, 0, 700, 350)]
    [InlineData(SteelWill, false, BaseSlash, 0, 1000, 500)]
    [InlineData(EnergyCharge2, false, BaseSlash, 0, 0, 0)]
    public void AHitUnitsBuffLeavesOfTheHit(NBuffType kind, bool active, Blow blow, float max, int newAd, int newAp)
    {
        // The row carries no value here, so a kind that compares life with its value, such as
        // ShortOut, sees an unhurt wearer above it and falls back on its condition.
        var row = Row(kind, percent: 30, max: max, condition: 20);
        // The form matters as much as the kind: WhiteShield blocks only in its plain form,
        // Moonlight only in its active one.
        var buff = active ? Rouse(Us, row) : Give(Us, row);

        // The foe is passed as the attacker and the damage as plain numbers, so the result is the
        // work of this one hook, before any life is lost. The last two results are not checked.
        buff.OnBuffNotify_TryOnHitDamage(Them, new(SkillOf(blow)), 1000, 500, default, null, null, out var ad, out var ap, out _, out _);

        // The comparison is exact, so a change in rounding that left 699 instead of 700 would fail
        // the row.
        Assert.Equal((newAd, newAp), (ad, ap));
    }

    /// <summary>
    /// The first column is the share of life left. At exactly half the larger share already
    /// applies, 1000 to 1300, while at 0.501 the condition's 20 percent still does, giving 1200.
    /// The last row has life low enough for the larger share, so only the negative sign of the
    /// damage can explain why it comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1000, 500, 1300, 650)]
    [InlineData(0.2f, 1000, 500, 1300, 650)]
    [InlineData(0.501f, 1000, 500, 1200, 600)]
    [InlineData(0.2f, -1000, -500, -1000, -500)]
    public void AShortOutAddsItsPercentOnceItsWearersLifeIsDownToItsValueAndItsConditionBefore(
        float life,
        int ad,
        int ap,
        int newAd,
        int newAp
    )
    {
        // The value is 50, so the wearer's life must be down to half. A heal is left alone.
        var buff = Give(Us, Row(ShortOut, percent: 30, value: 50, condition: 20));
        // Life is lowered after the buff is given, so the buff must read it when the hit comes and
        // not when it starts. The cast drops the fraction, so the 0.501 row needs a maximum life
        // large enough for a thousandth of it to count, or it would land on half.
        Us.m_Ability.Hp = (long)(Us.m_Ability.GetTotalLifeMax() * life);

        // The blow stays a base slash, so life and sign are all that differ between the rows.
        buff.OnBuffNotify_TryOnHitDamage(Them, new(Rows.Slash), ad, ap, default, null, null, out var leftAd, out var leftAp, out _, out _);

        Assert.Equal((newAd, newAp), (leftAd, leftAp));
    }
}
