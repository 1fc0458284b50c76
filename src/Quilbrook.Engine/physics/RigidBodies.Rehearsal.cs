using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quilbrook.Engine;

/// <summary>
/// The code of the simulation's contacts is chosen by the processor's vector instructions, so the machine code compiled
/// ahead cannot hold it, and the runtime compiled it on the main thread as the first coin landed: some fifteen milliseconds
/// of that frame. A small table of its own runs it first on another core, while a scene that simulates bodies is read.
/// </summary>
internal static partial class RigidBodies
{
    private static readonly Lock RehearsalGate = new();
    private static Task rehearsal = Task.CompletedTask;

    /// <summary>Whether a rehearsal may still begin: none has, and no simulation has been made.</summary>
    private static bool mayRehearse = true;

    /// <summary>Rehearses on another core, once, unless a simulation has been made already. Safe on any thread.</summary>
    public static void RehearseAhead()
    {
        lock (RehearsalGate)
        {
            if (!mayRehearse)
                return;
            mayRehearse = false;
            rehearsal = Task.Run(Rehearse);
        }
    }

    /// <summary>
    /// Bodies and contacts of every simulation are numbered by one count, and the numbers order the contacts, so the first
    /// simulation waits for a rehearsal under way and none begins later: the scene's bodies are numbered alike in every run.
    /// </summary>
    private static void AwaitRehearsal()
    {
        lock (RehearsalGate)
            mayRehearse = false;
        rehearsal.Wait();
    }

    /// <summary>Coins, a block and a ball dropped onto a floor and shoved by a kinematic pusher, in the scene's settings.</summary>
    private static void Rehearse()
    {
        using var table = new Jitter2.World { Gravity = To(new Vector3(0, -9.81f, 0)), SolveMode = Jitter2.SolveMode.Deterministic };
        Body(table, new BoxShape(10, 1, 10), new(0, -0.5f, 0), MotionType.Static);
        var pusher = Body(table, new BoxShape(6, 1, 2), new(0, 0.5f, -3), MotionType.Kinematic);
        pusher.Velocity = new JVector(0, 0, 2);
        RigidBodyShape[] falling =
        [
            new CylinderShape(0.2f, 0.5f),
            new CylinderShape(0.2f, 0.5f),
            new BoxShape(0.5f),
            new SphereShape(0.3f),
        ];
        foreach (var (index, shape) in falling.Index())
        {
            var body = Body(table, shape, new(index * 0.3f - 0.45f, 0.3f + index * 0.4f, 0), MotionType.Dynamic);
            body.SetMassInertia(1);
            body.EnableCcd = true;
            body.BeginCollide += _ => { };
            body.Velocity = new JVector(0, -20, 0);
        }
        for (var part = 0; part < 90; part++)
            table.Step(LongestPart, multiThread: false);
    }

    private static Jitter2.Dynamics.RigidBody Body(Jitter2.World table, RigidBodyShape shape, JVector position, MotionType motion)
    {
        var body = table.CreateRigidBody();
        body.AddShape(shape);
        (body.Position, body.MotionType, body.Friction) = (position, motion, 0.4f);
        body.AffectedByGravity = motion == MotionType.Dynamic;
        return body;
    }
}
