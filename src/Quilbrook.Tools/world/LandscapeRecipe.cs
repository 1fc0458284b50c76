/*
 * Bakes each landscape into a relief, a set of meshes and a template that ties them together with
 * light, fog, walk area and ground collider. Read only collects the declarations, and Finish bakes
 * each under its own Attempt, so that a fault is put down to its landscape. BakeLandscape takes
 * the relief and meshes through Bakery.Cached, which hands over one byte array; Pack and Unpack
 * must therefore agree on its layout. The rest of the template is put together from the markup
 * each time.
 */
using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>&lt;Landscape key&gt;: a template with ground, props, hills, sky, sun, haze, the ground's collider and the walk area.</summary>
internal sealed class LandscapeRecipe : Recipe
{
    private readonly List<XElement> landscapes = [];

    public override string[] Elements => ["Landscape"];

    /// <summary>
    /// RowsRecipe finishes at 90 to come after others, so a lower number finishes earlier.
    /// </summary>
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
        // Scenery is created inside the delegate, which leaves the costly building to Cached. The
        // relief, flags and meshes come back from the same bytes whether they are new or kept.
        var (relief, holdsGround, meshes) = Unpack(
            Bakery.Cached(parts.SourceOf(landscape), () => Pack(new(landscape, palette, parts.Find)))
        );
        bakery.Add<Relief>($"{key}_relief", relief, landscape);
        var (field, fog) = (new Terrain(landscape, palette).Field, landscape.Optional("fog", new Vector2(22, 330)));
        // Only X follows the field's centre; the walk area and the collider both stand at z 0.
        var middle = new Vector3(field.Center.X, 0, 0);

        // The first mesh is taken for the sky, so Scenery.Build has to yield it first. The
        // collider is 2 high and set 1 down, which puts its top at y 0, and the extra 40 reaches
        // 20 past each side: a field 30 wide gets 70. Children that Scenery does not read go into
        // the template as they stand.
        var root = new XElement(
            "Node",
            Element("Ground", new { relief = $"{key}_relief" }),
            meshes.Select((bytes, index) => Renderer($"{key}_mesh{index}", bytes, isSky: index == 0, holdsGround[index] != 0)).ToList(),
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

        // Gives null for a colour that the palette lacks, so "sun" and "shade" may be left out.
        Color? Named(string color) => palette.Colors.TryGetValue(color, out var named) ? named : null;

        XElement Renderer(string mesh, byte[] bytes, bool isSky, bool holdsGround)
        {
            bakery.Add<Mesh>(mesh, bytes, landscape);
            var renderer = Element(
                "MeshRenderer",
                new
                {
                    name = isSky ? "sky" : "land",
                    mesh,
                    material = isSky ? Shader.Sky : Shader.Scenery,
                }
            );
            // Marks the meshes that hold ground for the Ground element's Carriers; the flag comes
            // from the piece with the same index.
            if (holdsGround)
                renderer.SetAttributeValue("bind", "Ground:Carriers");
            return renderer;
        }
    }

    /// <summary>The ground's relief, whether each mesh holds some of the ground, and the meshes.</summary>
    private static byte[] Pack(Scenery scenery)
    {
        var pieces = scenery.Build().ToList();
        // The order is fixed: relief, one flag byte for each piece, then the meshes in the order
        // of the flags. Unpack finds them by position, so a new entry placed before the meshes
        // shifts its indices.
        byte[][] entries =
        [
            scenery.Relief().ToBytes(),
            [.. pieces.Select(piece => (byte)(piece.HoldsGround ? 1 : 0))],
            .. pieces.Select(piece => piece.Solid.ToMesh().Welded().ToBytes()),
        ];
        // Each entry follows its length as a four-byte int, so three flags take 4 + 3 bytes. An
        // empty entry still writes its length and keeps its place.
        return [.. entries.SelectMany(bytes => BitConverter.GetBytes(bytes.Length).Concat(bytes))];
    }

    private static (byte[] Relief, byte[] HoldsGround, List<byte[]> Meshes) Unpack(byte[] packed)
    {
        using var reader = new BinaryReader(new MemoryStream(packed));
        List<byte[]> entries = [];
        // The number of entries is not stored; reading goes on until the bytes are used up.
        while (reader.BaseStream.Position < packed.Length)
            entries.Add(reader.ReadBytes(reader.ReadInt32()));
        return (entries[0], entries[1], entries[2..]);
    }
}
