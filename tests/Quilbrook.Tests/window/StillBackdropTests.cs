using Quilbrook.Battle;
using Quilbrook.Window;
using Use = Quilbrook.Window.StillBackdrop.Use;

namespace Quilbrook.Tests;

public sealed class StillBackdropTests : EngineTest
{
    private const uint Canvas = 7;
    private static readonly (int, int, int, int) Pixels = (0, 0, 1280, 720);

    private readonly StillBackdrop backdrop = new();
    private readonly Camera camera = new Node { Position = new(0, 2, -10) }.Add<Camera>();
    private readonly MeshRenderer house = Part(joints: 0);
    private readonly MeshRenderer tree = Part(joints: 0);
    private readonly MeshRenderer hero = Part(joints: 2);

    [Fact]
    public void AScenesSceneryIsKeptInItsFirstFrameThenReusedWhileTheFiguresAreDrawnEachFrame()
    {
        Assert.Equal([Use.Keep, Use.Reuse, Use.Reuse], [Plan(), Plan(), Plan()]);
        Assert.Equal([true, true, false], Covered());

        // A figure moving in front changes nothing of the kept picture.
        hero.Node.Position += Vector3.Right;
        Assert.Equal(Use.Reuse, Plan());
    }

    [Fact]
    public void AScenesFirstFrameWhoseViewMovesOnKeepsAgainOnlyOnceItStandsStill()
    {
        Assert.Equal(Use.Keep, Plan());
        camera.Node.Position += Vector3.Forward;
        Assert.Equal([Use.None, Use.Keep, Use.Reuse], [Plan(), Plan(), Plan()]);
    }

    [Fact]
    public void SceneryThatComesLaterInASceneIsKeptAtOnceOnlyWhereTheViewStandsStill()
    {
        Assert.Equal([Use.None, Use.Keep, Use.Reuse], Arriving(movingFrames: 0));
        // A camera that set out as the scenery came is moving on, and the first keep waits for it to stand still.
        Assert.Equal([Use.None, Use.None, Use.None, Use.Keep, Use.Reuse], Arriving(movingFrames: 2));

        // The scene's first frame, which plans with no scenery yet, then the frames in which it has come.
        List<Use> Arriving(int movingFrames)
        {
            backdrop.NextFrame(sceneTakesOver: true);
            var plans = new List<Use> { backdrop.Plan([], Viewpoint.Of(camera), Pixels, null, Canvas) };
            for (var frame = 0; frame < movingFrames + 2; frame++)
            {
                if (frame < movingFrames)
                    camera.Node.Position += Vector3.Forward;
                plans.Add(Plan());
            }
            return plans;
        }
    }

    [Fact]
    public void AnotherScenesSceneryIsKeptInTheFrameThatShowsItFirstAndTheLeftScenesPartsAreLetGo()
    {
        var shed = new WeakReference<MeshRenderer>(LeftPart());
        var hall = Part(joints: 0);
        var plans = new List<Use>();
        for (var frame = 0; frame < 2; frame++)
        {
            backdrop.NextFrame();
            plans.Add(backdrop.Plan(Parts(camera, hall, hero), Viewpoint.Of(camera), Pixels, null, Canvas));
        }
        Assert.Equal([Use.Keep, Use.Reuse], plans);
        GC.Collect();
        Assert.False(shed.TryGetTarget(out _));
    }

    [Fact]
    public void WithTwoCamerasPlanningInAFrameOnlyTheVeryFirstPlanKeepsAtFirstSight()
    {
        var other = new Node { Position = new(0, 2, 10) }.Add<Camera>();
        var plans = new List<Use>();
        for (var frame = 0; frame < 3; frame++)
        {
            backdrop.NextFrame();
            plans.Add(backdrop.Plan(Parts(camera, house), Viewpoint.Of(camera), Pixels, null, Canvas));
            plans.Add(backdrop.Plan(Parts(other, tree), Viewpoint.Of(other), Pixels, null, Canvas));
        }
        // The first, which cannot know of the second yet, keeps its scenery, as the one camera of a new scene does.
        Assert.Equal(Use.Keep, plans[0]);
        Assert.All(plans.Skip(1), use => Assert.Equal(Use.None, use));
    }

    [Fact]
    public void ScenerySetInMotionOrRetintedIsDrawnOverTheKeptPictureAndThePictureIsKeptAnew()
    {
        Settle();

        tree.Node.Position += Vector3.Up;
        Assert.Equal(Use.Keep, Plan());
        Assert.Equal([true, false, false], Covered());
        Assert.Equal(Use.Keep, Plan());
        Assert.Equal([true, true, false], Covered());
        Assert.Equal(Use.Reuse, Plan());

        house.Material.Color = Color.Red;
        Assert.Equal(Use.Keep, Plan());
        Assert.Equal([false, true, false], Covered());
    }

    [Fact]
    public void AMovedCameraOrLightOrAnotherSizeDrawsEverythingUntilTheViewStandsStillAgain()
    {
        Settle();

        camera.Node.Position += Vector3.Forward * 0.001f;
        Assert.Equal([Use.None, Use.Keep, Use.Reuse], [Plan(), Plan(), Plan()]);

        var sun = new Node().Add<Light>();
        Assert.Equal([Use.None, Use.Keep], [Plan(), Plan()]);
        sun.Intensity = 0.5f;
        Assert.Equal(Use.None, Plan());

        Assert.Equal([Use.None, Use.None], [Plan(background: Color.Black), Plan(pixels: (0, 0, 640, 720))]);
    }

    [Fact]
    public void ACameraThatEasesToAStopKeepsInEachFrameThatStandsStillAndReusesItWhileTheViewStaysSo()
    {
        Settle();

        // Each move is less than a pixel's; the view stands still in one frame of two, then in two of three.
        var plans = new List<Use>();
        foreach (var still in (int[])[1, 1, 1, 1, 2, 2, 2])
        {
            camera.Node.Position += Vector3.Forward * 0.0001f;
            plans.Add(Plan());
            for (var frame = 0; frame < still; frame++)
                plans.Add(Plan());
        }
        Use[] once = [Use.None, Use.Keep];
        Use[] twice = [Use.None, Use.Keep, Use.Reuse];
        Assert.Equal([.. once, .. once, .. once, .. once, .. twice, .. twice, .. twice], plans);

        // At rest, the first still frame keeps, and every one after it reuses the copy.
        camera.Node.Position += Vector3.Forward * 0.0001f;
        Assert.Equal([Use.None, Use.Keep], [Plan(), Plan()]);
        Assert.All(Enumerable.Range(0, 8).Select(_ => Plan()), use => Assert.Equal(Use.Reuse, use));
    }

    [Fact]
    public void AViewThatStoodAndTurnsByLessThanAPixelKeepsAtOnceWhereOneThatTurnsFurtherOrMovesOnFromAMoveKeepsNothing()
    {
        Settle();
        var pixel = Viewpoint.Of(camera).PixelSize * Maths.RadToDeg;
        Assert.Equal([Use.Keep, Use.Reuse, Use.Reuse], [Turn(0.2f), Plan(), Plan()]);
        Assert.Equal([Use.Keep, Use.None, Use.Keep, Use.Reuse], [Turn(0.2f), Turn(0.2f), Plan(), Plan()]);
        Assert.Equal([Use.None, Use.Keep], [Turn(2), Plan()]);

        // A light that changes as the view turns is no nudge.
        var sun = new Node().Add<Light>();
        Assert.Equal([Use.None, Use.Keep], [Plan(), Plan()]);
        sun.Intensity = 0.5f;
        Assert.Equal(Use.None, Turn(0.2f));

        Use Turn(float pixels)
        {
            camera.Node.Rotation = Quaternion.AngleAxis(pixels * pixel, Vector3.Up) * camera.Node.Rotation;
            return Plan();
        }
    }

    [Fact]
    public void AGlideThatComesToRestTurningInStepsOfLessThanAPixelDrawsTheSceneryOnceForEachStep()
    {
        // A floor's camera as the babel tower opens: it sets out from the scene's view and trails its eased pose.
        var steering = new Node { Position = new(0, 3, -13), Rotation = Quaternion.Euler(2, 0, 0) }.Add<NMainCamera>(steer =>
            (steer.m_CamInterpolate, steer.m_CameraSpeed) = (8, 30)
        );
        var lens = new Node("Lens", steering.Node).Add<Camera>(lens => lens.FieldOfView = 38);
        StepFrames();
        steering.SetCameraMove(new(4.5f, 2.4f, -17.6f), new(4.5f, 2.8f, -2.6f));

        var (plans, moved, view) = (new List<(Use Use, bool Moved)>(), false, lens.View);
        for (var frame = 0; frame < 300; frame++)
        {
            StepFrames();
            (moved, view) = (lens.View != view, lens.View);
            backdrop.NextFrame();
            plans.Add((backdrop.Plan(Parts(lens, house, tree, hero), Viewpoint.Of(lens), Pixels, null, Canvas), moved));
        }

        // From the first frame in which the view stands, each step keeps and every frame between them copies it back.
        var rest = plans.FindIndex(plan => !plan.Moved);
        var steps = plans.Skip(rest + 1).Count(plan => plan.Moved);
        Assert.InRange(steps, 3, 30);
        Assert.Equal(Use.Keep, plans[rest].Use);
        Assert.All(plans.Skip(rest + 1), plan => Assert.Equal(plan.Moved ? Use.Keep : Use.Reuse, plan.Use));
    }

    [Fact]
    public void WhileAShiftingHazeAloneTurnsTheSceneryComesFromItsHazedPicturesAndOnceTheHazeStandsItIsDrawnAndKeptAnew()
    {
        var haze = new Node().Add<Atmosphere>();
        haze.Shifts = true;
        var sky = Part(joints: 0);
        sky.Material = new(Shader.Sky) { Color = haze.FogColor };
        var plans = new List<Use> { Plan(sky) };
        Assert.True(backdrop.KeepsHazed);
        foreach (var shade in (float[])[0.9f, 0.8f, 0.7f, 0.7f, 0.7f])
        {
            // The sky takes the haze's colour, as the scene turns both.
            haze.FogColor = sky.Material.Color = new(1, shade, shade);
            plans.Add(Plan(sky));
            Assert.Equal([true, true, false], Covered());
            Assert.False(backdrop.KeepsHazed);
        }
        Assert.Equal([Use.Keep, Use.Rehaze, Use.Rehaze, Use.Rehaze, Use.Keep, Use.Reuse], plans);

        // They serve the haze's next move too, until a second of still frames lets them go.
        haze.FogColor = sky.Material.Color = Color.Red;
        Assert.Equal([Use.Rehaze, Use.Keep], [Plan(sky), Plan(sky)]);
        Assert.All(Enumerable.Range(0, 61).Select(_ => Plan(sky)), use => Assert.Equal(Use.Reuse, use));
        haze.FogColor = sky.Material.Color = Color.Blue;
        Assert.Equal([Use.None, Use.Keep], [Plan(sky), Plan(sky)]);

        // Scenery that moves as the haze turns has it all drawn again.
        (haze.FogColor, sky.Material.Color, house.Node.Position) = (Color.Red, Color.Red, house.Node.Position + Vector3.Up);
        Assert.Equal([Use.None, Use.Keep], [Plan(sky), Plan(sky)]);
    }

    [Fact]
    public void AShiftingHazeThatTellsWhereItComesToRestHasTheSceneryKeptUnderThatHazeInTheFirstFrameAndCopiedBackOnceItIsThere()
    {
        var haze = new Node().Add<Atmosphere>();
        (haze.Shifts, haze.RestsAt) = (true, new(1, 0.7f, 0.7f));
        var sky = Part(joints: 0);
        sky.Material = new(Shader.Sky) { Color = haze.FogColor };
        Assert.Equal(Use.Keep, Plan(sky));
        Assert.Equal((backdrop.KeepsHazed, backdrop.KeepsAtRest), (true, haze.RestsAt));
        Assert.Equal([Use.Rehaze, Use.Rehaze, Use.Reuse, Use.Reuse], Turn(haze, sky, 0.9f, 0.8f, 0.7f, 0.7f));

        // A turn that ends elsewhere has the scenery drawn and kept where the haze stands.
        backdrop.NextFrame(sceneTakesOver: true);
        haze.FogColor = sky.Material.Color = Color.White;
        Assert.Equal(Use.Keep, Plan(sky));
        Assert.Equal([Use.Rehaze, Use.Rehaze, Use.Keep, Use.Reuse], Turn(haze, sky, 0.9f, 0.8f, 0.8f, 0.8f));

        // A haze that is at rest already keeps the scenery under it alone.
        backdrop.NextFrame(sceneTakesOver: true);
        haze.RestsAt = haze.FogColor;
        Assert.Equal(Use.Keep, Plan(sky));
        Assert.Equal((backdrop.KeepsHazed, backdrop.KeepsAtRest), (true, null));
        Assert.Equal([Use.Reuse, Use.Rehaze], Turn(haze, sky, 0.8f, 0.9f));
    }

    /// <summary>A frame for each shade of the haze, which the sky follows, as the tower's scene turns both.</summary>
    private List<Use> Turn(Atmosphere haze, MeshRenderer sky, params float[] shades)
    {
        var plans = new List<Use>();
        foreach (var shade in shades)
        {
            haze.FogColor = sky.Material.Color = new(1, shade, shade);
            plans.Add(Plan(sky));
            Assert.Null(backdrop.KeepsAtRest);
        }
        return plans;
    }

    [Fact]
    public void AHazeThatTurnsInASceneThatSaidNothingOfItHasItsSceneryDrawnWhereAShiftingOnesSkyOfItsOwnColourIsMadeAgainToo()
    {
        var haze = new Node().Add<Atmosphere>();
        Assert.Equal(Use.Keep, Plan());
        Assert.False(backdrop.KeepsHazed);
        haze.FogColor = Color.Red;
        Assert.Equal([Use.None, Use.Keep], [Plan(), Plan()]);

        // Shifting, with a sky that keeps a colour of its own, which the haze does not reach.
        haze.Shifts = true;
        var sky = Part(joints: 0);
        sky.Material = new(Shader.Sky) { Color = Color.Green };
        backdrop.NextFrame(sceneTakesOver: true);
        Assert.Equal(Use.Keep, Plan(sky));
        haze.FogColor = Color.Blue;
        Assert.Equal(Use.Rehaze, Plan(sky));
        Assert.Equal([true, true, false], Covered());

        // Its own colour changed, the sky is drawn over the scenery kept anew.
        sky.Material.Color = Color.White;
        Assert.Equal(Use.Keep, Plan(sky));
        Assert.Equal([true, false, false], Covered());
    }

    [Fact]
    public void NothingIsKeptWithoutAPictureOfTheSceneOrForSeeThroughParts()
    {
        Assert.Equal([Use.None, Use.None, Use.None], [Plan(target: 0), Plan(target: 0), Plan(target: 0)]);

        house.Opacity = tree.Opacity = 0.5f;
        Assert.Equal([Use.None, Use.None], [Plan(), Plan()]);
    }

    [Fact]
    public void ABackdropThatNoCameraPlansWithForASecondLetsGoOfTheSceneThatItCompared()
    {
        var sun = LeftScene();
        // The frame that planned ends, then a second passes without a plan.
        for (var frame = 0; frame <= 60; frame++)
            backdrop.NextFrame();
        GC.Collect();
        Assert.False(sun.TryGetTarget(out _));

        // Back in a scene, the picture is kept anew from its first frame.
        backdrop.NextFrame(sceneTakesOver: true);
        Assert.Equal([Use.Keep, Use.Reuse], [Plan(), Plan()]);
    }

    [Fact]
    public void ABackdropWhoseViewHasNotStoodStillForASecondLetsGoOfTheKeptPictureAndItsLight()
    {
        var sun = LeftScene();
        for (var frame = 0; frame <= 60; frame++)
        {
            camera.Node.Position += Vector3.Forward * 0.01f;
            Assert.Equal(Use.None, Plan());
        }
        GC.Collect();
        Assert.False(sun.TryGetTarget(out _));
    }

    [Fact]
    public void AViewThatGlidesForSecondsKeepsThePicturesMemoryForItsFirstFrameAtRestAndOneThatMovesOnLetsItGo()
    {
        Settle();
        Glide(frames: 200);
        Assert.Equal([Use.Keep, Use.Reuse], [Plan(), Plan()]);
        Assert.Equal(0, backdrop.GiveBacks);

        // A view that moves for longer than any glide is taken to keep moving.
        Glide(frames: 300);
        Assert.Equal(0, backdrop.GiveBacks);
        Glide(frames: 1);
        Assert.Equal(1, backdrop.GiveBacks);

        // Scenery all in motion before a view that stands leaves nothing to keep for the picture.
        Settle();
        for (var frame = 0; frame <= 60; frame++)
        {
            (house.Node.Position, tree.Node.Position) = (house.Node.Position + Vector3.Up, tree.Node.Position + Vector3.Up);
            Assert.Equal(Use.None, Plan());
        }
        Assert.Equal(2, backdrop.GiveBacks);

        void Glide(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                camera.Node.Position += Vector3.Forward * 0.01f;
                Assert.Equal(Use.None, Plan());
            }
        }
    }

    [Fact]
    public void TheFrameInWhichAnotherSceneTakesOverLetsGoOfTheLeftScenesLightAndPartsThoughNoCameraPlansInIt()
    {
        var sun = LeftScene();
        backdrop.NextFrame(sceneTakesOver: true);
        GC.Collect();
        Assert.False(sun.TryGetTarget(out _));

        var shed = new WeakReference<MeshRenderer>(LeftPart());
        backdrop.NextFrame(sceneTakesOver: true);
        GC.Collect();
        Assert.False(shed.TryGetTarget(out _));
        Assert.Equal([Use.Keep, Use.Reuse], [Plan(), Plan()]);
    }

    /// <summary>A scene with its own light that the backdrop has planned with, left: nothing else refers to its light now.</summary>
    private WeakReference<Light> LeftScene()
    {
        var sun = new Node().Add<Light>();
        Settle();
        sun.Node.DestroyNow();
        StepFrames();
        return new(sun);
    }

    /// <summary>Scenery that the backdrop kept and reused, destroyed.</summary>
    private MeshRenderer LeftPart()
    {
        var shed = Part(joints: 0);
        for (var frame = 0; frame < 2; frame++)
        {
            backdrop.NextFrame();
            backdrop.Plan(Parts(camera, shed), Viewpoint.Of(camera), Pixels, null, Canvas);
        }
        shed.Node.DestroyNow();
        StepFrames();
        return shed;
    }

    private static MeshRenderer Part(int joints)
    {
        var mesh = new Mesh();
        mesh.SetVertices((Vector3[])[Vector3.Zero, Vector3.Right, Vector3.Up]);
        mesh.SetTriangles([0, 1, 2]);
        var renderer = new Node().Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, new(joints > 0 ? Shader.Toon : Shader.Scenery));
        renderer.Joints = [.. Enumerable.Range(0, joints).Select(_ => new Node())];
        return renderer;
    }

    /// <summary>A frame in which the camera alone plans with the backdrop, as the window's frames do.</summary>
    private Use Plan(Color? background = null, (int, int, int, int)? pixels = null, uint target = Canvas)
    {
        backdrop.NextFrame();
        return backdrop.Plan(Parts(camera, house, tree, hero), Viewpoint.Of(camera), pixels ?? Pixels, background, target);
    }

    /// <summary>A frame with a sky in place of the tree.</summary>
    private Use Plan(MeshRenderer sky)
    {
        backdrop.NextFrame();
        return backdrop.Plan(Parts(camera, house, sky, hero), Viewpoint.Of(camera), Pixels, null, Canvas);
    }

    private static List<LitPart> Parts(Camera seer, params MeshRenderer[] renderers)
    {
        var view = Viewpoint.Of(seer);
        return
        [
            .. renderers.Select(
                (part, index) => new LitPart(part, 0, (SurfacePainter.IsSeeThrough(part, part.SharedMaterial, view) ? 2 : 0, index))
            ),
        ];
    }

    /// <summary>Two frames, after which the still picture is being reused.</summary>
    private void Settle() => Assert.Equal([Use.Keep, Use.Reuse], [Plan(), Plan()]);

    private bool[] Covered() => [.. Enumerable.Range(0, 3).Select(backdrop.Covers)];
}
