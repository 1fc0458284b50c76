/*
 * Tests the physics queries and the things that move by them: rays, triggers, character movers and
 * agents on a walk area. Scenes are built from colliders of default or simple sizes, so that
 * distances can be worked out by hand. Listener writes down trigger calls in order, with a slash
 * before the name for an exit.
 */
namespace Quilbrook.Tests.Engine;

public sealed class CollisionTests : EngineTest
{
    public static TheoryData<Type> Volumes =>
        [typeof(SphereCollider), typeof(BoxCollider), typeof(CylinderCollider), typeof(CharacterMover)];

    [Theory]
    [MemberData(nameof(Volumes))]
    public void ARayIgnoresTheColliderItStartsInAndThoseOffItsMask(Type type)
    {
        var volumes = new[] { 0, 3, 6, 9 }
            .Select(x => (Collider)new Node { Position = new(x, 0, 0), Layer = x == 3 ? 1 : 0 }.Add(type))
            .ToList();
        // Starts from the collider's centre rather than the node's position, so that it begins
        // inside each of the volumes.
        var ray = new Ray(volumes[0].WorldCenter, Vector3.Right);

        // Mask 1 takes layer 0 only, so the volume at 3 is passed over and the one at 6 is hit on
        // its near face, at 5.5.
        Assert.True(Physics.Raycast(ray, out var hit, 20, mask: 1));
        Assert.Equal((volumes[2], Vector3.Left), (hit.Collider, hit.Normal));
        Assert.Equal(5.5f, hit.Distance, 1e-4f);
        // With no mask given the volume at 3 counts again, but the one around the start is still
        // left out.
        Assert.Equal(volumes[1..], Physics.RaycastAll(ray).Select(each => each.Collider));
        // The nearest face is at 2.5, just beyond this reach.
        Assert.False(Physics.Raycast(ray, out _, 2.4f));
    }

    [Fact]
    public void ARayThroughManyCollidersHitsEachNearestFirst()
    {
        // Made out of order, so a result in order of creation would fail.
        var volumes = new[] { 18, 6, 15, 3, 12, 9 }
            .Select(x => (Collider)new Node { Position = new(x, 0, 0) }.Add<SphereCollider>())
            .ToList();

        var hits = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.Right));

        Assert.Equal(volumes.OrderBy(volume => volume.Node.Position.X), hits.Select(each => each.Collider));
    }

    [Theory]
    [InlineData(typeof(SphereCollider))]
    [InlineData(typeof(BoxCollider))]
    public void ATriggerReportsAUnitThatItAppearsAroundOrGrowsOver(Type type)
    {
        var near = new Node("near") { Position = new(0.8f, -1, 0) };
        near.Add<CharacterMover>();
        new Node("far") { Position = new(0, 0, 3) }.Add<BoxCollider>();
        var area = new Node { Euler = new(0, 30, 0) };
        // The clock is stopped below, so the trigger has to notice changes by frames and not by
        // elapsed time.
        var (trigger, listener) = ((Collider)area.Add(type), area.Add<Listener>());
        (trigger.IsTrigger, Clock.Scale) = (true, 0);

        StepFrames(2);
        // Six times the size reaches 3 from the centre, far enough for the box at 3 along Z.
        area.LocalScale = Vector3.One * 6;
        StepFrames(2);
        near.Position = new(9, 0, 0);
        StepFrames(2);
        // Switching off and on within one frame reports no exit, but whatever is inside is entered
        // anew, hence the second far.
        trigger.Enabled = false;
        trigger.Enabled = true;
        StepFrames(2);

        Assert.Equal(["near", "far", "/near", "far"], listener.Calls);
    }

    [Fact]
    public void AMoverLandsOnTheGroundPassesUnitsAndStopsAtWalls()
    {
        // The floor's top is at height 0.
        new Node { Position = new(0, -0.5f, 0) }
            .Add<BoxCollider>()
            .Size = new(40, 1, 40);
        new Node { Position = new(6, 1, 0) }.Add<BoxCollider>();
        // A unit in the way, marked as one by its mover; its box is tall enough to block if it
        // counted as a wall.
        new Node { Position = new(2, 0, 0) }
            .Add<CharacterMover>()
            .Node.Add<BoxCollider>()
            .Size = new(1, 4, 1);
        var mover = new Node { Position = new(0, 3, 0) }.Add<CharacterMover>();

        StepUntil(() =>
        {
            mover.Fall();
            return mover.IsGrounded;
        });
        // A single long move, which must be checked along its way and not only at its end. The
        // wall's face is at 5.5 and the mover is 0.5 in radius, so it stops at 5.
        mover.Move(new(10, 0, 0));

        Assert.Equal(new(5, 0, 0), mover.Node.Position);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1.5f, 3.5f)]
    public void AWalkToAPointOutsideTheAreaEndsAtItsEdge(float stoppingDistance, float expectedX)
    {
        // The area spans ±5 in X and ±2 in Z, at height 1.
        new Node { Position = Vector3.Up }
            .Add<WalkArea>()
            .Size = new(10, 4);
        var agent = new Node().Add<NavAgent>(added => added.StoppingDistance = stoppingDistance);

        // True means blocked. The line reaches Z 2 a quarter of the way along, at X 2.5, and the
        // answer lies at the area's height.
        Assert.True(agent.Trace(new(10, 0, 8), out var blockedAt));
        Assert.Equal(new(2.5f, 1, 2), blockedAt);

        // The goal is brought back to the edge at X 5, and the stopping distance is taken off
        // that: 5 − 1.5 is 3.5.
        agent.SetDestination(new(50, 7, 0));
        StepUntil(() => !agent.HasPath, seconds: 2);
        Assert.Equal((expectedX, 1), (MathF.Round(agent.Node.Position.X, 2), agent.Node.Position.Y));
        Assert.True(agent.Node.Forward == Vector3.Right);

        agent.SetDestination(new(50, 7, 0));
        // Already as near as it may come, so asking again starts no walk.
        Assert.False(agent.HasPath);
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Calls { get; } = [];

        public void OnTriggerEnter(Collider other) => Calls.Add(other.Node.Name);

        public void OnTriggerExit(Collider other) => Calls.Add("/" + other.Node.Name);
    }
}
