using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quilbrook.Engine;

/// <summary>
/// The rigid-body simulation, on Jitter2. It runs in the fixed step, on one thread, in the order in which bodies came and
/// with the solver that takes contacts in a repeatable order (the regular one's order differs from one process to the next),
/// so that the same scene and steps give the same result on any machine. It exists only while some rigid body does.
/// </summary>
internal static partial class RigidBodies
{
    /// <summary>A fixed step is simulated in parts of at most this long, so that thin bodies such as coins stack without sinking into each other.</summary>
    private const float LongestPart = 0.01f;

    private static Jitter2.World? world;
    private static readonly List<RigidBody> Bodies = [];
    private static readonly Dictionary<Collider, Jitter2.Dynamics.RigidBody> Fixtures = [];
    private static readonly Dictionary<Jitter2.Dynamics.RigidBody, Collider> Owners = [];
    private static readonly List<(Collider Body, Collider Other)> Touches = [];

    static RigidBodies() => Engine.World.Resetting += Clear;

    public static void Add(RigidBody body)
    {
        if (body.Node.Get<Collider>() is not { IsTrigger: false } collider)
            return;
        if (world is null)
            AwaitRehearsal();
        world ??= new Jitter2.World { Gravity = To(new Vector3(0, -9.81f, 0)), SolveMode = Jitter2.SolveMode.Deterministic };
        var simulated = Create(collider);
        simulated.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        simulated.AffectedByGravity = body.UseGravity && !body.IsKinematic;
        if (!body.IsKinematic)
        {
            simulated.SetMassInertia(Math.Max(body.Mass, 1e-3f));
            // A thin body falling fast would pass through a floor between two steps.
            simulated.EnableCcd = true;
        }
        simulated.BeginCollide += arbiter => Touched(collider, arbiter);
        body.Body = simulated;
        Bodies.Add(body);
    }

    public static void Remove(RigidBody body)
    {
        Bodies.Remove(body);
        if (body.Body is { } simulated && world is not null)
        {
            Owners.Remove(simulated);
            world.Remove(simulated);
        }
        body.Body = null;
        if (Bodies.Count == 0)
            Clear();
    }

    /// <summary>One fixed step: the scene's places into the simulation, the simulation on, and its places back into the scene.</summary>
    public static void Step(float seconds)
    {
        if (world is null || seconds <= 0)
            return;
        AddFixtures();
        foreach (var body in Bodies.ToArray())
            Push(body, seconds);
        // Contacts are found afresh for each part, so that a coin falling onto a pile meets its top rather than its middle.
        var parts = Math.Max(1, (int)MathF.Ceiling(seconds / LongestPart - 1e-3f));
        for (var part = 0; part < parts; part++)
            world.Step(seconds / parts, multiThread: false);
        foreach (var body in Bodies.ToArray())
            Pull(body);
        Report();
    }

    /// <summary>
    /// The simulation lets a body sink by about a hundredth of its units into what it rests on, which is half a coin's
    /// thickness in the scene's metres, so it runs ten times larger than the scene. Lengths, speeds and pushes scale alike.
    /// </summary>
    private const float Scale = 10;

    public static Vector3 From(JVector v) => new Vector3(v.X, v.Y, v.Z) / Scale;

    private static JVector To(Vector3 v) => new(v.X * Scale, v.Y * Scale, v.Z * Scale);

    private static JQuaternion To(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion From(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Jitter2.Dynamics.RigidBody Create(Collider collider)
    {
        var simulated = world!.CreateRigidBody();
        simulated.AddShape(ShapeOf(collider));
        (simulated.Position, simulated.Orientation) = (To(collider.WorldCenter), To(collider.Node.Rotation));
        simulated.Friction = 0.4f;
        Owners[simulated] = collider;
        return simulated;
    }

    private static RigidBodyShape ShapeOf(Collider collider) =>
        collider switch
        {
            BoxCollider box => new BoxShape(To(box.WorldSize)),
            SphereCollider sphere => new SphereShape(Math.Max(sphere.WorldRadius * Scale, 1e-3f)),
            CylinderCollider cylinder => new CylinderShape(
                Math.Max(cylinder.WorldHeight * Scale, 1e-3f),
                Math.Max(cylinder.WorldRadius * Scale, 1e-3f)
            ),
            _ => new SphereShape(0.5f * Scale),
        };

    /// <summary>Colliders without a body of their own are static obstacles, taken in once.</summary>
    private static void AddFixtures()
    {
        foreach (var collider in Enabled<Collider>.All)
        {
            if (collider.IsTrigger || collider.Node.Get<RigidBody>() is not null || Fixtures.ContainsKey(collider))
                continue;
            var simulated = Create(collider);
            simulated.MotionType = MotionType.Static;
            Fixtures[collider] = simulated;
        }
        foreach (var gone in Fixtures.Keys.Where(collider => !collider.IsRunning).ToList())
        {
            Owners.Remove(Fixtures[gone]);
            world!.Remove(Fixtures[gone]);
            Fixtures.Remove(gone);
        }
    }

    private static void Push(RigidBody body, float seconds)
    {
        if (body.Body is not { } simulated)
            return;
        if (body.IsKinematic)
        {
            var target = (body.Target ?? body.Node.Position) + Offset(body);
            simulated.Velocity = To((target - From(simulated.Position)) / seconds);
        }
        else if (body.PendingImpulse != Vector3.Zero)
        {
            simulated.SetActivationState(true);
            simulated.ApplyImpulse(To(body.PendingImpulse), wakeup: true);
            body.PendingImpulse = Vector3.Zero;
        }
    }

    private static void Pull(RigidBody body)
    {
        if (body.Body is not { } simulated)
            return;
        if (body.IsKinematic && body.Target is { } target)
        {
            // A kinematic body ends exactly where it was sent.
            simulated.Position = To(target + Offset(body));
            simulated.Velocity = JVector.Zero;
            body.Target = null;
        }
        var offset = Offset(body);
        (body.Node.Position, body.Node.Rotation) = (From(simulated.Position) - offset, From(simulated.Orientation));
    }

    /// <summary>From the node to the middle of its collider, where the simulation keeps the body.</summary>
    private static Vector3 Offset(RigidBody body) =>
        body.Node.Get<Collider>() is { } collider ? collider.WorldCenter - body.Node.Position : Vector3.Zero;

    private static void Touched(Collider collider, Arbiter arbiter)
    {
        var other = arbiter.Body1 == Owner(collider) ? arbiter.Body2 : arbiter.Body1;
        if (Owners.TryGetValue(other, out var touched))
            Touches.Add((collider, touched));
    }

    private static Jitter2.Dynamics.RigidBody? Owner(Collider collider) => collider.Node.Get<RigidBody>()?.Body;

    /// <summary>Contacts are told after the step, when listeners may make and destroy bodies.</summary>
    private static void Report()
    {
        var touches = Touches.ToArray();
        Touches.Clear();
        foreach (var (body, other) in touches)
        {
            if (!body.IsRunning || !other.IsRunning)
                continue;
            foreach (var listener in body.Node.GetAll<ICollisionListener>())
                Log.Guard(() => listener.OnCollisionEnter(other), "A collision report");
        }
    }

    private static void Clear()
    {
        world?.Dispose();
        world = null;
        Bodies.Clear();
        Fixtures.Clear();
        Owners.Clear();
        Touches.Clear();
    }
}
