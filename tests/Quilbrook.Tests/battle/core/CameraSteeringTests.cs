/*
 * Steers an NCameraSystem and reads back its state, pose and view. The constructor puts it on a
 * node ten units from the origin, with the lens on a child node, steps frames and sets it idle.
 * Tests give an order such as a move, a focus or a drag, set NextCameraState after that order
 * where it matters, and step time. CamPos and CamTarPos are the pose aimed at, while Node and
 * CamTarget are where eye and look-at point stand; the later tests turn the glide on, or count
 * distinct view matrices, to compare the two.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using static Quilbrook.Battle.NCameraState;

namespace Quilbrook.Tests.Battle;

public sealed class CameraSteeringTests : EngineTest
{
    private static readonly Vector3 Start = new(0, 0, -10);

    private readonly NCameraSystem camera;

    public CameraSteeringTests()
    {
        var node = new Node("Camera") { Tag = Camera.MainTag, Position = Start };
        new Node("Lens", node).Add<Camera>(lens => (lens.FieldOfView, lens.Aspect) = (30, 1));
        // An interpolation of 0 makes the node take the pose without trailing it, and the largest
        // zoom distance of 10 is just where the camera starts.
        camera = node.Add<NCameraSystem>(system => (system.m_CamInterpolate, system.m_ZoomDistMin, system.m_ZoomDistMax) = (0, 4, 10));
        StepFrames();
        camera.SetCameraIdle(true);
    }

    /// <summary>
    /// Idle and Chase are taken over as they are, while Move as the next state ends in Idle. Fit
    /// ends in None here, where there is no group to frame; with a chase list it ends in Idle, as
    /// AFitAfterAMoveKeepsTheGroupAndFramesIt shows.
    /// </summary>
    [Theory]
    [InlineData(CameraState_Idle, CameraState_Idle)]
    [InlineData(CameraState_Chase, CameraState_Chase)]
    [InlineData(CameraState_Move, CameraState_Idle)]
    [InlineData(CameraState_Focus, CameraState_None)]
    [InlineData(CameraState_Fit, CameraState_None)]
    public void AMoveTakesRealTimeAndEndsInTheNextState(NCameraState next, NCameraState expected)
    {
        // Game time stands still, so a move that still advances must run on real time.
        Clock.Scale = 0;
        camera.SetCameraMove(Start + Vector3.Right * 5, Vector3.Zero);
        camera.NextCameraState = next;

        StepSeconds(0.5f);
        Assert.Equal(CameraState_Move, camera.CameraState);
        // Half a second into a move of about one second 1/16 of the way is left, the fourth power
        // of the half that remains: X is near 5 * 15/16 = 4.69.
        Assert.Equal(5 * (1 - 1 / 16f), camera.Node.Position.X, 0.05f);
        StepSeconds(0.6f);
        Assert.Equal(expected, camera.CameraState);
    }

    [Fact]
    public void AFocusTurnsTheViewWithoutMovingTheEyeAndReturns()
    {
        // The eye position passed in lies five units above Start, yet the eye is expected to stay
        // at Start; just the look-at point moves.
        camera.SetCameraFocus(Start + Vector3.Up * 5, Vector3.Right, holdTime: 1);
        camera.NextCameraState = CameraState_Chase;

        StepSeconds(1.9f);
        Assert.Equal((CameraState_Focus, Start, Vector3.Right), (camera.CameraState, camera.Node.Position, camera.CamTarPos));
        StepUntil(() => camera.CameraState == CameraState_Chase, 0.5f);
        Assert.Equal(Vector3.Zero, camera.CamTarPos);
    }

    [Fact]
    public void AFitAfterAMoveKeepsTheGroupAndFramesIt()
    {
        // The fit asks for about 3.05 / sin(7.5 degrees) = 23.4, which the constructor's limit of
        // 10 would cut short.
        camera.m_ZoomDistMax = 100;
        camera.SetChaseList([Marker(-3), Marker(3)]);
        camera.SetCameraMove(Start, Vector3.Zero);
        camera.NextCameraState = CameraState_Fit;

        StepUntil(() => camera.CameraState == CameraState_Idle);

        // The box is 6.1 long, and is framed within half of the horizontal 30 degrees.
        Assert.Equal(2, camera.ChaseList.Count);
        Assert.Equal(3.05f / MathF.Sin(7.5f * Maths.DegToRad), camera.Distance, 0.05f);
    }

    [Fact]
    public void OnARailTheEyeKeepsAbreastOfTheGroupAndIgnoresWhatIsGone()
    {
        var rail = new Node("Rail");
        foreach (var x in new[] { 0, 50 })
            new Node("Point", rail) { Position = new(x, 4, -12) }.Add<PathPoint>();
        rail.Add<CameraPathPlayer>().Orientation = PathOrientation.Target;
        // If the destroyed marker at 0 still counted, the centre would be at 10 and the eye near
        // (10, 4, -12) instead of abreast of 20.
        var gone = Marker(0);
        camera.SetChaseList([Marker(20), gone]);
        gone.DestroyNow();

        // No frame is stepped after this call, so initPos has to place the eye at once.
        camera.SetCameraPathChase(rail.Add<CameraPath>(), initPos: true);

        Assert.True(Vector3.Distance(new(20, 4, -12), camera.Node.Position) < 0.2f, camera.Node.Position.ToString());
        Assert.False(camera.IsPlayPathAnimation());
    }

    [Fact]
    public void DraggingTurnsTheViewWithinItsLimitsAndTheWheelZoomsWithinItsOwn()
    {
        camera.m_LimitYaw = new(-20, 20);
        var gestures = camera.Node.Add<NCameraDragGui>();
        gestures.m_fZoomAcc = 100;
        Input.MoveTo(new(100, 100));
        Input.Press(Key.MouseLeft);
        StepFrames(2);
        Input.MoveTo(new(600, 100));
        StepFrames(2);
        Input.Release(Key.MouseLeft);
        StepSeconds(1.5f);
        Assert.Equal(20, NUtil.WrapAngle(camera.Node.Euler.Y), 0.1f);

        Input.TurnWheel(1);
        StepFrames(3);
        Assert.Equal(4, camera.Node.Position.Length, 0.01f);
    }

    [Fact]
    public void AMoveDragStopsAtALimitAndKeepsTheViewDirection()
    {
        var gestures = camera.Node.Add<NCameraDragGui>();
        (gestures.m_DragMove, gestures.m_DragMoveX, gestures.m_DragMoveMin) = (true, true, new(-10, 0, 0));
        var drag = new Gesture(default, default, new(5000, 0), null);

        gestures.On_DragStart(drag);
        gestures.On_Drag(drag);

        // Eye and look-at point are both shifted by the -10 of m_DragMoveMin, which is why the
        // direction between them survives; without the limit the drag of 5000 would carry them
        // further.
        Assert.Equal((new Vector3(-10, 0, -10), new Vector3(-10, 0, 0)), (camera.CamMoveDestPos, camera.CamTarMoveDestPos));
    }

    [Fact]
    public void ClearingTheEffectsEndsARunningBlur()
    {
        NConfigManager.OnBlur = true;
        var fringes = (camera.m_Camera!.Node.GetOrAdd<PostEffects>().Profile = new()).ChromaticAberration;
        camera.AddCameraRaialBlur(1, 0.2f, 0.5f, 1, 1);
        StepSeconds(0.5f);
        Assert.Equal((true, 1f), (fringes.Enabled, fringes.Intensity));

        camera.ClearCameraEff();
        StepFrames();

        Assert.False(fringes.Enabled);
    }

    [Fact]
    public void ABlurRampsInHoldsAndFadesAtTheSlopeOfItsWayOut()
    {
        NConfigManager.OnBlur = true;
        var fringes = (camera.m_Camera!.Node.GetOrAdd<PostEffects>().Profile = new()).ChromaticAberration;
        camera.AddCameraRaialBlur(1, 0.2f, 0.5f, 1, 1);

        // A fifth of a second in, a fifth before the end it begins to fade, and it ends at 0.6.
        (float Until, float Intensity)[] expected = [(0.1f, 0.5f), (0.5f, 1), (0.9f, 0.8f), (0.99f, 0.62f)];
        // The fade loses 2 per second from 0.8 s on: 1 - 2 * 0.1 = 0.8 at 0.9 s and 1 - 2 * 0.19 =
        // 0.62 at 0.99 s. The times count from the start of the blur, so a step covers what lies
        // between one and the next.
        var elapsed = 0f;
        foreach (var (until, intensity) in expected)
        {
            StepSeconds(until - elapsed);
            elapsed = until;
            Assert.InRange(fringes.Intensity, intensity - 0.09f, intensity + 0.09f);
        }
        Assert.True(fringes.Enabled);
        // The blur is switched off once its second is over, though the intensity has come down no
        // further than 0.6.
        StepSeconds(0.05f);

        Assert.False(fringes.Enabled);
    }

    [Fact]
    public void ATriggerShakesTheCameraOnceAfterItsDelay()
    {
        new Node("Blast").Add<NMainCameraShaker>(shaker =>
        {
            (shaker.m_CamShakeDelayTime, shaker.m_CamShakeDuration) = (0.5f, 0.2f);
            (shaker.m_CamShakeAmplitude, shaker.m_CamShakeFrequency) = (Vector3.One, Vector3.One * 7);
        });

        StepSeconds(0.45f);
        Assert.Equal(Vector3.Zero, camera.CamTarPos);
        StepSeconds(0.5f);
        // Read at 0.95 s, after the shake from 0.5 to 0.7 s has ended: the look-at point stays
        // where the shake left it, and a second shake would move it again.
        var shaken = camera.CamTarPos;
        StepSeconds(1);

        Assert.NotEqual(Vector3.Zero, shaken);
        Assert.Equal(shaken, camera.CamTarPos);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(-0.25f, 0.4f)]
    [InlineData(0, -0.3f)]
    public void AViewportOffsetShiftsThePictureWithoutScalingIt(float x, float y)
    {
        var lens = camera.m_Camera!;
        // The points lie at different depths, so an offset that scaled or turned the picture would
        // move them by different amounts. With x = 0.5 they must all move by minus half the
        // screen's width.
        Vector3[] points = [Vector3.Zero, new(1, 1, 0), new(-2, 0.5f, 3)];
        var before = Array.ConvertAll(points, point => lens.WorldToScreen(point).XY);

        NMainCamera.SetViewportOffset(new(x, y, 0), lens);

        var shift = new Vector2(x * Screen.Width, y * Screen.Height);
        for (var i = 0; i < points.Length; i++)
        {
            var moved = lens.WorldToScreen(points[i]).XY - before[i];
            Assert.True((moved + shift).Length < 0.5f, $"moved by {moved} and not by {shift * -1}");
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 25)]
    public void ALookAtPointThatSlidesAlongTheLineOfSightLeavesTheViewAsItWasToTheBitUntilItStands(float across, int views)
    {
        var sight = new Vector3(0.37f, -0.21f, 1).Normalized;
        camera.SetCameraDirectMove(Start, Start + sight * 40);
        StepFrames();
        camera.SetCameraMove(Start, Start + sight * 3 + Vector3.Right * across);

        // Equal matrices count once: 1 means that the view stood through the 25 frames, 25 that it
        // changed in each of them.
        var seen = new HashSet<System.Numerics.Matrix4x4>();
        for (var frame = 0; frame < 25; frame++)
        {
            StepFrames();
            seen.Add(camera.m_Camera!.View);
        }

        Assert.Equal(CameraState_Move, camera.CameraState);
        Assert.Equal(views, seen.Count);

        // Once the point stands, the view is the exact look at it, as without the rule.
        StepSeconds(8);
        StepFrames(2);
        var exact = Quaternion.Look(camera.CamTarget!.Position - camera.Node.Position, Vector3.Up);
        Assert.Equal((CameraState_Idle, exact), (camera.CameraState, camera.Node.Rotation));
    }

    [Theory]
    [InlineData(2e-6f, 1)]
    [InlineData(2e-4f, 2)]
    public void AViewAMillionthOfARadianFromItsLookIsNotTurnedByItWhileTheLookAtPointSlides(float off, int views)
    {
        var sight = new Vector3(0.37f, -0.21f, 1).Normalized;
        camera.SetCameraDirectMove(Start, Start + sight * 40);
        StepFrames();
        // As a scene lays its camera out by angles, some millionths of a radian from the look at its point.
        camera.Node.Rotation = Quaternion.AngleAxis(off * Maths.RadToDeg, Vector3.Up) * camera.Node.Rotation;
        camera.SetCameraMove(Start, Start + sight * 3);

        // Starts with the tilted view, so 1 means that it was kept, and 2 that it was turned once
        // and then held.
        var seen = new HashSet<System.Numerics.Matrix4x4> { camera.m_Camera!.View };
        for (var frame = 0; frame < 25; frame++)
        {
            StepFrames();
            seen.Add(camera.m_Camera!.View);
        }

        Assert.Equal(views, seen.Count);
        StepSeconds(8);
        StepFrames(2);
        var exact = Quaternion.Look(camera.CamTarget!.Position - camera.Node.Position, Vector3.Up);
        Assert.Equal(exact, camera.Node.Rotation);
    }

    [Fact]
    public void AGlideThatTrailsItsPoseTakesItOnceWhatIsLeftWouldMoveTheViewByLessThanAHundredthOfAPixel()
    {
        camera.m_CamInterpolate = 8;
        var (eye, point) = (Start + new Vector3(3, 1, 0), new Vector3(3, 0.5f, 0));
        camera.SetCameraMove(eye, point);
        var lens = camera.m_Camera!;
        // The length that covers a hundredth of a pixel at the look-at point: the picture is 2 *
        // 10.01 * tan(15 degrees) = 5.37 high there, divided by the pixel rows and by 100.
        var unseen = Vector3.Distance(eye, point) * 0.01f * 2 * MathF.Tan(lens.FieldOfView / 2 * Maths.DegToRad) / lens.PixelRect.Height;

        // Here -1 stands for not yet. Should firstUnseen stay there, the range checked below, 30
        // to 0, is empty and the test fails.
        var (lastTurn, firstUnseen) = (-1, -1);
        var view = lens.View;
        for (var frame = 0; frame < 300; frame++)
        {
            StepFrames();
            if (lens.View != view)
                (lastTurn, view) = (frame, lens.View);
            var left = Math.Max(Vector3.Distance(camera.Node.Position, eye), Vector3.Distance(camera.CamTarget!.Position, point));
            // Idle is asked for because during the move the pose itself is still under way, and a
            // small gap would not mean that the glide is done.
            if (firstUnseen < 0 && camera.CameraState == CameraState_Idle && left <= unseen)
                firstUnseen = frame;
        }

        // The eased way still moves the view in the frames before, and the pose stands exactly once taken.
        Assert.InRange(lastTurn, 30, firstUnseen + 1);
        Assert.Equal((eye, point), (camera.Node.Position, camera.CamTarget!.Position));
        Assert.True(camera.Node.Position.Equals(eye) && camera.CamTarget.Position.Equals(point));
        Assert.Equal(Quaternion.Look(point - eye, Vector3.Up), camera.Node.Rotation);
    }

    [Fact]
    public void APoseThatCreepsOnIsTrailedAndTakenOnlyOnceItStands()
    {
        camera.m_CamInterpolate = 8;
        var (eye, point) = (Start + new Vector3(3, 1, 0), new Vector3(3, 0.5f, 0));
        // Puts the eye on the pose at once, so the gap checked below comes from the creep alone.
        camera.SetCameraDirectMove(eye, point);
        StepFrames();
        var lens = camera.m_Camera!;
        var unseen = Vector3.Distance(eye, point) * 0.01f * 2 * MathF.Tan(lens.FieldOfView / 2 * Maths.DegToRad) / lens.PixelRect.Height;

        // As a chase's pose creeps on, by so little a frame that the way left behind it stays within what the view shows.
        var creep = new Vector3(unseen / 8, 0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            (camera.CamPos, camera.CamTarPos) = (camera.CamPos + creep, camera.CamTarPos + creep);
            StepFrames();
            // The gap is too small to see, and still the pose must not be taken while it moves on
            // from frame to frame.
            Assert.NotEqual(camera.CamPos.X, camera.Node.Position.X);
            Assert.NotEqual(camera.CamTarPos.X, camera.CamTarget!.Position.X);
        }

        StepFrames(2);
        Assert.Equal((camera.CamPos, camera.CamTarPos), (camera.Node.Position, camera.CamTarget!.Position));
    }

    private static Node Marker(float x) => new("Marker") { Position = new(x, 0, 0) };
}
