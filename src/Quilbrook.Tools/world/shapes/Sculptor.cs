/*
 * Builds one solid from a tree of XML elements. BuildAll adds up the elements; BuildOne derives
 * each one's style from the style around it and hands over to Form for shapes, Mark for paint, or
 * Place for groups and parts. Multiply then makes ring and mirror copies in the axes of the
 * surrounding element. Solids are changed in place, so the order of steps matters, and the list of
 * painted areas is shared: Form empties it before building its children, and Mark reads and
 * extends it.
 */
using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Tools;

/// <summary>Turns shape elements into one solid. Colour, joint, outline, glow and detail pass down from the elements around a shape.</summary>
/// <param name="findPart">Gives the shared part of a name.</param>
/// <param name="joints">The names of the joints that shapes may sit on; none for a rigid model.</param>
internal sealed class Sculptor(Func<string, XElement> findPart, IReadOnlyList<string> joints)
{
    /// <summary>
    /// Three marks stacked on each other get lifts of 0, 0.0016 and 0.0032, to which Paint.LayOn
    /// adds its own 0.005.
    /// </summary>
    private const float PaintLayer = 0.0016f;

    private static readonly string[] Settings =
    [
        .. "pos turn size color low colors on edge glow detail sides mirror ring shadow part".Split(' '),
        .. "square cut arc folds profile path squash outline depth bevel bend rough facets lining".Split(' '),
    ];

    private readonly List<(Rect Area, float Lift)> painted = [];

    public static bool IsShape(XElement element) => element.Name.LocalName is "Ball" or "Lathe" or "Tube" or "Slab" or "Group" or "Use";

    /// <summary>The name of the same thing on the other side: "armL" for "armR".</summary>
    public static string OtherSide(string name) =>
        name switch
        {
            [.. var stem, 'L'] => stem + 'R',
            [.. var stem, 'R'] => stem + 'L',
            _ => name,
        };

    public Solid Build(IEnumerable<XElement> elements, Palette palette, float outline, float detail = 1) =>
        BuildAll(elements, new(palette, "#FFFFFF", 0, outline, 0, detail));

    /// <summary>
    /// A Ball of size 0.25 each way starts from 7 + 5 = 12 sides; one of size 1 reaches the limit
    /// of 22.
    /// </summary>
    private static int SidesFor(XElement element, Style style)
    {
        // Small balls get fewer facets, and a shape that is painted on keeps enough of them to stay smooth under the paint.
        var usual = element.Name.LocalName switch
        {
            "Ball" => Maths.Clamp(7 + 20 * element.Optional("size", Vector3.One).Length / MathF.Sqrt(3), 8, 22),
            "Tube" => 9,
            _ => 15,
        };
        var sides = element.Optional("sides", usual);
        var detail = element.HasElements ? Math.Max(style.Detail, 0.8f) : style.Detail;
        // Counts below 8, and those of faceted shapes, ignore detail. Others become an even number
        // of at least 6: 15 sides at detail 0.8 give 12.
        return sides < 8 || element.Optional("facets", false) ? (int)sides : Math.Max(Maths.RoundToInt(sides * detail / 2) * 2, 6);
    }

    /// <summary>
    /// Size goes into the points here, so Form leaves it out of the placement. Normals are not
    /// updated, which is why Form works them out afterwards.
    /// </summary>
    private static Solid Deform(Solid solid, XElement element)
    {
        var (size, bend, rough) = (
            element.Optional("size", Vector3.One),
            element.Optional("bend", Vector2.Zero),
            element.Optional("rough", 0f)
        );
        var seed = element.Optional("pos", Vector3.Zero) * 7.3f + size;
        // Roughness acts before size and so scales with the shape: 0.1 moves a point by up to a
        // tenth. Bend acts after size: 0.5 at x = 0.4 moves a point by 0.08.
        return solid
            .Warp(point => point * (1 + rough * Noise.At(point * 3.1f + seed)) * size)
            .Warp(point => point + Vector3.Forward * (bend.X * point.X * point.X + bend.Y * point.Y * point.Y));
    }

    /// <summary>Blends the colours towards the element's "low" at the solid's bottom.</summary>
    private static void Shade(Solid solid, XElement element, Palette palette, Matrix placement)
    {
        if (element.Attribute("low") is not { Value: var low } || solid.Vertices is [])
            return;
        // Transform changes a solid in place, hence the copy. Heights are measured after
        // placement, so the blend runs upwards even on a turned shape.
        var box = solid.Copy().Transform(placement).Bounds;
        solid.Change(vertex =>
            vertex with
            {
                Color = Color.Lerp(palette[low], vertex.Color, Maths.InverseLerp(box.Min.Y, box.Max.Y, placement.Apply(vertex.Position).Y)),
            }
        );
    }

    private static Matrix Placement(XElement element, bool sized) =>
        Matrices.Compose(
            element.Optional("pos", Vector3.Zero),
            Quaternion.Euler(element.Optional("turn", Vector3.Zero)),
            sized ? element.Optional("size", Vector3.One) : Vector3.One
        );

    private Solid BuildAll(IEnumerable<XElement> elements, Style style) =>
        elements.Aggregate(
            new Solid(),
            (whole, element) => whole.Add(element.Blame(() => Multiply(BuildOne(element, style), element, style.Joint)))
        );

    private Solid BuildOne(XElement element, Style around)
    {
        element.AllowOnly(Settings);
        // Colour stays text until Style.Apply, so an inherited name is looked up in the innermost
        // palette. Detail multiplies, 0.5 within 0.5 giving 0.25, while colour, joint, outline and
        // glow replace the inherited value.
        var style = new Style(
            around.Palette.With(element),
            element.Optional("color", around.Color),
            element.Attribute("on") is { Value: var joint } ? IndexOf(joint) : around.Joint,
            element.Optional("edge", around.Outline),
            element.Optional("glow", around.Glow),
            around.Detail * element.Optional("detail", 1f)
        );
        return element.Name.LocalName switch
        {
            "Ball" => Form(Shapes.Ball, element, style),
            "Lathe" => Form(Shapes.Lathe, element, style),
            "Tube" => Form(Shapes.Tube, element, style),
            "Slab" => Form(Shapes.Slab, element, style),
            "Spot" => Mark(Paint.Spot, element, style),
            "Patch" => Mark(Paint.Patch, element, style),
            "Stroke" => Mark(Paint.Stroke, element, style),
            "Group" => Place(BuildAll(element.Elements(), style), element, style),
            "Use" => Place(BuildPart(findPart(element.Required("part")), style), element, style),
            var other => throw new FormatException($"'{other}' is no shape."),
        };
    }

    /// <summary>
    /// Colours known where the part is used win over the part's own.
    /// </summary>
    private Solid BuildPart(XElement part, Style style) =>
        BuildAll(part.Elements(), style with { Palette = style.Palette.With(part, asDefaults: true) });

    private static Solid Place(Solid solid, XElement element, Style style)
    {
        var placement = Placement(element, sized: true);
        Shade(solid, element, style.Palette, placement);
        return solid.Transform(placement);
    }

    private Solid Form(Func<XElement, int, Solid> shape, XElement element, Style style)
    {
        var solid = Deform(shape(element, SidesFor(element, style)), element);
        solid = style.Apply(element.Optional("facets", false) ? solid.Facet() : solid.Smooth());
        var placement = Placement(element, sized: false);
        Shade(solid, element, style.Palette, placement);

        // Areas noted so far belong to another shape, with axes of its own.
        painted.Clear();
        // Marks are laid on before the lining joins the solid but added after it, so that they
        // follow the outer skin and get no lining themselves.
        var marks = Paint.LayOn(BuildAll(element.Elements(), style), solid);
        if (element.Attribute("lining") is { Value: var lining })
            solid.Add(solid.Lining(0.004f).Change(vertex => vertex with { Color = style.Palette[lining] }));
        return solid.Add(marks).Transform(placement);
    }

    private Solid Mark(Func<XElement, int, Solid> mark, XElement element, Style style)
    {
        var solid = Place(style.Apply(mark(element, SidesFor(element, style))), element, style);
        var area = new Rect(solid.Bounds.Min.X, solid.Bounds.Min.Y, solid.Bounds.Size.X, solid.Bounds.Size.Y);

        // A mark lies one layer above whatever it covers, on this side or, as that may be mirrored, on the other.
        var covered = painted.Where(under => under.Area.Overlaps(area) || under.Area.Overlaps(area with { X = -area.Right }));
        var lift = covered.Select(under => under.Lift + PaintLayer).DefaultIfEmpty(0).Max();
        painted.Add((area, lift));
        // From here z holds only the layer; depth from the mark's own "pos" or "turn" is dropped.
        return solid.Warp(point => new(point.X, point.Y, lift));
    }

    /// <summary>"ring" sets copies around the y axis; "mirror" adds the other side's copy, and mirrors the joints that the element names.</summary>
    private Solid Multiply(Solid solid, XElement element, int jointAround)
    {
        // The solid grows in the loop, so a copy of the single one is kept for turning. A ring of
        // 4 adds turns of 90, 180 and 270 degrees.
        var (one, count) = (solid.Copy(), (int)element.Optional("ring", 1f));
        for (var i = 1; i < count; i++)
            solid.Add(one.Copy().Transform(Matrix.CreateRotationY(MathF.Tau * i / count)));
        // The ring is complete by now, so a ring of 3 with "mirror" gives 6 copies.
        return element.Optional("mirror", false)
            ? solid.Add(solid.Copy().Transform(Matrix.CreateScale(-1, 1, 1)).Change(ToOtherSide))
            : solid;

        // Vertices on the surrounding joint keep it. In a rigid model that is all of them, at
        // joint 0, so the empty list is not indexed.
        Vertex ToOtherSide(Vertex vertex) =>
            vertex.Joint == jointAround ? vertex : vertex with { Joint = IndexOf(OtherSide(joints[(int)vertex.Joint])) };
    }

    /// <summary>
    /// Without joints, any name gives 0.
    /// </summary>
    private int IndexOf(string joint) =>
        joints.Count == 0 ? 0
        : joints.ToList().IndexOf(joint) is var index and >= 0 ? index
        : throw new FormatException($"Unknown joint '{joint}'; there are {string.Join(", ", joints)}.");

    private readonly record struct Style(Palette Palette, string Color, int Joint, float Outline, float Glow, float Detail)
    {
        public Solid Apply(Solid solid)
        {
            // A lambda in a struct cannot capture "this", so it gets a copy. The colour is looked
            // up once for all vertices.
            var (color, style) = (Palette[Color], this);
            return solid.Change(vertex => vertex with { Color = color, Joint = style.Joint, Outline = style.Outline, Glow = style.Glow });
        }
    }
}
