using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that raise a lasting blast of their own kind as they begin: for which form, whose blast it is (the foe that
/// wears the buff, or the hero that cast it), what amount it carries and on which units it acts. The hero cast the row on
/// the foe with its magic bolt, a skill damage of 100 for either of them; the row has percent 30 and value 7.
/// </summary>
public sealed class AuraTable : KindTableTest
{
    [Theory]
    [InlineData(SummonChickin, false, false, 100, NApplyType.All)]
    [InlineData(NebraSkySun, false, true, 100, NApplyType.Team)]
    [InlineData(NebraSkySun, true, true, 100, NApplyType.Team)]
    [InlineData(NebraSkyMoon, false, true, 7, NApplyType.Enemy)]
    [InlineData(Referee, false, false, 100, NApplyType.Enemy)]
    [InlineData(SpiderWeb, false, false, 0, NApplyType.Team)]
    [InlineData(MagneticArrest, false, false, 100, NApplyType.Enemy)]
    [InlineData(SacredMark, false, true, 100, NApplyType.Enemy)]
    public void ABeginningRaisesABlast(NBuffType kind, bool active, bool casters, int amount, NApplyType acts)
    {
        var buff = Them.m_Ability.AddBuffInstance(Us, Them, Blasting(kind), new(Spell), buffActive: active)!;

        var blast = Assert.Single(Blasts(kind));
        Assert.Equal((casters ? Us : Them, amount, acts, true), (blast.OwnerPlayer, blast.m_BuffParam, blast.m_ApplyType, blast.m_ReAct));
        Assert.Same(blast.Node, buff.m_InitExplosion.Live);
    }

    [Theory]
    [InlineData(SummonChickin)]
    [InlineData(NebraSkyMoon)]
    [InlineData(Referee)]
    [InlineData(SpiderWeb)]
    [InlineData(MagneticArrest)]
    [InlineData(SacredMark)]
    public void AnActiveFormRaisesNoBlast(NBuffType kind)
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Blasting(kind), new(Spell), buffActive: true);

        Assert.Empty(Blasts(kind));
    }

    /// <summary>Star fragments burst only over a star's mark, with the magic of the caster's skill and 30% more.</summary>
    [Theory]
    [InlineData(true, 130)]
    [InlineData(false, null)]
    public void StarFragmentsBurstOverAStarsMark(bool marked, int? amount)
    {
        if (marked)
            Give(Them, Row(StarMarker), Us);

        Them.m_Ability.AddBuffInstance(Us, Them, Blasting(StarFragments), new(Spell));

        Assert.Equal(amount, Blasts(StarFragments).SingleOrDefault()?.m_BuffParam);
    }

    private NBuffData Blasting(NBuffType kind)
    {
        var row = Row(kind, percent: 30, value: 7);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");
        return row;
    }

    private static List<NExplosion> Blasts(NBuffType kind) =>
        [.. Effects.Select(node => node.Get<NExplosion>()).OfType<NExplosion>().Where(blast => blast.m_BuffType == kind)];
}
