/*
 * Stores a node's position, rotation and scale relative to its parent, and works out the world
 * matrix and rotation from them only when they are read. Changing a local part marks the node and
 * its branch as moved; the next read of LocalToWorld or Rotation refreshes the node, and its
 * ancestors as needed. World-space setters convert their value through the parent and store a
 * local part.
 */
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Quilbrook.Engine;

public sealed partial class Node
{
    /// <summary>
    /// True from the start, so that the first read fills the cached fields below.
    /// </summary>
    private bool moved = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;

    public Vector3 LocalPosition
    {
        get;
        set => Move(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Move(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Move(ref field, value);
    } = Vector3.One;

    /// <summary>Sets a part of the local transform; only a change moves the node.</summary>
    private void Move<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    public Vector3 Position
    {
        get => Vector3.From(LocalToWorld.Translation);
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        set => LocalRotation = (Parent is null ? value : Parent.Rotation.Inverse * value).Normalized;
    }

    /// <summary>The scales of the chain multiplied; exact unless a turned child sits under an unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Euler
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>For row vectors, as <c>System.Numerics</c> multiplies them.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            // The reference leads to the cached field itself, so a later refresh changes what the
            // caller sees through it.
            return ref localToWorld;
        }
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // A point at the node's own position gives no direction, so the rotation stays as it is.
        if (point != Position)
            Rotation = Quaternion.Look(point - Position, up);
    }

    /// <summary>Turns about the node's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = (LocalRotation * Quaternion.Euler(degrees)).Normalized;

    public void ResetTransform() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Vector3 TransformPoint(Vector3 local) => Vector3.From(System.Numerics.Vector3.Transform(local.ToNumerics(), LocalToWorld));

    /// <summary>
    /// Climbs to the root first, then undoes each node's translation, rotation and scale on the way
    /// back down, the reverse of RefreshWorld's order.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Unscale(LocalRotation.Inverse * ((Parent?.InverseTransformPoint(world) ?? world) - LocalPosition), LocalScale);

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(Maths.Fraction(value.X, scale.X), Maths.Fraction(value.Y, scale.Y), Maths.Fraction(value.Z, scale.Z));

    private void MarkMoved()
    {
        // Refreshing a child refreshes its parent too, so below a node still marked all are marked
        // and the walk can end.
        if (moved)
            return;
        moved = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    private void RefreshWorld()
    {
        if (!moved)
            return;
        moved = false;
        worldRotation = LocalRotation;
        // Scales, rotates, then translates: an unrotated root with scale 2 at (10, 0, 0) takes the
        // point (1, 0, 0) to (12, 0, 0).
        localToWorld = Matrix4x4.CreateScale(LocalScale.ToNumerics()) * Matrix4x4.CreateFromQuaternion(LocalRotation.ToNumerics());
        localToWorld.Translation = LocalPosition.ToNumerics();
        if (Parent is null)
            return;
        localToWorld *= Parent.LocalToWorld;
        // The parent's field is read directly, and is current only because Parent.LocalToWorld was
        // read first.
        worldRotation = Parent.worldRotation * worldRotation;
    }
}
