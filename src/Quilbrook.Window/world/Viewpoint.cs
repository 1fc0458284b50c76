using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Window;

/// <summary>Where a picture is seen from and how it is lit.</summary>
internal readonly record struct Viewpoint(Matrix ViewProjection, Vector3 Position, Quaternion Rotation, bool Orthographic, float PixelSize)
{
    // Figures in the GUI are scaled up a hundredfold and more, and must not be cut off in front or behind.
    private const float GuiDepth = 4000;

    private static readonly Vector3 OverTheShoulder = new Vector3(0.5f, 0.62f, -0.6f).Normalized;

    public Light? Sun { get; init; }
    public Atmosphere? Haze { get; init; }
    public float Opacity { get; init; } = 1;

    public Vector3 ToSun => Sun is null ? Rotation * OverTheShoulder : -Sun.Node.Forward;

    /// <summary>The view of a camera. Its pixel size is the height of one pixel at distance 1.</summary>
    public static Viewpoint Of(Camera camera)
    {
        var projection = camera.Projection;
        var pixelSize = 2 / (projection.M22 * camera.PixelRect.Height);
        return new(camera.View * projection, camera.Node.Position, camera.Node.Rotation, camera.Orthographic, pixelSize)
        {
            Sun = NewestFor<Light>(camera),
            Haze = NewestFor<Atmosphere>(camera),
        };
    }

    /// <summary>The flat view of the whole window in GUI units.</summary>
    public static Viewpoint OfGui(Vector2 size, float opacity)
    {
        var projection = Matrix.CreateScale(2 / size.X, 2 / size.Y, 1 / GuiDepth);
        return new(projection, Vector3.Back * GuiDepth, Quaternion.Identity, true, size.Y / Screen.Height) { Opacity = opacity };
    }

    /// <summary>
    /// The four corners of the view's near side, for a view whose lines of sight all start at its position; false for one
    /// whose lines do not (an orthographic view among them), which the covers of hidden scenery do not know.
    /// </summary>
    public bool NearCorners(Span<System.Numerics.Vector3> corners)
    {
        if (Orthographic || !Matrix.Invert(ViewProjection, out var fromClip))
            return false;
        var eyeAt = Position.ToNumerics();
        var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(eyeAt, 1), ViewProjection);
        var tolerance = 1e-4f * (1 + eyeAt.Length());
        if (MathF.Abs(clip.W) > tolerance || MathF.Abs(clip.X) > tolerance || MathF.Abs(clip.Y) > tolerance)
            return false;
        var corner = 0;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
        {
            var near = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(x, y, -1, 1), fromClip);
            if (near.W == 0)
                return false;
            corners[corner++] = new System.Numerics.Vector3(near.X, near.Y, near.Z) / near.W;
        }
        return true;
    }

    /// <summary>Whether any of a box can be in the picture: not if it lies wholly beyond one side of the view, the near and far ones among them.</summary>
    public bool Sees(Bounds box, in Matrix toWorld) => new Frustum(toWorld * ViewProjection).MayHold(box);

    private static T? NewestFor<T>(Camera camera)
        where T : Component
    {
        T? newest = null;
        foreach (var each in Enabled<T>.All)
        {
            if (camera.Sees(each.Node.Layer))
                newest = each;
        }
        return newest;
    }
}
