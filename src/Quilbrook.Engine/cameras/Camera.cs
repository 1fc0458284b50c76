using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Engine;

/// <summary>What a camera does with the picture of the cameras below it.</summary>
public enum CameraClear
{
    /// <summary>Covers it with the background colour.</summary>
    Background,

    /// <summary>Draws over it.</summary>
    None,
}

/// <summary>A view of the layers in its mask, looking along its node's z axis. Cameras are drawn in order of depth.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private float? fixedAspect;
    private Matrix? fixedProjection;

    /// <summary>The first running camera with the main tag.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Enabled<Camera>.All)
            {
                if (camera.Node.Tag == MainTag)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 35;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 600;

    /// <summary>The part of the window that is drawn to, in fractions from its bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public LayerMask Mask { get; set; } = LayerMask.All;
    public float Depth { get; set; }
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = new(0.06f, 0.08f, 0.16f, 1);

    public Rect PixelRect =>
        new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>Width over height. It follows the viewport until it is set.</summary>
    [Transient]
    public float Aspect
    {
        get => fixedAspect ?? PixelRect.Width / PixelRect.Height;
        set => fixedAspect = value;
    }

    /// <summary>From the camera's axes to clip space, for row vectors. It follows the other settings until it is set.</summary>
    [Transient]
    public Matrix Projection
    {
        get => fixedProjection ?? (Orthographic ? OrthographicProjection() : PerspectiveProjection());
        set => fixedProjection = value;
    }

    /// <summary>From the world to the camera's axes. The node's scale has no effect.</summary>
    public Matrix View =>
        Matrix.CreateTranslation(-Node.Position.ToNumerics()) * Matrix.CreateFromQuaternion(Node.Rotation.Inverse.ToNumerics());

    public bool Sees(int layer) => Mask.Contains(layer);

    public void ResetProjection() => fixedProjection = null;

    /// <summary>x and y in fractions of the viewport; z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = View.Apply(point);
        var projected = Projection.Project(seen);
        return new((projected.X + 1) / 2, (projected.Y + 1) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Matrix.Invert(Projection, out var unproject);
        var near = unproject.Project(new(point.X * 2 - 1, point.Y * 2 - 1, -1));
        var middle = unproject.Project(new(point.X * 2 - 1, point.Y * 2 - 1, 0));
        var seen = near + (middle - near) * ((point.Z - near.Z) / (middle.Z - near.Z));
        return Node.Position + Node.Rotation * seen;
    }

    public Vector3 ViewportToScreen(Vector3 point) =>
        new(PixelRect.X + point.X * PixelRect.Width, PixelRect.Y + point.Y * PixelRect.Height, point.Z);

    public Vector3 ScreenToViewport(Vector3 point) =>
        new((point.X - PixelRect.X) / PixelRect.Width, (point.Y - PixelRect.Y) / PixelRect.Height, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var origin = ViewportToWorld(new(point.X, point.Y, NearClip));
        return new(origin, ViewportToWorld(new(point.X, point.Y, FarClip)) - origin);
    }

    public Ray ScreenRay(Vector2 pixel)
    {
        var point = ScreenToViewport(new(pixel.X, pixel.Y, 0));
        return ViewportRay(new(point.X, point.Y));
    }

    private Matrix PerspectiveProjection()
    {
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var range = FarClip - NearClip;
        return new()
        {
            M11 = zoom / Aspect,
            M22 = zoom,
            M33 = (FarClip + NearClip) / range,
            M34 = 1,
            M43 = -2 * FarClip * NearClip / range,
        };
    }

    private Matrix OrthographicProjection() =>
        Matrix.CreateTranslation(0, 0, -(FarClip + NearClip) / 2)
        * Matrix.CreateScale(1 / (OrthographicSize * Aspect), 1 / OrthographicSize, 2 / (FarClip - NearClip));
}
