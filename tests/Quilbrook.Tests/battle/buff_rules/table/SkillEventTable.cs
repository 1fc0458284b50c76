/*
 * Raises skill-use, element-factor and level notifications by hand, so no blow has to land for a
 * buff to answer. Each theory builds a row for the kind and puts it on the hero as a carrier or in
 * its active form. The skill theories then notify the hero's ability and read the buffs handed out
 * or the life left. The other two call the buff itself and read its out parameter.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that answer their wearer's use of a skill, and those that change the element factor or a level. The blast
/// costs 20 mana and is given as the buffs' skill; the buff has percent 30, condition 20 and value 7; the hero has 1000
/// life, of which 500 are left.
/// </summary>
public sealed class SkillEventTable : KindTableTest
{
    [Theory]
    [InlineData(AwOnSkillAddDmg)]
    [InlineData(RapidBlow)]
    [InlineData(GlassOfDrink)]
    [InlineData(IH_RichVein)]
    [InlineData(IR_ApBoost)]
    [InlineData(ThorShield)]
    public void ACastSkillWakesTheCarriersActiveForm(NBuffType kind)
    {
        Give(Us, Row(kind), skill: Cast);

        // The base attack goes first and must wake nothing, so the count of one at the end comes
        // from the cast alone.
        Us.m_Ability.OnBuffNotify_OnSkill(Rows.Slash, 0);
        Assert.Equal(0, Handed(Us, kind));
        Us.m_Ability.OnBuffNotify_OnSkill(Cast, 0);

        Assert.Equal(1, Handed(Us, kind));
    }

    /// <summary>
    /// The shares differ in their base: 30% of the blast's 20 mana gives 6, while 30% of the full
    /// life of 1000 gives 300, where the 500 left would give 150.
    /// </summary>
    [Theory]
    [InlineData(BurnInside, false, false, false, -6)]
    [InlineData(BurnInside, false, false, true, 0)]
    [InlineData(AwOnSkillRecover, false, false, false, 300)]
    [InlineData(AwOnSkillRecover, true, false, false, 0)]
    [InlineData(AwOnSkillRecover, false, false, true, 0)]
    [InlineData(IR_ManaRecycle, false, false, false, 6)]
    [InlineData(TrapJail, false, true, true, -30)]
    [InlineData(TrapJail, false, true, false, 0)]
    [InlineData(ColdSkin, true, true, true, -100)]
    [InlineData(ColdSkin, false, true, true, 0)]
    public void ASkillUseHurtsOrHealsTheWearer(NBuffType kind, bool active, bool byFoe, bool baseAttack, long life)
    {
        // Half life leaves room for the heal of 300 to show in full.
        Us.m_Ability.Hp = 500;
        Us.m_Ability.AddBuffInstance(byFoe ? Them : Us, Us, Row(kind, 30, 7, 0, 20), new(Cast), buffActive: active);

        Us.m_Ability.OnBuffNotify_OnSkill(baseAttack ? Rows.Slash : Cast, 0);

        Assert.Equal(500 + life, Us.m_Ability.Hp);
    }

    /// <summary>
    /// The percent shifts the factor by 0.3: 1.5 falls to 1.2 or rises to 1.8, and 0.5 rises to
    /// 0.8. Rows that expect 1.5 or 0.5 pass the factor through unchanged.
    /// </summary>
    [Theory]
    [InlineData(ElementDestruction, false, true, 1.2f)]
    [InlineData(ElementDestruction, false, false, 0.5f)]
    [InlineData(AtomAmplification, false, true, 1.8f)]
    [InlineData(AtomAmplification, false, false, 0.5f)]
    [InlineData(Spectrum, true, false, 0.8f)]
    [InlineData(Spectrum, true, true, 1.5f)]
    [InlineData(Spectrum, false, false, 0.5f)]
    [InlineData(ThorShield, true, true, 1.8f)]
    [InlineData(ThorShield, true, false, 0.8f)]
    [InlineData(ThorShield, false, true, 1.5f)]
    public void ABuffShiftsTheElementFactor(NBuffType kind, bool active, bool advantageous, float ratio)
    {
        var row = Row(kind, percent: 30);
        var buff = active ? Rouse(Us, row) : Give(Us, row);

        buff.OnBuffNotify_AttributeRatio(advantageous, advantageous ? 1.5f : 0.5f, out var shifted);

        Assert.Equal(ratio, shifted, 4);
    }

    /// <summary>
    /// The active form adds the whole part of 7.9 to the level of 2, giving 9; rounding would give
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 2)]
    public void TheMysteriousPowderAddsLevelsInItsActiveForm(bool active, int levels)
    {
        var row = Row(MysteriousPowder, value: 7.9f);
        var powder = active ? Rouse(Us, row) : Give(Us, row);

        powder.OnBuffNotify_AddLevel(2, out var added);

        Assert.Equal(levels, added);
    }
}
