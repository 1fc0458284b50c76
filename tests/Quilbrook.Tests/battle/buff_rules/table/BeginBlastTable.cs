using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that set off a blast of their own as they begin on their wearer, the foe, cast by the hero with its bolt: the
/// amount that the blast carries, the skill damage of the caster or of the wearer (100 either way) or a share of the
/// value, 20 by 50%. The other form sets off none.
/// </summary>
public sealed class BeginBlastTable : KindTableTest
{
    [Theory]
    [InlineData(CallOfIce, false, 100)]
    [InlineData(CallOfIce, true, null)]
    [InlineData(Assault, false, 0)]
    [InlineData(Assault, true, null)]
    [InlineData(EllaSkill1, false, 100)]
    [InlineData(EllaSkill1, true, null)]
    [InlineData(ElsithSkill2, false, 100)]
    [InlineData(ElsithSkill2, true, null)]
    [InlineData(ChloeSkill3, false, 100)]
    [InlineData(DarkHeal, false, 10)]
    [InlineData(DarkHeal, true, null)]
    [InlineData(Decompose, false, 100)]
    [InlineData(Decompose, true, 100)]
    public void ABuffSetsOffItsBlastAsItBegins(NBuffType kind, bool active, int? amount)
    {
        var row = Row(kind, 50, 20, 1000, seconds: 10);
        row.BuffTypeData!.m_ExpDataId = Rows.Explosion("burst_fire");

        Them.m_Ability.AddBuffInstance(Us, Them, row, new(Spell), buffActive: active);

        Assert.Equal(amount is { } some ? [some] : [], Blasts(kind).Select(blast => blast.m_BuffParam));
    }

    /// <summary>The assault's blast gives the skill's own buff to the units it meets while its maker's carrier of that buff is young.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnAssaultsBlastGivesItsBuffWhileItsMakersCarrierIsYoung(bool young, bool given)
    {
        var own = Row(AD, value: 7, seconds: 60);
        Cast.m_SelfBuffDataId = own.m_BuffIndex;
        var carrier = Give(Us, own);
        if (!young)
            carrier.m_ProcTimeSec = 60;

        Us.ApplyReActSkill(Assault, Them, new(Cast), default, 0, null, null);

        Assert.Equal(given, Has(Them, AD, active: true));
    }

    /// <summary>Chloe's active field on a foe that something else keeps from acting gives the foe its chained row.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ChloesFieldPunishesAFoeThatCannotAct(bool held, bool chained)
    {
        if (held)
            Give(Them, Row(Stun, seconds: 10));
        var chain = Row(AP, value: 7, seconds: 10);

        Them.m_Ability.AddBuffInstance(Us, Them, Row(ChloeSkill3, value: chain.m_BuffIndex, seconds: 10), new(Spell), buffActive: true);

        Assert.Equal(chained, Them.m_Ability.m_BuffInstList.Any(buff => buff.m_BuffData == chain && !buff.m_BuffActivate));
    }

    [Fact]
    public void ChloesDormantFieldEndsWhenItsWearerCannotAct()
    {
        var field = Them.m_Ability.AddBuffInstance(Us, Them, Row(ChloeSkill3, seconds: 10), new(Spell))!;
        StepFrames(2);
        Assert.False(field.m_ForceDelete);

        Give(Them, Row(Stun, seconds: 10));
        StepFrames(2);

        Assert.True(field.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(field));
    }

    private static List<NExplosion> Blasts(NBuffType kind) =>
        [.. Effects.Select(node => node.Get<NExplosion>()).OfType<NExplosion>().Where(blast => blast.m_BuffType == kind)];
}
