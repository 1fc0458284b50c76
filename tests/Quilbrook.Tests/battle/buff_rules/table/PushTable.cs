using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that move their wearer, the foe, as time passes: a push away from the point where the buff was made (the
/// hero's place, 1.4 behind the foe) or a pull toward it (a point 3 ahead of the foe), at the row's value, 2, a second.
/// Each row gives how far along the line from the hero the foe has gone after half a second.
/// </summary>
public sealed class PushTable : KindTableTest
{
    [Theory]
    // Pushes away from the point, in either form.
    [InlineData(Glide, false, false, 1)]
    [InlineData(HeadButt, false, false, 1)]
    [InlineData(IW_KingSord, true, false, 1)]
    [InlineData(IW_KingSord, false, false, 0)]
    // Pulls toward the point, only in the active form.
    [InlineData(EnergyArrest, true, true, 1)]
    [InlineData(EnergyArrest, false, true, 0)]
    [InlineData(HarpyUlt, true, true, 1)]
    [InlineData(HarpyUlt, false, true, 0)]
    public void AMoverCarriesItsWearerAtItsValue(NBuffType kind, bool active, bool pulls, float moved)
    {
        var start = Them.Node.Position;
        var point = pulls ? start + new Vector3(3, 0, 0) : Us.Node.Position;

        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, value: 2, seconds: 5), new(Cast), attackPos: point, buffActive: active);
        StepSeconds(0.5f);

        Assert.Equal(moved, Them.Node.Position.X - start.X, 0.15f);
        Assert.Equal(0, Them.Node.Position.Z - start.Z, 0.05f);
    }

    /// <summary>A pull stops within a step of its point, and does not overshoot it.</summary>
    [Fact]
    public void APullStopsAtItsPoint()
    {
        var point = Them.Node.Position + new Vector3(0.5f, 0, 0);

        Them.m_Ability.AddBuffInstance(Us, Them, Row(EnergyArrest, value: 2, seconds: 5), new(Cast), attackPos: point, buffActive: true);
        StepSeconds(1);

        Assert.Equal(point.X, Them.Node.Position.X, 0.1f);
    }
}
