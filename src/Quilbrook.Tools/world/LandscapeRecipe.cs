using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>&lt;Landscape key&gt;: a template with ground, props, hills, sky, sun, haze, the ground's collider and the walk area.</summary>
internal sealed class LandscapeRecipe : Recipe
{
    private readonly List<XElement> landscapes = [];

    public override string[] Elements => ["Landscape"];

    public override int FinishOrder => -1;

    public override void Read(XElement declaration, Bakery bakery) => landscapes.Add(declaration);

    public override void Finish(Bakery bakery)
    {
        foreach (var landscape in landscapes)
            bakery.Faults.Attempt(landscape, () => BakeLandscape(landscape, bakery));
    }

    private static void BakeLandscape(XElement landscape, Bakery bakery)
    {
        var (key, palette, parts) = (landscape.Required("key"), Palette.Empty.With(landscape), bakery.Recipe<PartRecipe>());
        var meshes = Unpack(Bakery.Cached(parts.SourceOf(landscape), () => Pack(new Scenery(landscape, palette, parts.Find).Build())));
        var (field, fog) = (new Terrain(landscape, palette).Field, landscape.Optional("fog", new Vector2(22, 330)));
        var middle = new Vector3(field.Center.X, 0, 0);

        var root = new XElement(
            "Node",
            meshes.Select((bytes, index) => Renderer($"{key}_mesh{index}", bytes, isSky: index == 0)).ToList(),
            Element(
                "Light",
                new
                {
                    rotation = landscape.Optional("sunFrom", "42 -30 0"),
                    color = Named("sun"),
                    shade = Named("shade"),
                }
            ),
            Element(
                "Atmosphere",
                new
                {
                    fogColor = palette["haze"],
                    fogStart = fog.X,
                    fogEnd = fog.Y,
                }
            ),
            Element("WalkArea", new { position = middle, size = field.Size }),
            Element(
                "BoxCollider",
                new
                {
                    name = "ground",
                    layer = "Ground",
                    position = middle + Vector3.Down,
                    size = new Vector3(field.Width + 40, 2, field.Height + 40),
                }
            ),
            landscape.Elements().Where(child => !Scenery.Reads(child))
        );
        bakery.DeclareTemplate(key, root, landscape);

        Color? Named(string color) => palette.Colors.TryGetValue(color, out var named) ? named : null;

        XElement Renderer(string mesh, byte[] bytes, bool isSky)
        {
            bakery.Add<Mesh>(mesh, bytes, landscape);
            return Element(
                "MeshRenderer",
                new
                {
                    name = isSky ? "sky" : "land",
                    mesh,
                    material = isSky ? Shader.Sky : Shader.Scenery,
                }
            );
        }
    }

    private static byte[] Pack(IEnumerable<Solid> solids) =>
        [
            .. solids
                .Select(solid => solid.ToMesh().Welded().ToBytes())
                .SelectMany(bytes => BitConverter.GetBytes(bytes.Length).Concat(bytes)),
        ];

    private static IEnumerable<byte[]> Unpack(byte[] packed)
    {
        using var reader = new BinaryReader(new MemoryStream(packed));
        while (reader.BaseStream.Position < packed.Length)
            yield return reader.ReadBytes(reader.ReadInt32());
    }
}
