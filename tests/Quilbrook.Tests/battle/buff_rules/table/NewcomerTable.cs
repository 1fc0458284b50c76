using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The hero's buffs that answer another buff put on it by the foe: the hero's own copy sends a harm back to the foe; the
/// foe's curses take a benefit away and hurt the hero for it. Each was cast with the blast (a hit of 100) by a unit of 100
/// attack, and has percent 30. Each row says whether the foe now wears the newcomer too, whether the newcomer is gone, and what the
/// hero lost.
/// </summary>
public sealed class NewcomerTable : KindTableTest
{
    [Theory]
    [InlineData(AtomCopy, true, true, false, 0)]
    [InlineData(AtomCopy, false, false, false, 0)]
    // A share of the attack of the decomposition's caster.
    [InlineData(AtomDecomposition, false, false, true, 30)]
    [InlineData(AtomDecomposition, true, false, false, 0)]
    // The skill damage of the benefit's caster.
    [InlineData(AbyssCurse, false, false, true, 100)]
    [InlineData(AbyssCurse, true, false, false, 0)]
    public void ABuffAnswersANewcomer(NBuffType kind, bool harmful, bool sentBack, bool removed, long lost)
    {
        // The atoms' copy guards the hero; the two curses are the foe's.
        var curse = kind != AtomCopy;
        Us.m_Ability.AddBuffInstance(curse ? Them : Us, Us, Row(kind, percent: 30, harmful: curse), new(Cast));

        var newcomer = Us.m_Ability.AddBuffInstance(Them, Us, Row(AD, value: 5, harmful: harmful), new(Rows.Slash))!;

        Assert.Equal((sentBack, removed, lost), (Has(Them, AD), newcomer.m_ForceDelete, Lost(Us)));
    }
}
