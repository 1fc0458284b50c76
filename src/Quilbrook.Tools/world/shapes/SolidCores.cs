using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>
/// The solid core of a rigid model: the widest upright cylinder about its axis within the band of one of its lathes where the
/// profile rises, narrowed to keep clear of every triangle that the lathe was built with, so that it holds however the
/// lathe's roughness moved its corners. A tower fills much of the picture around it, and what lies behind it need not be drawn.
/// </summary>
internal static class SolidCores
{
    /// <summary>How far the core keeps from the lathe's surface, which is how far behind it what the core hides lies.</summary>
    public const float Margin = 0.1f;

    /// <summary>A core narrower or lower than this hides too little to be worth a test.</summary>
    private const float Least = 1;

    /// <summary>The template markup of the model's core, if one of its lathes holds one.</summary>
    /// <param name="build">Builds the solid of one shape as the model builds it.</param>
    public static XElement? Of(XElement model, Func<XElement, Solid> build)
    {
        var best = (Area: 0f, Core: default(XElement));
        foreach (var lathe in model.Elements("Lathe"))
        {
            if (Band(lathe) is not var (bottom, top, openBelow, openAbove))
                continue;
            var radius = Clearance(build(lathe), bottom - Margin, top + Margin) - Margin;
            if (radius < Least || top - bottom < Least || radius * (top - bottom) <= best.Area)
                continue;
            var core = Element(
                Markup.AddPrefix + nameof(SolidCore),
                new
                {
                    radius,
                    bottom,
                    top,
                    openBelow,
                    openAbove,
                }
            );
            best = (radius * (top - bottom), core);
        }
        return best.Core;
    }

    /// <summary>
    /// The band of heights where the lathe is widest for its height, as a rising stretch of its profile; its ends whether the
    /// lathe is open there.
    /// </summary>
    private static (float Bottom, float Top, bool OpenBelow, bool OpenAbove)? Band(XElement lathe)
    {
        var at = lathe.Optional("pos", Vector3.Zero);
        if (at.X != 0 || at.Z != 0 || lathe.Attribute("turn") is not null || lathe.Attribute("size") is not null)
            return null;
        if (lathe.Attribute("bend") is not null || lathe.Attribute("square") is not null)
            return null;
        List<Vector2> profile = [.. Shapes.Profile(lathe, lathe.Optional("sides", 15))];
        if (profile.Count < 2)
            return null;
        var rough = lathe.Optional("rough", 0f);
        var best = (Area: 0f, Bottom: 0f, Top: 0f);
        for (var first = 0; first < profile.Count; first++)
        {
            var narrowest = profile[first].X;
            for (var last = first + 1; last < profile.Count && profile[last].Y > profile[last - 1].Y; last++)
            {
                narrowest = Math.Min(narrowest, profile[last].X);
                // The roughness moves each corner by as much as its share of its distance from the model's middle.
                var (bottom, top) = (Raised(profile[first].Y + at.Y, rough) + Margin, Raised(profile[last].Y + at.Y, -rough) - Margin);
                if (narrowest * (top - bottom) > best.Area)
                    best = (narrowest * (top - bottom), bottom, top);
            }
        }
        if (best.Area <= 0)
            return null;
        return (best.Bottom, best.Top, profile[0].X > 0, profile[^1].X > 0);

        static float Raised(float height, float share) => height + share * Math.Abs(height);
    }

    /// <summary>How near the lathe's triangles that reach into a band of heights come to its axis, seen from above.</summary>
    private static float Clearance(Solid solid, float bottom, float top)
    {
        var nearest = float.MaxValue;
        foreach (var (a, b, c) in solid.Triangles())
        {
            var (pa, pb, pc) = (solid.Vertices[a].Position, solid.Vertices[b].Position, solid.Vertices[c].Position);
            if (Math.Max(pa.Y, Math.Max(pb.Y, pc.Y)) < bottom || Math.Min(pa.Y, Math.Min(pb.Y, pc.Y)) > top)
                continue;
            nearest = Math.Min(nearest, FromAxis(new(pa.X, pa.Z), new(pb.X, pb.Z), new(pc.X, pc.Z)));
        }
        return nearest;
    }

    /// <summary>The distance from the axis to a triangle seen from above: none where it passes over the axis.</summary>
    private static float FromAxis(Vector2 a, Vector2 b, Vector2 c)
    {
        var (ab, bc, ca) = (Cross(a, b), Cross(b, c), Cross(c, a));
        if (ab >= 0 && bc >= 0 && ca >= 0 || ab <= 0 && bc <= 0 && ca <= 0)
            return 0;
        return Math.Min(ToEdge(a, b), Math.Min(ToEdge(b, c), ToEdge(c, a)));

        static float Cross(Vector2 from, Vector2 to) => from.X * to.Y - from.Y * to.X;

        static float ToEdge(Vector2 from, Vector2 to)
        {
            var along = to - from;
            var length = Vector2.Dot(along, along);
            var share = length > 0 ? Maths.Clamp01(-Vector2.Dot(from, along) / length) : 0;
            return (from + along * share).Length;
        }
    }
}
