namespace Quilbrook.Tests.Battle;

/// <summary>
/// What a fight's frames make on the heap of the thread that runs them, whose collections then fall on the frames of a fight:
/// a frame of a fight in which nothing new happens, no blow, cast or death, makes next to nothing.
/// </summary>
public sealed class FightFrameAllocationTests : StageTest
{
    /// <summary>Bytes a frame, on the mean of a second: a list of a side's units is some hundred, the stage's waves two hundred.</summary>
    private const long Bound = 128;

    [Fact]
    public void AStandingFightsFramesMakeNextToNothing()
    {
        for (var slot = 1; slot <= 5; slot++)
            Enlist(slot);
        AddWave([Monster(life: 100000), Monster(life: 100000), Monster(life: 100000)]);
        BeginFight();
        StepFrames(60);

        const int Frames = 30;
        var made = Allocations.Of(() =>
        {
            for (var frame = 0; frame < Frames; frame++)
                World.Step(1 / 60f);
        });

        Assert.True(made / Frames <= Bound, $"A standing fight's frame made {made / Frames} bytes.");
    }
}
