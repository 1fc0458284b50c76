using Matrix = System.Numerics.Matrix4x4;
using Point = System.Numerics.Vector3;

namespace Quilbrook.Window;

/// <summary>
/// What is surely hidden in the view that a frame draws now: what a landscape's ground hides, and what lies behind the solid
/// core of a model drawn whole and opaque, such as the tower that stands before the hills. A renderer is never hidden by
/// itself here, only by the others.
/// </summary>
internal sealed class SceneryCover
{
    /// <summary>Where the sky's triangles are taken to lie, as a share of their distance: beyond everything else.</summary>
    private const float SkyReach = 1000;

    private readonly List<Core> cores = [];
    private int coresReady;
    private Point eye;

    public GroundCover? Ground { get; private set; }

    /// <summary>Whether anything is hidden in this view.</summary>
    public bool Applies => Ground is not null || coresReady > 0;

    /// <summary>Readies the cover for a view: the ground's, if any, and the cores' that apply.</summary>
    /// <param name="drawnOpaque">The parts of renderers drawn opaque in this frame.</param>
    public void Ready(in Viewpoint view, GroundCover? ground, HashSet<(MeshRenderer, int)> drawnOpaque)
    {
        (Ground, coresReady) = (ground, 0);
        if (NearReach(view) is not { } reach)
            return;
        eye = view.Position.ToNumerics();
        foreach (var core in Enabled<SolidCore>.All)
        {
            if (core.Node.Get<MeshRenderer>() is not { } carrier || !IsDrawnWhole(carrier, drawnOpaque))
                continue;
            if (coresReady == cores.Count)
                cores.Add(new());
            if (cores[coresReady].Ready(core, carrier, eye, reach))
                coresReady++;
        }
    }

    /// <summary>Whether a renderer draws all of its mesh as opaque scenery in this frame, where no joints move it.</summary>
    public static bool IsDrawnWhole(MeshRenderer renderer, HashSet<(MeshRenderer, int)> drawnOpaque)
    {
        if (renderer.Mesh is not { } mesh || renderer.Joints.Length > 0 || renderer.Far is not null)
            return false;
        var parts = Math.Min(mesh.PartCount, renderer.SharedMaterials.Length);
        for (var part = 0; part < parts; part++)
        {
            if (renderer.SharedMaterials[part].Shader != Engine.Shader.Scenery || !drawnOpaque.Contains((renderer, part)))
                return false;
        }
        return parts > 0;
    }

    /// <summary>Whether a box of a renderer's triangles is surely hidden from the view.</summary>
    public bool Hides(MeshRenderer renderer, in Bounds box, in Frustum view, in Matrix toWorld, bool isSky)
    {
        if (Ground is { } ground && !ground.IsGround(renderer) && ground.Hides(box, view, toWorld, isSky))
            return true;
        for (var i = 0; i < coresReady; i++)
        {
            if (cores[i].Carrier != renderer && cores[i].Hides(box, toWorld, isSky, eye))
                return true;
        }
        return false;
    }

    /// <summary>How far from the eye the view's near side reaches, where what is nearer is cut off; null where its lines of sight do not start at the eye.</summary>
    private static float? NearReach(in Viewpoint view)
    {
        Span<Point> corners = stackalloc Point[4];
        if (!view.NearCorners(corners))
            return null;
        var (eyeAt, reach) = (view.Position.ToNumerics(), 0f);
        foreach (var corner in corners)
            reach = Math.Max(reach, Point.Distance(corner, eyeAt));
        return reach;
    }

    /// <summary>
    /// A core in the view, in its node's axes, where a segment stays a segment: what lies at the end of every line of sight
    /// that passes through the core lies behind the surface around it.
    /// </summary>
    private sealed class Core
    {
        private Matrix toCore;
        private Point eye;
        private double radius,
            bottom,
            top;

        public MeshRenderer? Carrier { get; private set; }

        /// <summary>
        /// Whether the core hides anything from an eye: one outside the mesh by more than the view's near side reaches, so
        /// that no line of sight meets the surface where the view cuts it off, and not beyond an open end.
        /// </summary>
        public bool Ready(SolidCore core, MeshRenderer carrier, Point eyeAt, float reach)
        {
            Carrier = carrier;
            var place = carrier.Node.LocalToWorld;
            var least = MathF.Min(
                new Point(place.M11, place.M12, place.M13).Length(),
                MathF.Min(new Point(place.M21, place.M22, place.M23).Length(), new Point(place.M31, place.M32, place.M33).Length())
            );
            if (!(least > 0) || !Matrix.Invert(place, out toCore) || carrier.Mesh is not { } mesh)
                return false;
            eye = Point.Transform(eyeAt, toCore);
            var local = new Vector3(eye.X, eye.Y, eye.Z);
            if (Vector3.Distance(mesh.Bounds.ClosestPoint(local), local) * least <= reach)
                return false;
            if (core.OpenBelow && eye.Y <= core.Bottom || core.OpenAbove && eye.Y >= core.Top)
                return false;
            (radius, bottom, top) = (core.Radius, core.Bottom, core.Top);
            return radius > 0 && top > bottom;
        }

        public bool Hides(in Bounds box, in Matrix toWorld, bool isSky, Point eyeAt)
        {
            var (center, extents) = (box.Center.ToNumerics(), box.Extents.ToNumerics());
            for (var corner = 0; corner < 8; corner++)
            {
                var at = Point.Transform(
                    center + extents * new Point((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1),
                    toWorld
                );
                if (isSky)
                    at = eyeAt + (at - eyeAt) * SkyReach;
                if (!Crosses(Point.Transform(at, toCore)))
                    return false;
            }
            return true;
        }

        /// <summary>Whether the segment from the eye to a point passes through the core.</summary>
        private bool Crosses(Point to)
        {
            var (dx, dy, dz) = ((double)to.X - eye.X, (double)to.Y - eye.Y, (double)to.Z - eye.Z);
            var (from, until) = (0d, 1d);
            if (Math.Abs(dy) < 1e-12)
            {
                if (eye.Y <= bottom || eye.Y >= top)
                    return false;
            }
            else
            {
                var (low, high) = ((bottom - eye.Y) / dy, (top - eye.Y) / dy);
                (from, until) = (Math.Max(from, Math.Min(low, high)), Math.Min(until, Math.Max(low, high)));
            }
            // Where the line runs within the core's radius, seen from above.
            var (a, b, c) = (dx * dx + dz * dz, eye.X * dx + eye.Z * dz, (double)eye.X * eye.X + (double)eye.Z * eye.Z - radius * radius);
            if (a < 1e-12)
            {
                if (c >= 0)
                    return false;
            }
            else
            {
                var spread = b * b - a * c;
                if (spread <= 0)
                    return false;
                var root = Math.Sqrt(spread);
                (from, until) = (Math.Max(from, (-b - root) / a), Math.Min(until, (-b + root) / a));
            }
            return until > from + 1e-6;
        }
    }
}
