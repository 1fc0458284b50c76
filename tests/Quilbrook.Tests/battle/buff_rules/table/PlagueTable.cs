using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The plagues that the hero casts on the foe with its magic bolt (a hit of 100): the dormant form works out what the
/// sickness holds, a share of the hero's magic of 100 and, for the wave, its skill damage too; the active form burns that
/// amount each second; and a heal that a skill used on its wearer brings cures it. The row has percent 30.
/// </summary>
public sealed class PlagueTable : KindTableTest
{
    [Theory]
    [InlineData(DarkPlague, 30)]
    [InlineData(DestructionWave, 130)]
    public void APlagueHoldsAShareOfItsCastersMagic(NBuffType kind, float held)
    {
        var plague = Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, percent: 30), new(Spell))!;

        Assert.Equal(held, plague.m_BuffValue);
    }

    [Theory]
    [InlineData(DarkPlague)]
    [InlineData(DestructionWave)]
    public void TheActivePlagueBurnsWhatItHoldsEachSecond(NBuffType kind)
    {
        var plague = Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, percent: 30), new(Spell), buffActive: true)!;
        plague.m_BuffValue = 40.7f;

        StepSeconds(0.5f);
        foreach (var seconds in (int[])[1, 2, 3])
        {
            Assert.Equal(seconds * 40, Lost(Them));
            StepSeconds(1);
        }
    }

    [Theory]
    [InlineData(DarkPlague, true, true, true)]
    [InlineData(DarkPlague, true, false, false)]
    [InlineData(DarkPlague, false, true, false)]
    [InlineData(DestructionWave, true, true, true)]
    public void ACastHealCuresThePlague(NBuffType kind, bool heal, bool cast, bool cured)
    {
        var plague = Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, percent: 30), new(Spell))!;
        Them.m_Ability.Hp = 500;

        var (dealt, amount) = heal ? (NVitalDealType.Recover, -100) : (NVitalDealType.AdDamage, 100);
        Them.TakeDamage(dealt, amount, 0, notiBuff: true, Us, new(cast ? Cast : Rows.Slash));

        Assert.Equal(cured, plague.m_ForceDelete);
    }

    /// <summary>A plague's blast of 40 infects a foe with the skill's target row in both forms, each holding the blast's amount.</summary>
    [Theory]
    [InlineData(DarkPlague)]
    [InlineData(DestructionWave)]
    public void APlaguesBlastInfectsAFoeInBothForms(NBuffType kind)
    {
        var sickness = Row(kind, percent: 30);
        Cast.m_TarBuffDataId = sickness.m_BuffIndex;

        Us.ApplyReActSkill(kind, Them, new(Cast), default, 40, null, null);

        var forms = Them.m_Ability.m_BuffInstList.Where(buff => buff.m_BuffData == sickness);
        Assert.Equal([(true, 40f), (false, 40f)], forms.Select(buff => (buff.m_BuffActivate, buff.m_BuffValue)).OrderDescending());
    }

    [Fact]
    public void APlaguesBlastSparesTheHerosOwnSide()
    {
        Cast.m_TarBuffDataId = Row(DarkPlague, percent: 30).m_BuffIndex;
        var ally = Hero(z: 2);

        Us.ApplyReActSkill(DarkPlague, ally, new(Cast), default, 40, null, null);

        Assert.False(Has(ally, DarkPlague) || Has(ally, DarkPlague, active: true));
    }
}
