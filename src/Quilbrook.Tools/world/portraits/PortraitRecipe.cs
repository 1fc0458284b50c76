/*
 * Gathers portrait declarations in Read and draws them in Finish, which looks up each figure
 * through ModelRecipe and hands the finished sprite to SpritesRecipe. Bust frames the figure,
 * ToonCanvas paints it, and ToSprite packs the encoded picture.
 */
using SkiaSharp;

namespace Quilbrook.Tools;

/// <summary>&lt;Portrait name model&gt;: a sprite of a figure's head and shoulders on a clear ground, drawn from its finer mesh.</summary>
internal sealed class PortraitRecipe : Recipe
{
    /// <summary>
    /// Five pixels to each GUI unit, as 320 / 64 = 5; ToonCanvas samples at twice this along each
    /// side before scaling down.
    /// </summary>
    private const int Pixels = 320;
    private const int Quality = 92;

    /// <summary>Its size in GUI units, which is that of an icon.</summary>
    private const int Units = 64;

    private readonly List<XElement> portraits = [];

    public override string[] Elements => ["Portrait"];

    public override void Read(XElement declaration, Bakery bakery) => portraits.Add(declaration);

    public override void Finish(Bakery bakery)
    {
        foreach (var portrait in portraits)
            bakery.Faults.Attempt(portrait, () => Add(portrait, bakery));
    }

    private static void Add(XElement portrait, Bakery bakery)
    {
        var name = portrait.Required("name");
        var (skeleton, mesh) = bakery.Recipe<ModelRecipe>().FindFigure(portrait.Required("model"));
        // Names what the sprite is made from, so that a changed mesh, zoom or joint gives another
        // key; the name counts because ToSprite writes it into the bytes.
        var source = $"{name} {skeleton.PortraitZoom} {BundleManifest.Hash(mesh)} {string.Join(' ', skeleton.Joints)}";
        var sprite = Bakery.Cached(source, () => ToSprite(name, Bust.Of(Mesh.Read(mesh), skeleton)));
        bakery.Recipe<SpritesRecipe>().Add([name], sprite, portrait);
    }

    private static byte[] ToSprite(string name, Solid bust)
    {
        using var bitmap = ToonCanvas.Draw(bust, Pixels);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Webp, Quality);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        SpritePack.Write(writer, name, new(Units, Units), encoded.AsSpan());
        return bytes.ToArray();
    }
}
