/*
 * Tests the visual effects: how many particles an emitter sends, which triangles reach the batch
 * to be drawn, how a released effect ends, and whether copies share a material. The drawing tests
 * call AddTo on an EffectBatch of their own and count or read its corners, so no picture is
 * needed.
 */
namespace Quilbrook.Tests.Engine;

public sealed class EffectTests : EngineTest
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.4f)]
    public void AnEmitterSendsOutItsBurstAndRateWhateverTheStep(float step)
    {
        // A life of 9 outlasts the test, so the count is everything ever sent.
        var emitter = new Node().Add<ParticleEmitter>(added =>
            (added.Burst, added.Rate, added.Delay, added.Life) = (5, 10.5f, 0.3f, new(9, 9))
        );

        while (Clock.Time < 3)
            World.Step(step);

        // Five from the burst and ten whole particles from the rate, the half one being dropped.
        // The long step of 0.4 passes the delay of 0.3 within itself and must lose nothing by it.
        Assert.Equal((15, false), (emitter.Count, emitter.IsEmitting));
    }

    /// <summary>
    /// Six corners are the quad's two triangles. Even an opacity of 0.01 is drawn; only zero leaves
    /// it out.
    /// </summary>
    [Theory]
    [InlineData(1f, 6)]
    [InlineData(0.01f, 6)]
    [InlineData(0f, 0)]
    public void AWhollyTransparentQuadIsLeftOut(float opacity, int corners)
    {
        var shadow = new Node().Add<GroundShadow>(added => added.Opacity = opacity);
        var batch = new EffectBatch();
        batch.Begin(Quaternion.Identity);

        shadow.AddTo(batch);

        Assert.Equal(corners, batch.Corners.Length);
    }

    [Fact]
    public void AMeshsTrianglesWhoseCornersAreAllClearAreLeftOut()
    {
        // Two marks on one mesh, as the marks under the units are: the second has faded out.
        var mesh = new Mesh();
        // X is the corner's own number, so the positions in the batch tell which corners were
        // kept.
        Vertex Corner(float x, float alpha) => new(new(x, 0, 0), Vector3.Up, Color.White with { A = alpha }, Vector2.Zero);
        mesh.SetVertices([Corner(0, 1), Corner(1, 1), Corner(2, 0.5f), Corner(3, 0), Corner(4, 0), Corner(5, 0)]);
        mesh.SetTriangles([0, 1, 2, 3, 4, 5]);
        var marks = new Node().Add<MeshRenderer>(added => (added.Mesh, added.Material) = (mesh, new Material(Shader.Blended)));
        var batch = new EffectBatch();
        batch.Begin(Quaternion.Identity);

        marks.AddTo(batch);

        Assert.Equal([0f, 1, 2], batch.Corners.ToArray().Select(corner => corner.Position.X));
    }

    [Fact]
    public void AReleasedEffectRestsFadesAndGoes()
    {
        var emitter = new Node().Add<ParticleEmitter>(added => added.Looping = true);
        // Switched off, it lets its life time of 1 pass during the three seconds without ending
        // the effect.
        emitter.Node.Add<SelfDestruct>(end => (end.Enabled, end.LifeTime, end.FadeTime) = (false, 1, 0.5f));
        StepSeconds(3);

        // Release starts the fade at once: after half of the 0.5 the opacity is 0.5 and nothing
        // more is sent, and after the rest the effect is gone.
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

        // Instantiated after the change, so it shows that neither the template nor later copies
        // took on the blue.
        Assert.Equal(Color.Red, template.Instantiate<MeshRenderer>().Material.Color);
    }
}
