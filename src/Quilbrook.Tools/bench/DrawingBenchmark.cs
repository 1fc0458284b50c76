/*
 * Times a staged battle scene in an open window and yields its figures one by one as the caller
 * enumerates them. SetStage fills the world once and hands back the camera's node, and PlayFrame
 * then steps and draws that world for the timings. The plain scene's figures must come first,
 * because bloom stays on the camera once added.
 */
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>A battle's worth of drawing (12 running figures, a landscape and 500 particles) beside the bare reference.</summary>
internal sealed class DrawingBenchmark : Benchmark
{
    private const float FrameTime = 1 / 60f;

    private static readonly string[] Models = ["knight", "goblin", "wolf", "knight", "slime", "bat"];

    public override IEnumerable<Figure> Measure()
    {
        if (!CanDraw("the drawing figures"))
            yield break;
        using var window = GameWindow.Open("Benchmark", 1280, 720, isPlayed: false)!;

        using var reference = new ReferencePicture();
        var camera = SetStage();
        // Timed in turn, the two frames share the machine's load, which sways their ratio less
        // than either time.
        var timings = TimeInTurn([reference.Draw, PlayFrame]);
        var (bare, scene) = (timings[0], timings[1]);
        yield return new("reference_frame", bare.Milliseconds, "ms");
        yield return new("scene_frame", scene.Milliseconds, "ms");
        yield return new("scene_to_reference", scene.Milliseconds / bare.Milliseconds, "x");
        yield return new("scene_draw_calls", window.DrawCalls, "calls");
        yield return new("scene_allocated", scene.Bytes, "B/frame");

        camera.Add<BloomEffect>();
        yield return new("scene_frame_with_bloom", Time(PlayFrame).Milliseconds, "ms");
        yield return new("scene_step", Time(static () => World.Step(FrameTime)).Milliseconds, "ms");

        void PlayFrame()
        {
            World.Step(FrameTime);
            window.Draw();
        }
    }

    private static Node SetStage()
    {
        AssetLibrary.Find<Template>("bundle/shape/land/meadow")!.Instantiate();
        for (var i = 0; i < 12; i++)
        {
            var model = AssetLibrary.Find<Template>($"bundle/shape/samples/{Models[i % Models.Length]}")!;
            // The twelve stand at x 24.5 to 35.5, around the camera's aim at x 30, in three rows:
            // i % 3 of 0, 1 and 2 gives z -1.6, 0 and 1.6.
            model.Instantiate(new(24.5f + i, 0, i % 3 * 1.6f - 1.6f), Quaternion.Euler(0, 90, 0)).Get<Animator>()!.SetFloat("speed", 1);
        }

        // At 500 a second, living one second each, about 500 particles are alive after the first
        // second.
        var sparks = new Node { Position = new(30, 1.5f, 0) }.Add<ParticleEmitter>();
        (sparks.Looping, sparks.Rate, sparks.Life, sparks.Radius, sparks.Speed) = (true, 500, Vector2.One, 3, new(0.5f, 2));
        sparks.Material.MainTexture = Pattern.Spark;

        var camera = new Node { Position = new(30, 3.9f, -12) };
        camera.LookAt(new(30, 1.5f, 0));
        return camera.Add<Camera>().Node;
    }
}
