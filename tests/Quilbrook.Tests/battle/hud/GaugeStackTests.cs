using System.Runtime.CompilerServices;
using Quilbrook.Battle;

namespace Quilbrook.Tests.Battle;

public sealed class GaugeStackTests : StageTest
{
    public static TheoryData<Rect[], float[]> Stacks =>
        new()
        {
            // Apart, nothing moves.
            { [new(0, 0, 100, 20), new(200, 0, 100, 20)], [0, 0] },
            // The lower one keeps its place; the one above it rises clear of it.
            { [new(0, 10, 100, 20), new(30, 0, 100, 20)], [12, 0] },
            // Of two as low, the left one keeps its place.
            { [new(30, 0, 100, 20), new(0, 0, 100, 20)], [22, 0] },
            // Three on one spot make a tower, in the order they were given when they stand level.
            { [new(0, 0, 100, 20), new(0, 0, 100, 20), new(0, 0, 100, 20)], [0, 22, 44] },
            // A box that rises clear of one may meet another above it, and rises again.
            { [new(0, 0, 100, 20), new(0, 1, 100, 20), new(60, 10, 100, 20)], [0, 21, 34] },
        };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void EachGaugeRisesUntilItClearsThoseBelowIt(Rect[] boxes, float[] lifts) => Assert.Equal(lifts, GaugeStack.Lifts(boxes));

    [Fact]
    public void TheGaugesOfHeroesWhoStandTogetherDoNotCoverEachOther()
    {
        Enlist(1);
        Enlist(2);
        AddWave([Monster()]);
        BeginFight();
        StepFrames(2);
        var (first, second) = (Heroes.Units[0], Heroes.Units[1]);
        second.Node.Position = first.Node.Position;

        StepSeconds(1);

        var gauges = new[] { first, second }.Select(unit => Heroes.FindPlayerStateInfoByPlayer(unit)!.m_VitalGauge!).ToArray();
        var frame = gauges[0].m_VitalGaugeFrame!.Get<Widget>()!.Height;
        Assert.True(Math.Abs(gauges[0].Node.Position.Y - gauges[1].Node.Position.Y) >= frame, "the gauges overlap");
    }

    [Fact]
    public void TheGaugesOfAFightMakeNothingInItsFrames()
    {
        Enlist(1);
        Enlist(2);
        Enlist(3);
        AddWave([Monster()]);
        BeginFight();
        StepFrames(2);
        // Two stand on one spot, so that each frame's stack has a gauge to lift.
        Heroes.Units[1].Node.Position = Heroes.Units[0].Node.Position;
        var gauges = Heroes.Units.Select(unit => Heroes.FindPlayerStateInfoByPlayer(unit)!.m_VitalGauge!).ToArray();
        StepFrames(2);

        var made = Allocations.Of(() =>
        {
            for (var frame = 0; frame < 30; frame++)
            {
                Clock.Advance(1 / 60f);
                foreach (var gauge in gauges)
                    gauge.Run(Quilbrook.Engine.Step.LateFrame);
            }
        });

        Assert.Equal(0, made);
    }

    [Fact]
    public void TheGaugesOfAFightThatWasLeftAreLetGo()
    {
        var gauges = StackedGauges();

        Scenes.Load("sceneRegist");
        StepFrames(2);
        GC.Collect();

        Assert.All(gauges, gauge => Assert.False(gauge.IsAlive, "a gauge of the fight that was left is still held"));
    }

    /// <summary>Weak references to the gauges of two heroes who stand on one spot, once they have been stacked.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] StackedGauges()
    {
        Enlist(1);
        Enlist(2);
        AddWave([Monster()]);
        BeginFight();
        StepFrames(2);
        Heroes.Units[1].Node.Position = Heroes.Units[0].Node.Position;
        StepFrames(2);
        return [.. Heroes.Units.Select(unit => new WeakReference(Heroes.FindPlayerStateInfoByPlayer(unit)!.m_VitalGauge))];
    }
}
