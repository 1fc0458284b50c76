using Matrix = System.Numerics.Matrix4x4;
using Plane = System.Numerics.Vector4;
using Point = System.Numerics.Vector3;

namespace Quilbrook.Window;

/// <summary>
/// The sides of what a view takes in, in a mesh's own space, as the graphics card clips it: right and left, top and bottom,
/// near and far. A box that lies wholly beyond one of them cannot be seen.
/// </summary>
internal readonly struct Frustum
{
    private readonly Plane right,
        left,
        top,
        bottom,
        near,
        far;

    /// <param name="toClip">From the mesh's space to the view's clip space.</param>
    /// <param name="atInfinity">
    /// The depth is set at the far end whatever the distance, as the sky's is: then only what lies behind the eye is beyond
    /// its depth.
    /// </param>
    public Frustum(in Matrix toClip, bool atInfinity = false)
    {
        var (x, y, z, w) = (Column(toClip, 0), Column(toClip, 1), Column(toClip, 2), Column(toClip, 3));
        (right, left, top, bottom) = (w - x, w + x, w - y, w + y);
        (near, far) = atInfinity ? (w, w) : (w + z, w - z);
    }

    /// <summary>Whether any of a box can be in the picture.</summary>
    public bool MayHold(in Bounds box)
    {
        var (center, extents) = (box.Center.ToNumerics(), box.Extents.ToNumerics());
        return Reaches(right, center, extents)
            && Reaches(left, center, extents)
            && Reaches(top, center, extents)
            && Reaches(bottom, center, extents)
            && Reaches(near, center, extents)
            && Reaches(far, center, extents);
    }

    /// <summary>Whether the box's corner that lies farthest inside the plane is inside it.</summary>
    private static bool Reaches(in Plane plane, Point center, Point extents)
    {
        var normal = new Point(plane.X, plane.Y, plane.Z);
        return Point.Dot(normal, center) + Point.Dot(Point.Abs(normal), extents) + plane.W >= 0;
    }

    private static Plane Column(in Matrix m, int i) =>
        i switch
        {
            0 => new(m.M11, m.M21, m.M31, m.M41),
            1 => new(m.M12, m.M22, m.M32, m.M42),
            2 => new(m.M13, m.M23, m.M33, m.M43),
            _ => new(m.M14, m.M24, m.M34, m.M44),
        };
}
