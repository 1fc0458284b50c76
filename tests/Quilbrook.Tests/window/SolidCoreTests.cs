using System.Globalization;
using System.Xml.Linq;
using Quilbrook.Tools;
using Quilbrook.Window;
using Point = System.Numerics.Vector3;

namespace Quilbrook.Tests;

/// <summary>The core baked inside a model's lathe, and what it hides behind the lathe's surface.</summary>
public sealed class SolidCoreTests : EngineTest
{
    /// <summary>A rough tower 13 high, open at its foot, on a base that is wider than its shaft.</summary>
    private const string Tower = """<Lathe profile="3 0!, 2.8 1!, 2.5 12!, 2.2 13!, 0 13!" sides="12" rough="0.04"/>""";

    [Theory]
    [InlineData(Tower, true)]
    [InlineData("""<Lathe profile="0.3 0!, 0.3 20!, 0 20!" sides="12"/>""", false)]
    [InlineData("""<Lathe profile="3 0!, 3 10!, 0 10!" size="2 1 1" sides="12"/>""", false)]
    [InlineData("""<Lathe pos="1 0 0" profile="3 0!, 3 10!, 0 10!" sides="12"/>""", false)]
    [InlineData("""<Ball size="6"/>""", false)]
    public void OnlyAWideLatheAboutTheAxisHoldsACore(string shape, bool holds)
    {
        var (model, _) = ModelOf(shape);
        Assert.Equal(holds, SolidCores.Of(model, Sculpt(model)) is not null);
    }

    [Fact]
    public void TheCoreKeepsClearOfTheRoughSurfaceAndKnowsItsOpenFoot()
    {
        var (model, solid) = ModelOf(Tower);
        var core = CoreOf(SolidCores.Of(model, Sculpt(model))!);
        Assert.True(core.OpenBelow);
        Assert.False(core.OpenAbove);
        Assert.InRange(core.Radius, 1.8f, 2.5f * MathF.Cos(MathF.PI / 12) - SolidCores.Margin);
        Assert.InRange(core.Bottom, SolidCores.Margin, 1.5f);
        Assert.InRange(core.Top, 11, 12 * 0.96f - SolidCores.Margin + 1e-4f);
        foreach (var vertex in solid.Vertices.Where(vertex => vertex.Position.Y > core.Bottom && vertex.Position.Y < core.Top))
            Assert.True(new Vector2(vertex.Position.X, vertex.Position.Z).Length > core.Radius + SolidCores.Margin);
    }

    /// <summary>
    /// Boxes all about the tower, from eyes all about it, some under its open foot: every one that the cover hides has each
    /// line of sight to each of its points pass through the tower's surface first, a margin before the point, and a good share
    /// of those behind the tower is hidden.
    /// </summary>
    [Fact]
    public void EveryLineOfSightToWhatItHidesPassesThroughTheSurfaceFirst()
    {
        var (model, solid) = ModelOf(Tower);
        var (renderer, _) = Place(model, solid);
        var random = new Random(5);
        var (hidden, tried) = (0, 0);
        for (var pose = 0; pose < 16; pose++)
        {
            var (turn, distance) = (random.NextSingle() * MathF.Tau, 5 + 25 * random.NextSingle());
            var eye = new Vector3(MathF.Sin(turn) * distance, 16 * random.NextSingle() - 2, MathF.Cos(turn) * distance);
            var (cover, view) = CoverFrom(eye, renderer);
            for (var i = 0; i < 250; i++, tried++)
            {
                var isSky = i % 5 == 0;
                var beyond = new Vector3(-eye.X, 0, -eye.Z) * (1 + 2 * random.NextSingle());
                var at = beyond + new Vector3(14 * random.NextSingle() - 7, 20 * random.NextSingle() - 4, 14 * random.NextSingle() - 7);
                var box = new Bounds(
                    at,
                    new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (i % 2 == 0 ? 1.5f : 0.2f)
                );
                var toWorld = isSky ? System.Numerics.Matrix4x4.CreateTranslation(eye.ToNumerics()) : System.Numerics.Matrix4x4.Identity;
                if (isSky)
                    box = box with { Center = box.Center - eye };
                var frustum = new Frustum(toWorld * view.ViewProjection, isSky);
                if (!cover.Hides(Other, box, frustum, toWorld, isSky))
                    continue;
                hidden++;
                foreach (var inside in Lattice(box))
                {
                    var point = System.Numerics.Vector3.Transform(inside.ToNumerics(), toWorld);
                    var target = isSky ? eye.ToNumerics() + (point - eye.ToNumerics()) * 1000 : point;
                    Assert.True(Meets(solid, eye.ToNumerics(), target), $"{box} from {eye} is hidden, yet {inside} shows");
                }
            }
        }
        Assert.InRange(hidden, tried / 10, tried * 4 / 5);
    }

    [Theory]
    // Under the open foot, and so near the wall that the view's near side may cut it off.
    [InlineData(0, -0.5f, -12)]
    [InlineData(0, 6, -2.5f)]
    public void NothingIsHiddenFromAnEyeThatMaySeeInside(float x, float y, float z)
    {
        var (model, solid) = ModelOf(Tower);
        var (renderer, _) = Place(model, solid);
        var (cover, view) = CoverFrom(new(x, y, z), renderer);
        Assert.False(cover.Applies);
        var (farther, _) = CoverFrom(new(x, 6, -12), renderer);
        Assert.True(farther.Applies);
        Assert.True(farther.Hides(Other, new(new(0, 4, 12), Vector3.One), default, System.Numerics.Matrix4x4.Identity, false));
    }

    [Fact]
    public void ATowerNotDrawnWholeHidesNothing()
    {
        var (model, solid) = ModelOf(Tower);
        var (renderer, _) = Place(model, solid);
        var node = new Node { Position = new(0, 6, -12) };
        var cover = new SceneryCover();
        cover.Ready(Viewpoint.Of(node.Add<Camera>()), null, []);
        Assert.False(cover.Applies);
        renderer.Material = new(Shader.Toon);
        cover.Ready(Viewpoint.Of(node.Get<Camera>()!), null, [(renderer, 0)]);
        Assert.False(cover.Applies);
    }

    /// <summary>Scenery behind the tower, which the cover may hide.</summary>
    private static readonly MeshRenderer Other = new Node().Add<MeshRenderer>();

    private static (XElement Model, Solid Solid) ModelOf(string shape)
    {
        var model = XElement.Parse($"""<Model key="tower" edge="0" material="Scenery">{shape}</Model>""");
        return (model, Sculpt(model)(model.Elements().First()));
    }

    private static Func<XElement, Solid> Sculpt(XElement model) =>
        shape => new Sculptor(name => throw new FormatException(name), []).Build([shape], Palette.Empty.With(model), 0);

    /// <summary>The core that the markup adds to the model's node.</summary>
    private static SolidCore CoreOf(XElement markup)
    {
        var core = new Node().Add<SolidCore>();
        core.Radius = float.Parse(markup.Attribute("radius")!.Value, CultureInfo.InvariantCulture);
        core.Bottom = float.Parse(markup.Attribute("bottom")!.Value, CultureInfo.InvariantCulture);
        core.Top = float.Parse(markup.Attribute("top")!.Value, CultureInfo.InvariantCulture);
        core.OpenBelow = bool.Parse(markup.Attribute("openBelow")!.Value);
        core.OpenAbove = bool.Parse(markup.Attribute("openAbove")!.Value);
        return core;
    }

    /// <summary>The tower drawn as opaque scenery, with its core on its node.</summary>
    private static (MeshRenderer Renderer, SolidCore Core) Place(XElement model, Solid solid)
    {
        var core = CoreOf(SolidCores.Of(model, Sculpt(model))!);
        var renderer = core.Node.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (solid.ToMesh(), new(Shader.Scenery));
        return (renderer, core);
    }

    /// <summary>The cover of a view from an eye that looks at the middle of the tower, which is drawn whole.</summary>
    private static (SceneryCover Cover, Viewpoint View) CoverFrom(Vector3 eye, MeshRenderer tower)
    {
        var node = new Node { Position = eye, Rotation = Quaternion.Look(new Vector3(0, 6, 0) - eye) };
        var (cover, view) = (new SceneryCover(), Viewpoint.Of(node.Add<Camera>()));
        cover.Ready(view, null, [(tower, 0)]);
        return (cover, view);
    }

    /// <summary>Points all through a box, its corners among them.</summary>
    private static IEnumerable<Vector3> Lattice(Bounds box)
    {
        for (var i = 0; i < 4 * 4 * 4; i++)
            yield return box.Min + box.Size * new Vector3(i % 4, i / 4 % 4, i / 16) / 3;
    }

    /// <summary>Whether the way from the eye to a point passes through a triangle of the solid a margin before the point.</summary>
    private static bool Meets(Solid solid, Point eye, Point point)
    {
        var way = point - eye;
        var stop = 1 - SolidCores.Margin * 0.9f / way.Length();
        foreach (var (a, b, c) in solid.Triangles())
        {
            var (p, q, r) = (
                solid.Vertices[a].Position.ToNumerics(),
                solid.Vertices[b].Position.ToNumerics(),
                solid.Vertices[c].Position.ToNumerics()
            );
            var (edge1, edge2) = (q - p, r - p);
            var across = Point.Cross(way, edge2);
            var determinant = Point.Dot(edge1, across);
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var from = eye - p;
            var u = Point.Dot(from, across) / determinant;
            var up = Point.Cross(from, edge1);
            var v = Point.Dot(way, up) / determinant;
            var t = Point.Dot(edge2, up) / determinant;
            if (u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t < stop)
                return true;
        }
        return false;
    }
}
