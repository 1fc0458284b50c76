namespace Quilbrook.Engine;

/// <summary>
/// Puts its node's collider under the rigid-body simulation. A dynamic body falls and is pushed; a kinematic one goes where
/// it is moved and pushes the others. Colliders without a body stand still and are in the way.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass
    {
        get;
        set
        {
            field = value;
            if (Body is { MotionType: Jitter2.Dynamics.MotionType.Dynamic } body)
                body.SetMassInertia(Math.Max(value, 1e-3f));
        }
    } = 1;

    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            Body?.AffectedByGravity = value && !IsKinematic;
        }
    } = true;

    /// <summary>Moved by <see cref="MovePosition"/> alone, and never by what it meets.</summary>
    public bool IsKinematic { get; set; }

    internal Jitter2.Dynamics.RigidBody? Body { get; set; }
    internal Vector3? Target { get; set; }
    internal Vector3 PendingImpulse { get; set; }

    /// <summary>The body's place, also between steps.</summary>
    public Vector3 Position => Node.Position;

    public Vector3 Velocity => Body is { } body ? RigidBodies.From(body.Velocity) : Vector3.Zero;

    /// <summary>Where a kinematic body is to be after the next step; it sweeps there, pushing what is in its way.</summary>
    public void MovePosition(Vector3 position) => Target = position;

    /// <summary>
    /// A push away from a point, strongest there and none beyond the radius. The modifier lowers the point by so much for the
    /// direction alone, which throws things upwards; the force lasts one step.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0)
    {
        var toBody = Node.Position - position;
        var distance = toBody.Length;
        if (IsKinematic || distance > radius)
            return;
        var direction = (Node.Position - (position - Vector3.Up * upwardsModifier)).Normalized;
        var falloff = radius > 0 ? 1 - distance / radius : 1;
        PendingImpulse += direction * (force * falloff * Clock.FixedDelta);
    }

    protected override void OnEnable() => RigidBodies.Add(this);

    protected override void OnDisable() => RigidBodies.Remove(this);
}

/// <summary>A component beside a rigid body that is told when its body first touches another collider.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);
}
