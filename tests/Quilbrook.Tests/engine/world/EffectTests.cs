namespace Quilbrook.Tests.Engine;

public sealed class EffectTests : EngineTest
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.4f)]
    public void AnEmitterSendsOutItsBurstAndRateWhateverTheStep(float step)
    {
        var emitter = new Node().Add<ParticleEmitter>(added =>
            (added.Burst, added.Rate, added.Delay, added.Life) = (5, 10.5f, 0.3f, new(9, 9))
        );

        while (Clock.Time < 3)
            World.Step(step);

        Assert.Equal((15, false), (emitter.Count, emitter.IsEmitting));
    }

    [Fact]
    public void AReleasedEffectRestsFadesAndGoes()
    {
        var emitter = new Node().Add<ParticleEmitter>(added => added.Looping = true);
        emitter.Node.Add<SelfDestruct>(end => (end.Enabled, end.LifeTime, end.FadeTime) = (false, 1, 0.5f));
        StepSeconds(3);

        SelfDestruct.Release(emitter.Node);
        World.Step(0.25f);
        Assert.Equal((false, 0.5f), (emitter.IsEmitting, emitter.Opacity));

        World.Step(0.25f);
        Assert.True(emitter.IsMissing);
    }

    [Fact]
    public void ChangingOneCopysMaterialLeavesTheOthersAlone()
    {
        var template = Template.From(
            new Node().Add<MeshRenderer>(added => added.Material = Material.Parse("Scenery, _Color=#FF0000")).Node
        );

        template.Instantiate<MeshRenderer>().Material.Color = Color.Blue;

        Assert.Equal(Color.Red, template.Instantiate<MeshRenderer>().Material.Color);
    }
}
