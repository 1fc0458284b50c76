/*
 * Checks that the pixel area worked out from a figure's joints holds what is drawn of it.
 * JointReach.Of sums up the vertices once; for each pose FigureReach.Add widens a box by the
 * joints as they stand, and Project turns that box into pixels. The test then places each vertex
 * by its own copy of the surface program's sums, so a change to how that program places vertices
 * or outlines must be made in AsTheProgramDraws too.
 */
using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class FigureReachTests : EngineTest
{
    [Fact]
    public void TheAreaHoldsEveryVertexThatTheProgramsDrawOfAFigureInEveryPoseAndLittleMore()
    {
        // The fixed seed gives the same vertices on every run, so a failing pose can be repeated.
        var random = new Random(7);
        var root = new Node { LocalScale = Vector3.One * 150, Position = new(-200, -120, 0) };
        var (hip, arm) = (new Node("Hip", root), new Node("Arm", root));
        var hand = new Node("Hand", arm) { LocalPosition = new(0.6f, 0.4f, 0) };
        var renderer = root.Add<MeshRenderer>();
        renderer.Joints = [hip, arm, hand];
        // Positions are relative to the joint, within 0.5 of it on each axis, and i % 3 deals 100
        // vertices to each of the three joints.
        var vertices = Enumerable
            .Range(0, 300)
            .Select(i => new Vertex(
                Around(random, 0.5f),
                Around(random, 1).Normalized,
                Color.White,
                Joint: i % 3,
                Outline: (float)random.NextDouble() * 1.5f
            ))
            .ToArray();
        var joints = JointReach.Of(vertices);
        var view = Viewpoint.OfGui(Screen.GuiSize, 1);

        for (var pose = 0; pose < 12; pose++)
        {
            hip.LocalRotation = Quaternion.Euler(pose * 31, pose * 17, 0);
            arm.LocalRotation = Quaternion.Euler(0, pose * 23, pose * 41);
            hand.LocalScale = Vector3.One * (1 + pose * 0.1f);
            // Add only takes the box by reference, so each pose starts from Nothing, or the reach
            // of the poses before would stay in it.
            var box = FigureReach.Nothing;
            Assert.True(FigureReach.Add(renderer, joints, view, ref box));
            var area = new PixelArea();
            FigureReach.Project(box, view, ref area);
            var (x, y, width, height) = area.Pixels();

            // The bounds start inside out, so the first pixel sets both of them.
            var (least, most) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
            foreach (var vertex in vertices)
            foreach (var isOutline in (ReadOnlySpan<bool>)[false, true])
            {
                var pixel = AsTheProgramDraws(renderer, vertex, isOutline, view);
                Assert.InRange(pixel.X, x, x + width);
                Assert.InRange(pixel.Y, y, y + height);
                (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
            }
            // Boxes turned with their joints reach beyond the vertices, but not by much.
            Assert.True(width * height < 2 * (most.X - least.X + 4) * (most.Y - least.Y + 4), $"{width}x{height} in pose {pose}");
        }
    }

    [Fact]
    public void AFigureWhoseVerticesNameAJointThatItLacksCannotBeMeasured()
    {
        // The only joint has index 0 while the vertex names 1, so Add must answer false rather
        // than give an area that leaves the vertex out.
        var renderer = new Node().Add<MeshRenderer>();
        renderer.Joints = [new Node("Hip", renderer.Node)];
        var box = FigureReach.Nothing;
        var joints = JointReach.Of([new Vertex(Vector3.Zero, Vector3.Up, Color.White, Joint: 1)]);
        Assert.False(FigureReach.Add(renderer, joints, Viewpoint.OfGui(Screen.GuiSize, 1), ref box));
    }

    /// <summary>Where the surface program puts a vertex on the window: through its joint, and along its normal in the outline's pass.</summary>
    private static Vector2 AsTheProgramDraws(MeshRenderer renderer, Vertex vertex, bool isOutline, in Viewpoint view)
    {
        var joint = renderer.Joints[(int)vertex.Joint].LocalToWorld;
        var world = joint.Apply(vertex.Position);
        if (isOutline)
        {
            var facing = joint.ApplyToDirection(vertex.Normal).Normalized;
            var toEye = view.Rotation * Vector3.Back;
            // The outline is the wider of a width in world units and one in pixels. With the
            // root's scale of 150, Z is 0.017 × 150 = 2.55, so an outline of 1.5 moves a vertex at
            // least 3.8 units.
            var look = (Z: 0.017f * MathF.Abs(renderer.Node.WorldScale.Y), W: view.PixelSize * 1.3f);
            world += facing * (vertex.Outline * MathF.Max(look.Z, toEye.Length * look.W));
        }
        var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(world.X, world.Y, world.Z, 1), view.ViewProjection);
        // Clip space from -1 to 1 becomes 0 to the screen's size: 0 lands in the middle. Y is not
        // turned over, so rows count from the bottom.
        return new((clip.X / clip.W + 1) * Screen.Width / 2, (clip.Y / clip.W + 1) * Screen.Height / 2);
    }

    private static Vector3 Around(Random random, float reach) => new(Next(random, reach), Next(random, reach), Next(random, reach));

    /// <summary>
    /// NextDouble lies from 0 up to but not including 1, which gives -reach up to reach.
    /// </summary>
    private static float Next(Random random, float reach) => ((float)random.NextDouble() * 2 - 1) * reach;
}
