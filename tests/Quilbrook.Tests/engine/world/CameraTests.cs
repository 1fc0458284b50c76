/*
 * Tests the camera's conversions between world and screen, and the paths that a camera can ride
 * along. Expected values follow from simple geometry: a camera turned to look along X, and a
 * straight path of three points. StraightPath builds that path for both path tests, and AssertNear
 * compares places within a small tolerance.
 */
namespace Quilbrook.Tests.Engine;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsAgreeWithEachOther(bool orthographic)
    {
        // Turned 90 degrees, the camera looks along +X and its right is −Z. A field of view of 90
        // gives a half height of 10 at distance 10, equal to the orthographic size, so both rows
        // share one expected pixel.
        var camera = new Node { Position = new(1, 2, 3), Euler = new(0, 90, 0) }.Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView, camera.Viewport) = (orthographic, 10, 90, new(0.5f, 0, 0.5f, 1));
        var point = new Vector3(11, 7, 1);

        // Ten ahead, five up and two to the right, where the half height is ten.
        var pixel = camera.WorldToScreen(point);
        // The viewport is the right half, centred at 0.75 of the width. Two to the right is a
        // fifth of the half height, so 0.1 of the screen's height; five up is half of it, so 0.75.
        // The third number is the depth.
        AssertNear(new(Screen.Width * 0.75f + Screen.Height * 0.1f, Screen.Height * 0.75f, 10), pixel);
        AssertNear(point, camera.ScreenToWorld(pixel));
        var ray = camera.ScreenRay(pixel.XY);
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void APathAnswersByPercentageAndFindsTheNearestOne()
    {
        var path = StraightPath();

        // The path is 20 long and 7.4 / 20 is 0.37; the distance off to the side plays no part.
        Assert.Equal(0.37f, path.NearestPercentage(new(7.4f, -4, 12)), 1e-3f);
        Assert.Equal(1, path.NearestPercentage(new(99, 0, 0)));
        // A quarter along is midway between the first two points, whose fields of view are 30 and
        // 40.
        Assert.Equal(35, path.FieldOfViewAt(0.25f));
        AssertNear(Vector3.Right, path.DirectionAt(1));
    }

    [Fact]
    public void ARideRaisesEachEventOnceAndIsOverForTheLast()
    {
        var player = StraightPath().Node.Add<CameraPathPlayer>(added => added.Subject = new());
        var seen = new List<(float, bool)>();
        // Added out of order, so the order seen comes from the fractions and not from the nodes.
        foreach (var fraction in new[] { 1, 0, 0.9f })
            new Node("event", player.Node)
                .Add<PathEvent>(added => added.Fraction = fraction)
                .Reached.Add(() => seen.Add((fraction, player.IsPlaying)));

        player.Play();
        for (var i = 0; i < 3; i++)
            World.Step(2);

        // The player has already stopped when the last step raises both 0.9 and 1, so a listener
        // there sees the ride as over.
        Assert.Equal([(0, true), (0.9f, false), (1, false)], seen);
        AssertNear(new(20, 0, 0), player.Subject!.Position);
    }

    private static CameraPath StraightPath()
    {
        var path = new Node().Add<CameraPath>();
        for (var i = 0; i < 3; i++)
            new Node("point", path.Node) { Position = new(i * 10, 0, 0) }
                .Add<PathPoint>()
                .FieldOfView = 30 + i * 10;
        return path;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");
}
