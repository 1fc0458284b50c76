using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The bleedings that the hero casts on the foe: each hurts its wearer by a share of the hero's magic or attack, both 100,
/// each time the wearer has walked the row's value, here 1, and never while it stands still. The row has percent 30.
/// </summary>
public sealed class WalkTable : KindTableTest
{
    [Theory]
    [InlineData(Bleed)]
    [InlineData(AlfredUltimate)]
    [InlineData(BleedAd)]
    [InlineData(BigBleed)]
    public void ABleedingHurtsItsWearerForEachStretchItWalks(NBuffType kind)
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, percent: 30, value: 1), new(Spell));

        var lost = new List<long>();
        foreach (var step in (float[])[0, 0, 0.6f, 0.6f, 0.6f, 0.6f])
        {
            Them.SetPosition(Them.Position + new Vector3(0, 0, step));
            StepSeconds(1);
            lost.Add(Lost(Them));
        }

        Assert.Equal([0, 0, 0, 30, 30, 60], lost);
    }

    /// <summary>
    /// The crying soul takes 30% of the foe's attack of 100, and hurts it each time it walks 1 by 30% of what it took: 9, for
    /// each stack.
    /// </summary>
    [Fact]
    public void ACryingSoulHurtsItsWearerByTheAttackItTookForEachStretchItWalks()
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(SoulCrying, percent: 30, max: 1000, stacks: 5), new(Spell));
        Assert.Equal(70, Them.m_Ability.GetTotalAdMax());

        var lost = new List<long>();
        foreach (var step in (float[])[0, 0.6f, 0.6f, 0.6f, 0.6f])
        {
            Them.SetPosition(Them.Position + new Vector3(0, 0, step));
            StepSeconds(1);
            lost.Add(Lost(Them));
        }

        Assert.Equal([0, 0, 9, 9, 18], lost);
    }
}
